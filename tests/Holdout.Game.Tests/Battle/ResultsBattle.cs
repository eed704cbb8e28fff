using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Battle;
using Holdout.Game.Content.Hud;
using Holdout.Game.Content.Prefabs;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;

namespace Holdout.Game.Tests.Battle;

/// <summary>
/// A battle controller on "GamePlay_Script_OJ" with the HUD, both result panels and a few weapon objects, over a
/// loaded default profile, a small mission table and an en-US number format.
/// </summary>
public sealed class ResultsBattle : IDisposable
{
    public static readonly int[] Missions =
    {
        110000, 110002, 110005, 110013, 110014, 110015, 110016, 110018, 120001, 120002, 120003, 120006,
    };

    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public HubFixture Fixture { get; } = new();
    public GAMEPLAY_Script Game { get; }
    public Link_Script Hub => Fixture.Hub;

    public ResultsBattle(PLAY_MODE mode = PLAY_MODE.STAGE, int stage = 7)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Fixture.Load_Profile();
        ALLDATA.MAKE_MISSOIN_DATA.Clear();
        foreach (int index in Missions)
            ALLDATA.MAKE_MISSOIN_DATA[index] = new MAKE_MISSION_DATA_CLASS
            {
                Index = index, Mission_Type = (int)(index >= 120000 ? MISSION_TYPE.ACHIEVEMENT : MISSION_TYPE.REPEAT),
                Count = 1000, Reward_Type = 1, Reward_Value = 100,
            };
        Hub.Mission_Repeat_Data_Load();
        Hub.Mission_Achievement_Data_Load();
        Hub.Play_Mode = mode;
        Hub.Now_Play_Stage = stage;
        Hub.Boss_Now_Level = 30;

        var canvas = GameObject.Find("Canvas")!.transform;
        using (World.DeferLifecycle())
        {
            Game = new GameObject(GAMEPLAY_Script.Object_Name).AddComponent<GAMEPLAY_Script>();
            Game.Game_UI_Script = BattleHud.Build(canvas);
            Game.Result_UI_Script = ResultPanelPrefab.Build(canvas);
            Game.GameOver_UI_Script = GameOverPanelPrefab.Build(canvas);
            foreach (var (index, type) in new[] { (10000, "PISTOL"), (12100, "RIFLE"), (19001, "ROCKET") })
            {
                var weapon = new GameObject(index.ToString(CultureInfo.InvariantCulture)).AddComponent<WEAPON_Script>();
                weapon.Weapon_Index = index;
                weapon.Weapon_Type = type;
                Game.Weapon_Script[index] = weapon;
            }
        }
        Game.Player_Gun_Index = 12100;
        Game.Player_HP = Game.Player_HP_MAX = 100f;
        Game.GamePlay_State = (int)GAMEPLAY_STATE.GAME_PLAY;
        Fixture.Step();
    }

    /// <summary>Sets the counters of a stage or wave of <paramref name="zombies"/> zombies.</summary>
    public void Zombies(int zombies)
    {
        Game.Zombie_Max_Make = zombies;
        Game.Zombie_Remain_Kill = zombies;
    }

    public int Mission(int index) =>
        (index >= 120000 ? Hub.Mission_Achievement_Class : Hub.Mission_Repeat_Class)[index].Count;

    public void Dispose()
    {
        Time.timeScale = 1f;
        CultureInfo.CurrentCulture = culture;
        ALLDATA.MAKE_MISSOIN_DATA.Clear();
        Fixture.Dispose();
    }
}
