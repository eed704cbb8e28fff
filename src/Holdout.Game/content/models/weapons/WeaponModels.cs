using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Physics;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// The first-person models of the battle's weapon set. Each model is named with the decimal text of its weapon
/// table key, sits on <see cref="Weapon_Layer"/> for the weapon camera, carries a clip player with "Ready",
/// "Fire" and "Hide" (and "Grenade_Shot" on the grenade) and the markers the weapon behaviour reads.
/// </summary>
public static class WeaponModels
{
    /// <summary>The layer the weapon camera draws over the world; the play camera should leave it out.</summary>
    public const int Weapon_Layer = 12;
    public const string Weapon_Layer_Name = "Weapon";

    /// <summary>The muzzle; shots, tracers, shells and the laser beam start here.</summary>
    public const string Shot_Start_Name = "Shot_Start_Transform";
    /// <summary>Where the laser beam is parented (at the emitter, like the muzzle).</summary>
    public const string Laser_Beam_Name = "Laser_Beam_Point";
    /// <summary>Child whose local position is the model's local position held at the hip.</summary>
    public const string Normal_Position_Name = "Normal_Position";
    /// <summary>Child whose local position is the model's local position when aiming.</summary>
    public const string ZoomIn_Position_Name = "ZoomIn_Position";
    public const string MiniGun_Barrels_Name = "MiniGun_Barrels";
    public const string RPG_Bullet_Name = "RPG_Bullet";
    public const string PumpShotGun_Hand_Shell_Name = "PumpShotGun_Hand_Shell";
    /// <summary>The bone the clips move (the root is left to the zoom).</summary>
    public const string Pivot_Name = "Weapon_Pivot";

    /// <summary>Every weapon of the table, in the table's order.</summary>
    public static readonly int[] Weapon_Indices =
        { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001, 13000, 15000, 16000, 16001, 19000 };

    /// <summary>Gives the weapon layer its name; call once with the game's other layers.</summary>
    public static void Define_Layer() => LayerMask.Define(Weapon_Layer, Weapon_Layer_Name);

    /// <summary>
    /// Every model, hidden, under <paramref name="weaponSet"/> (the weapon set object under the weapon camera), in
    /// <see cref="Weapon_Indices"/> order: the array the weapon set keeps.
    /// </summary>
    public static GameObject[] Build_All(Transform weaponSet)
    {
        var models = new GameObject[Weapon_Indices.Length];
        for (int i = 0; i < models.Length; i++)
        {
            models[i] = Build(Weapon_Indices[i]);
            models[i].transform.SetParent(weaponSet, false);
            models[i].SetActive(false);
        }
        return models;
    }

    /// <summary>Moves a model and all its parts to another layer (the menu's preview camera, say).</summary>
    public static void Set_Layer(GameObject model, int layer)
    {
        foreach (var t in model.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = layer;
    }

    /// <summary>A new model of the weapon with that table key, at its hip position, shown.</summary>
    /// <param name="withHands">
    /// false for the menu's turning preview: the gun alone, centred on its root so that it turns about its middle.
    /// </param>
    /// <exception cref="ArgumentOutOfRangeException">no weapon has that key.</exception>
    public static GameObject Build(int weaponIndex, bool withHands = true)
    {
        var model = Build_Held(weaponIndex, withHands);
        if (!withHands) Centre(model);
        return model;
    }

    static GameObject Build_Held(int weaponIndex, bool withHands) => weaponIndex switch
    {
        10000 => PistolModel.Build(withHands),
        11000 => RevolverModel.Build(withHands),
        12100 => SmgModel.Build(withHands),
        13100 => AssaultRifleModel.Build(withHands),
        13300 => MachineGunModel.Build(withHands),
        14000 => PumpShotgunModel.Build(withHands),
        15200 => AutoShotgunModel.Build(withHands),
        17000 => MinigunModel.Build(withHands),
        19001 => RocketLauncherModel.Build(withHands),
        13000 => TacticalRifleModel.Build(withHands),
        15000 => GrenadeLauncherModel.Build(withHands),
        16000 => PlasmaGunModel.Build(16000, heavy: false, withHands),
        16001 => PlasmaGunModel.Build(16001, heavy: true, withHands),
        19000 => GrenadeModel.Build(withHands),
        _ => throw new ArgumentOutOfRangeException(nameof(weaponIndex), weaponIndex, "no weapon model with that index"),
    };

    /// <summary>Moves the parts so the middle of their bounds sits on the root, and the root to its parent's origin.</summary>
    static void Centre(GameObject model)
    {
        var root = model.transform;
        root.localPosition = Vector3.Zero;
        var toRoot = root.worldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            var b = r.mesh!.bounds;
            var m = r.transform.localToWorldMatrix * toRoot;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var pivot = root.Find(Pivot_Name)!;
        pivot.localPosition -= (min + max) * 0.5f;
        // The clips start from the rest pose, so it moves with the pivot.
        var skeleton = model.GetComponent<ClipPlayer>()!.skeleton!;
        skeleton.rest.positions[skeleton.IndexOf(Pivot_Name)] = pivot.localPosition;
    }
}
