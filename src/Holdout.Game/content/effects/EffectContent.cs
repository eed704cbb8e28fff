using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Effects;

/// <summary>
/// The battle's effect templates under "10_Effect_Prefab/". Purely visual bursts that remove themselves are
/// registered as templates here; the scripted objects (projectiles, thrown objects, tracer, beam, last-shot
/// bullets) are builders for the logic to wrap with its behaviour and register under the same folder.
/// </summary>
public static class EffectContent
{
    public const string Folder = "10_Effect_Prefab/";

    public const string Hit_Blood = Folder + "Hit_Blood";
    public const string Hit_Blood_No_Damage = Folder + "Hit_Blood_No_Damage";
    public const string Bullet_Mark = Folder + "Bullet_Mark";
    public const string Grenade_Explosion = Folder + "Grenade_Explosion";
    public const string Emeny_Throw_Destroy = Folder + "Emeny_Throw_Destroy";
    public const string LAST_SHOT_EXPLOSION = Folder + "LAST_SHOT_EXPLOSION";
    public const string Boss_Disappear_Effect = Folder + "Boss_Disappear_Effect";

    public const string Emeny_Throw = Folder + "Emeny_Throw";
    public const string Boss_Emeny_Throw = Folder + "Boss_Emeny_Throw";
    public const string Shot_Laser = Folder + "Shot_Laser";
    public const string Laser_Gun_Beam_1 = Folder + "Laser_Gun_Beam_1";
    public const string Launcher_Shell_OJ = Folder + "Launcher_Shell_OJ";
    public const string RPG_Rocket_OJ = Folder + "RPG_Rocket_OJ";
    public const string Grenade_OJ = Folder + "Grenade_OJ";
    public const string Drone_Bullet_OJ = Folder + "Drone_Bullet_OJ";
    public const string LAST_BULLET_OJ = Folder + "LAST_BULLET_OJ";
    public const string LAST_BULLET_SHOTGUN_OJ = Folder + "LAST_BULLET_SHOTGUN_OJ";

    /// <summary>Template path → builder of the self-removing visual effects.</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> VisualTemplates = new Dictionary<string, Func<GameObject>>
    {
        [Hit_Blood] = BloodEffects.Build_Hit_Blood,
        [Hit_Blood_No_Damage] = BloodEffects.Build_Hit_Blood_No_Damage,
        [Bullet_Mark] = BulletMarkEffect.Build_Bullet_Mark,
        [Grenade_Explosion] = ExplosionEffects.Build_Grenade_Explosion,
        [Emeny_Throw_Destroy] = ThrowEffects.Build_Emeny_Throw_Destroy,
        [LAST_SHOT_EXPLOSION] = ExplosionEffects.Build_LAST_SHOT_EXPLOSION,
        [Boss_Disappear_Effect] = BossDisappearEffect.Build_Boss_Disappear_Effect,
    };

    /// <summary>Template path → builder of the bare visual body of each scripted object (no behaviour of the logic yet).</summary>
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> ScriptedBodies = new Dictionary<string, Func<GameObject>>
    {
        [Emeny_Throw] = ThrowEffects.Build_Emeny_Throw,
        [Boss_Emeny_Throw] = ThrowEffects.Build_Boss_Emeny_Throw,
        [Shot_Laser] = BeamEffects.Build_Shot_Laser,
        [Laser_Gun_Beam_1] = BeamEffects.Build_Laser_Gun_Beam_1,
        [Launcher_Shell_OJ] = ProjectileEffects.Build_Launcher_Shell_OJ,
        [RPG_Rocket_OJ] = ProjectileEffects.Build_RPG_Rocket_OJ,
        [Grenade_OJ] = ProjectileEffects.Build_Grenade_OJ,
        [Drone_Bullet_OJ] = ProjectileEffects.Build_Drone_Bullet_OJ,
        [LAST_BULLET_OJ] = LastShotEffects.Build_LAST_BULLET_OJ,
        [LAST_BULLET_SHOTGUN_OJ] = LastShotEffects.Build_LAST_BULLET_SHOTGUN_OJ,
    };

    /// <summary>
    /// Effects made many times a second whose destroyed copies are kept and reused (every behaviour on them resets
    /// itself on reuse): hit effects, marks, tracers and damage numbers, the zombies' thrown objects, drone bullets and the
    /// explosions of grenades and thrown objects.
    /// </summary>
    public static readonly IReadOnlyList<string> Reusable =
    [
        Hit_Blood, Hit_Blood_No_Damage, Bullet_Mark, Grenade_Explosion, Emeny_Throw_Destroy, Shot_Laser, Emeny_Throw,
        Folder + "Damage_Num_OJ", Drone_Bullet_OJ,
    ];

    /// <summary>Idle copies made ready when a battle has loaded: enough for the marks and hits of a heavy fight.</summary>
    public static readonly IReadOnlyDictionary<string, int> Battle_Spares = new Dictionary<string, int>
    {
        [Hit_Blood] = 16,
        [Hit_Blood_No_Damage] = 4,
        [Bullet_Mark] = 48,
        [Emeny_Throw_Destroy] = 4,
        [Grenade_Explosion] = 2,
        [Shot_Laser] = 8,
        [Emeny_Throw] = 8,
        [Folder + "Damage_Num_OJ"] = 16,
        [Drone_Bullet_OJ] = 16,
    };

    static bool prewarmHooked;

    /// <summary>Registers the visual templates and marks the reusable ones; the scripted ones are left for the logic that owns their behaviour.</summary>
    public static void RegisterAll()
    {
        foreach (var (path, build) in VisualTemplates) Holdout.Engine.Prefabs.Register(path, build);
        foreach (var path in Reusable) Holdout.Engine.Prefabs.SetReusable(path);
        if (prewarmHooked) return;
        prewarmHooked = true;
        SceneManager.sceneLoaded += Prewarm_Battle;
    }

    /// <summary>Once a battle scene is active, makes its spare effects, particle pools and all, behind the loading fade.</summary>
    static void Prewarm_Battle(Scene scene)
    {
        if (Battle.GAMEPLAY_Script.Find() == null) return;
        foreach (var (path, spares) in Battle_Spares)
            if (Holdout.Engine.Prefabs.Exists(path)) Holdout.Engine.Prefabs.Prewarm(path, spares, Prepare_Particles);
    }

    static void Prepare_Particles(GameObject go)
    {
        foreach (var ps in go.GetComponentsInChildren<ParticleSystem>(includeInactive: true)) ps.Prepare();
    }
}
