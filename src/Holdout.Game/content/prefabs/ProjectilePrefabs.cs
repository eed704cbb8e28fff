using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Content.Effects;

namespace Holdout.Game.Content.Prefabs;

/// <summary>The flying shots, thrown objects, tracer, beam and last-shot bullets: the effect bodies with their behaviours.</summary>
public static class ProjectilePrefabs
{
    public const string Throw_Item_Tag = "Throw_Item";

    public static void Register()
    {
        Add(EffectContent.Emeny_Throw, Throw_Item);
        Add(EffectContent.Boss_Emeny_Throw, Throw_Item);
        Add(EffectContent.Shot_Laser, go => go.AddComponent<LASERSHOT_Script>());
        Add(EffectContent.Laser_Gun_Beam_1, _ => { });
        Add(EffectContent.Launcher_Shell_OJ, go => go.AddComponent<LAUNCHER_SHELL_Script>());
        Add(EffectContent.RPG_Rocket_OJ, go => go.AddComponent<LAUNCHER_SHELL_Script>());
        Add(EffectContent.Grenade_OJ, go => go.AddComponent<GRENADE_Script>());
        Add(EffectContent.Drone_Bullet_OJ, go => go.AddComponent<DRONE_BULLET_Script>());
        Add(EffectContent.LAST_BULLET_OJ, go => go.AddComponent<LAST_BULLET_Script>());
        Add(EffectContent.LAST_BULLET_SHOTGUN_OJ, go => go.AddComponent<LAST_BULLET_Script>());
    }

    static void Throw_Item(GameObject go)
    {
        go.tag = Throw_Item_Tag;
        go.AddComponent<THROW_ITEM_Script>();
    }

    static void Add(string path, Action<GameObject> wire)
    {
        var body = EffectContent.ScriptedBodies[path];
        Engine.Prefabs.Register(path, () =>
        {
            var go = body();
            wire(go);
            return go;
        });
    }
}
