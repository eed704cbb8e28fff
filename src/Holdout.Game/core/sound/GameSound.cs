using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Audio;
using Holdout.Game.Content.Sound;

namespace Holdout.Game.Core;

/// <summary>
/// The game's sound calls in one place: interface and first-person sounds play unplaced, sounds of the
/// world play at their point. Voices of the horde are rationed (a few at once, spaced out) so a crowd
/// murmurs instead of roaring. Sound choices draw from their own random stream, never the game's.
/// </summary>
public static class GameSound
{
    public const string Weapon_Channel = "Weapon";
    public const string Heart_Channel = "Heart";

    /// <summary>At most this many groans at once, and at least this long between two.</summary>
    public const int Max_Groans = 3;
    public const float Groan_Spacing = 0.45f;

    /// <summary>A walking zombie groans about once in this many seconds, when the ration allows.</summary>
    public const float Groan_Every = 7f;

    static readonly int[] Groans =
    {
        SoundNumbers.ZOMBIE_GROAN_1, SoundNumbers.ZOMBIE_GROAN_2, SoundNumbers.ZOMBIE_GROAN_3,
        SoundNumbers.ZOMBIE_GROAN_4, SoundNumbers.ZOMBIE_GROAN_5,
    };

    static readonly int[] Flesh = { SoundNumbers.HIT_FLESH_1, SoundNumbers.HIT_FLESH_2, SoundNumbers.HIT_FLESH_3 };

    // The sounds' own stream: a replayed battle sounds as it did, and no sound moves a battle's draws.
    static RandomStream Choice => Rand.Sounds;
    static readonly float[] GroanEnds = new float[Max_Groans];
    static float lastGroan = float.NegativeInfinity;
    static int lastFrame = -1;
    static int playedThisFrame;

    // The frame each sound last started: the same sound twice in one frame (a shotgun's pellets, a
    // "receive all") would only play louder and hollow, so it plays once.
    static readonly int[] StartedOnFrame = Enumerable.Repeat(-1, 256).ToArray();

    /// <summary>A sound heard the same everywhere: the interface, the player's own weapon and body.</summary>
    public static void Play(int number)
    {
        var manager = Manager(number);
        if (manager != null && First_This_Frame(number)) manager.Sound_One_Play(manager.Audio_Source_Effect, number);
    }

    /// <summary>A sound at a point of the world: quieter, duller and panned by where it is from the camera.</summary>
    public static void Play_At(int number, Vector3 at)
    {
        var manager = Manager(number);
        if (manager == null || !First_This_Frame(number) || (!Always_Heard(number) && !Frame_Budget())) return;
        var source = manager.Audio_Source_Effect;
        source.volume = manager.Sound_Volume;
        source.PlayOneShotAt(manager.Audio_Clip[number], at, 1f, Carry(number));
    }

    /// <summary>A body hit: three flesh sounds taken in turn at random so rapid fire does not machine-gun one.</summary>
    public static void Flesh_Hit(Vector3 at) => Play_At(Flesh[Choice.Range(0, Flesh.Length)], at);

    public static void Zombie_Death(Vector3 at, bool female) =>
        Play_At(female ? SoundNumbers.ZOMBIE_FEMALE_DEATH : Choice.Range(0, 2) == 0 ? SoundNumbers.ZOMBIE_DEATH_1 : SoundNumbers.ZOMBIE_DEATH_2, at);

    /// <summary>Called every frame a zombie walks: now and then, and only when the ration allows, it groans.</summary>
    public static void Groan_Now_And_Then(Vector3 at, bool female, float deltaTime)
    {
        if (deltaTime <= 0f || Choice.value >= deltaTime / Groan_Every) return;
        float now = Time.time;
        if (now - lastGroan < Groan_Spacing) return;
        int free = -1;
        for (int i = 0; i < GroanEnds.Length; i++)
            if (GroanEnds[i] <= now || GroanEnds[i] - now > 10f) free = i;
        if (free < 0) return;
        int number = female ? SoundNumbers.ZOMBIE_FEMALE_GROAN : Groans[Choice.Range(0, Groans.Length)];
        var manager = Manager(number);
        if (manager == null) return;
        Play_At(number, at);
        lastGroan = now;
        GroanEnds[free] = now + manager.Audio_Clip[number].Length;
    }

    /// <summary>Starts (or keeps) a loop on a named channel.</summary>
    public static void Loop(string channel, int number) => Manager(number)?.Channel_Loop(channel, number);

    public static void Stop(string channel)
    {
        if (SoundManager.Instance != null && EngineObject.IsAlive(SoundManager.Instance)) SoundManager.Instance.Channel_Stop(channel);
    }

    public static bool Looping(string channel, int number) =>
        SoundManager.Instance != null && EngineObject.IsAlive(SoundManager.Instance) &&
        SoundManager.Instance.Channel_Playing(channel, number);

    /// <summary>A new battle: the horde's voice ration starts empty.</summary>
    public static void Reset()
    {
        Array.Fill(GroanEnds, 0f);
        Array.Fill(StartedOnFrame, -1);
        lastGroan = float.NegativeInfinity;
    }

    /// <summary>Many hits in one frame (a shotgun's pellets, a blast through a crowd) play a few, not all.</summary>
    static bool Frame_Budget()
    {
        if (Time.frameCount != lastFrame)
        {
            lastFrame = Time.frameCount;
            playedThisFrame = 0;
        }
        return ++playedThisFrame <= 6;
    }

    static bool First_This_Frame(int number)
    {
        if ((uint)number >= (uint)StartedOnFrame.Length) return true;
        if (StartedOnFrame[number] == Time.frameCount) return false;
        StartedOnFrame[number] = Time.frameCount;
        return true;
    }

    /// <summary>Sounds no crowd of hits may crowd out: a blast, a boss, a blow at the player.</summary>
    static bool Always_Heard(int number) => number is SoundNumbers.EXPLOSION or SoundNumbers.EXPLOSION_SMALL or
        SoundNumbers.BOSS_ROAR or SoundNumbers.ZOMBIE_ATTACK or SoundNumbers.GRENADE_BOUNCE;

    /// <summary>Metres within which a sound is at full level: blasts and bosses carry across the field.</summary>
    static float Carry(int number) => number switch
    {
        SoundNumbers.EXPLOSION or SoundNumbers.EXPLOSION_SMALL => 20f,
        SoundNumbers.BOSS_ROAR => 14f,
        SoundNumbers.ZOMBIE_ATTACK or SoundNumbers.PLAYER_HURT => 6f,
        _ => SoundPlacement.NearDistance,
    };

    static SoundManager? Manager(int number)
    {
        var manager = SoundManager.i;
        return manager.Has_Clip(number) && manager.Audio_Source_Effect != null ? manager : null;
    }
}
