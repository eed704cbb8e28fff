using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>Which gift comes next, collecting a gift, and closing the gaps in the mailbox.</summary>
public sealed partial class MAIL_TIME_Script
{
    /// <summary>The format of every gift's note; the day number fills "{0}".</summary>
    public const string Mail_Note_Format = "Survival Day {0} Supplies";

    public string[] First_Mail_Note =
    {
        "Survival Day 1 Supplies", "Survival Day 1 Supplies", "Survival Day 2 Supplies", "Survival Day 2 Supplies",
        "Survival Day 3 Supplies", "Survival Day 3 Supplies", "Survival Day 4 Supplies", "Survival Day 4 Supplies",
        "Survival Day 5 Supplies", "Survival Day 5 Supplies", "Survival Day 6 Supplies", "Survival Day 6 Supplies",
        "Survival Day 7 Supplies", "Survival Day 7 Supplies",
    };
    public int[] First_Mail_Reward_Kind = { 2, 1, 6, 1, 2, 1, 3, 1, 2, 1, 6, 1, 2, 1 };
    public int[] First_Mail_Reward_Value = { 50, 1000, 2, 2000, 60, 3000, 2, 3000, 70, 4000, 2, 5000, 80, 6000 };

    public string[] Repeat_Mail_Note =
    {
        Mail_Note_Format, Mail_Note_Format, Mail_Note_Format, Mail_Note_Format, Mail_Note_Format, Mail_Note_Format,
    };
    public int[] Repeat_Mail_Reward_Kind = { 3, 1, 5, 2, 4, 6 };
    public int[] Repeat_Mail_Reward_Value = { 1, 1000, 2, 10, 3, 1 };

    /// <summary>Drops the next gift into the first empty slot; with none free the gift is lost and not counted.</summary>
    public void Mail_Send_Start()
    {
        int free = Array.FindIndex(Mail_List_Info, slot => slot.Is_Empty);
        if (free < 0) return;
        var slot = Mail_List_Info[free];
        if (First_Mail_Count < First_Mail_Note.Length)
        {
            slot.Mail_Note = First_Mail_Note[First_Mail_Count];
            slot.Mail_Reward_Kind = First_Mail_Reward_Kind[First_Mail_Count];
            slot.Mail_Reward_Value = First_Mail_Reward_Value[First_Mail_Count];
        }
        else
        {
            int entry = Rand.Meta.Range(0, Repeat_Mail_Note.Length);
            slot.Mail_Note = string.Format(System.Globalization.CultureInfo.InvariantCulture, Repeat_Mail_Note[entry], First_Mail_Count / 2);
            slot.Mail_Reward_Kind = Repeat_Mail_Reward_Kind[entry];
            slot.Mail_Reward_Value = Repeat_Mail_Reward_Value[entry];
        }
        First_Mail_Count += 1;
        Mail_Data_Save();

        string? analytics = First_Mail_Count switch
        {
            2 => "KVR_MAIL_SEND_1",
            6 => "KVR_MAIL_SEND_3",
            14 => "KVR_MAIL_SEND_7",
            _ => null,
        };
        if (analytics != null) Link_Script.i.Firebase_LogEvent(analytics);
    }

    /// <summary>Pays slot <paramref name="Mail_Storage_Index"/> into the profile and empties it; an empty slot pays nothing.</summary>
    public void Get_Mail_Init(int Mail_Storage_Index)
    {
        if (Mail_Storage_Index < 0 || Mail_Storage_Index >= Slot_Count) return;
        var slot = Mail_List_Info[Mail_Storage_Index];
        var hub = Link_Script.i;
        int value = slot.Mail_Reward_Value;
        if (slot.Mail_Reward_Kind != 0) Core.GameSound.Play(Content.Sound.SoundNumbers.MAIL_GIFT);
        switch (slot.Mail_Reward_Kind)
        {
            case 1: hub.User_Coin = Add(hub.User_Coin, value); break;
            case 2: hub.User_Gold = Add(hub.User_Gold, value); break;
            case 3: hub.User_Grenade_Count = Add(hub.User_Grenade_Count, value); break;
            case 4: hub.User_Shield_Count = Add(hub.User_Shield_Count, value); break;
            case 5: hub.User_Bullet_Double_Count = Add(hub.User_Bullet_Double_Count, value); break;
            case 6: hub.User_EXP_UP_Count = Add(hub.User_EXP_UP_Count, value); break;
        }
        hub.Player_Data_Save();
        slot.Clear();
    }

    // A counter that would pass the int range stays at its top rather than turning negative.
    static int Add(int owned, int gift) => (int)Math.Clamp((long)owned + gift, int.MinValue, int.MaxValue);

    /// <summary>One pass that moves each gift into an empty slot just before it, then stores the mailbox.</summary>
    public void Mail_Storage_Order_Init()
    {
        for (int a = 0; a < Slot_Count - 1; a++)
        {
            if (!Mail_List_Info[a].Is_Empty) continue;
            var (here, next) = (Mail_List_Info[a], Mail_List_Info[a + 1]);
            here.Mail_Note = next.Mail_Note;
            here.Mail_Reward_Kind = next.Mail_Reward_Kind;
            here.Mail_Reward_Value = next.Mail_Reward_Value;
            next.Clear();
            next.Mail_Reward_Value = -1;
        }
        Mail_Data_Save();
    }

    /// <summary>A stored note in the player's language: the day's supplies by their day number, anything else as stored.</summary>
    public static string Mail_Note_Text(string Mail_Note)
    {
        const string head = "Survival Day ", tail = " Supplies";
        if (Mail_Note.Length > head.Length + tail.Length &&
            Mail_Note.StartsWith(head, StringComparison.Ordinal) && Mail_Note.EndsWith(tail, StringComparison.Ordinal) &&
            int.TryParse(Mail_Note.AsSpan(head.Length, Mail_Note.Length - head.Length - tail.Length),
                System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int day))
        {
            var hub = Link_Script.i;
            return hub.String_Format(hub.Text_Data(Data.TEXT_KEY.Mail_Supplies), day);
        }
        return Mail_Note;
    }
}
