using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Engine.Rendering;
using Holdout.Game.Core;
using static Holdout.Game.Content.Effects.EffectPalette;

namespace Holdout.Game.Content.Effects;

/// <summary>
/// What zombies hurl at the player and what is left when a shot breaks it. The thrown objects carry a trigger
/// sphere (the flight, the "Throw_Item" tag and any rigid body are the logic's) and a tumbling model child.
/// </summary>
public static class ThrowEffects
{
    public const float ThrowRadius = 0.3f;
    public const float BossThrowRadius = 0.55f;
    public const float DestroyLifetime = 1.6f;

    static Mesh? rock, bone, bigRock;
    static readonly Material RockMaterial = EffectParts.Solid("Fx_Rock");

    /// <summary>A rock or a bone, drawn anew for each throw (see <see cref="ThrowLook"/>).</summary>
    public static GameObject Build_Emeny_Throw()
    {
        var root = new GameObject("Emeny_Throw");
        var model = EffectParts.MeshPart(root, "Throw_Model", RockMesh, RockMaterial);
        var look = root.AddComponent<ThrowLook>();
        look.model = model;
        look.spin = model.gameObject.AddComponent<EffectSpin>();
        var collider = root.AddComponent<SphereCollider>();
        collider.radius = ThrowRadius;
        collider.isTrigger = true;
        return root;
    }

    /// <summary>The raid boss throws big: the boulder it was holding.</summary>
    public static GameObject Build_Boss_Emeny_Throw()
    {
        var root = new GameObject("Boss_Emeny_Throw");
        var model = EffectParts.MeshPart(root, "Throw_Model", BigRockMesh, RockMaterial);
        Tumble(model.gameObject, 300f);
        var collider = root.AddComponent<SphereCollider>();
        collider.radius = BossThrowRadius;
        collider.isTrigger = true;
        return root;
    }

    /// <summary>A thrown object shot apart: stone chips flying out and a cloud of grit.</summary>
    public static GameObject Build_Emeny_Throw_Destroy()
    {
        var root = new GameObject("Emeny_Throw_Destroy");
        var chips = EffectParts.Burst(root, "Chips", 14, EffectParts.Blend, ParticleSprite.Hard);
        chips.shapeRadius = 0.2f;
        chips.startSpeed = new MinMaxFloat(2f, 5f);
        chips.startSize = new MinMaxFloat(0.06f, 0.14f);
        chips.startLifetime = new MinMaxFloat(0.6f, 1.1f);
        chips.startColor = new MinMaxColor(Rock, RockDark);
        chips.gravityModifier = 1.8f;

        var dust = EffectParts.Burst(root, "Dust", 8, EffectParts.Blend, ParticleSprite.Puff);
        dust.shapeRadius = 0.2f;
        dust.startSpeed = new MinMaxFloat(0.4f, 1.5f);
        dust.startSize = new MinMaxFloat(0.4f, 0.7f);
        dust.startLifetime = new MinMaxFloat(0.6f, 1.1f);
        dust.startColor = new MinMaxColor(Dust.WithAlpha(0.75f), SmokeLight.WithAlpha(0.6f));
        dust.sizeOverLifetime = new MinMaxFloat(0.8f, 2.2f);
        dust.colorOverLifetime = new MinMaxColor(Color.White, Color.White.WithAlpha(0f));
        dust.gravityModifier = 0.05f;

        var sparks = EffectParts.Burst(root, "Sparks", 6, EffectParts.Glow, ParticleSprite.Soft, ParticleRenderMode.Stretch);
        sparks.startSpeed = new MinMaxFloat(3f, 6f);
        sparks.startSize = new MinMaxFloat(0.02f, 0.04f);
        sparks.startLifetime = new MinMaxFloat(0.1f, 0.25f);
        sparks.startColor = new MinMaxColor(FlashCore, Spark);
        BloodEffects.Stretch(sparks, 2f, 0.03f);

        root.AddComponent<Auto_Destroy_Script>().Auto_Destroy_Time = DestroyLifetime;
        return root;
    }

    static void Tumble(GameObject model, float degreesPerSecond) => Tumble(model.AddComponent<EffectSpin>(), degreesPerSecond);

    /// <summary>A random axis, a speed about <paramref name="degreesPerSecond"/> and a random starting turn.</summary>
    internal static void Tumble(EffectSpin spin, float degreesPerSecond)
    {
        var model = spin.gameObject;
        spin.axis = Vector3.Normalize(new Vector3(Rand.Effects.Range(-1f, 1f), Rand.Effects.Range(-1f, 1f), 1f));
        spin.degreesPerSecond = degreesPerSecond * Rand.Effects.Range(0.7f, 1.3f);
        model.transform.localRotation = MathX.FromEuler(Rand.Effects.Range(0f, 360f), Rand.Effects.Range(0f, 360f), 0f);
    }

    public static Mesh RockMesh => rock ??= Lump("Throw_Rock", new Vector3(0.26f, 0.2f, 0.24f), 3);
    public static Mesh BigRockMesh => bigRock ??= Lump("Throw_Big_Rock", new Vector3(0.5f, 0.42f, 0.46f), 11);

    static Mesh Lump(string name, Vector3 radii, int seed)
    {
        var b = new MeshBuilder { color = Rock };
        EffectParts.AddLump(b, Vector3.Zero, radii, seed);
        b.color = RockDark;
        EffectParts.AddLump(b, new Vector3(radii.X * 0.45f, -radii.Y * 0.35f, radii.Z * 0.2f), radii * 0.55f, seed + 1);
        return b.ToMesh(name);
    }

    /// <summary>A thigh bone: a shaft with knobbed ends.</summary>
    public static Mesh BoneMesh => bone ??= BuildBone();

    static Mesh BuildBone()
    {
        var b = new MeshBuilder { color = Bone };
        b.AddCylinder(new Vector3(0f, 0f, -0.2f), new Vector3(0f, 0f, 0.2f), 0.045f, 0.04f, 7);
        foreach (float z in new[] { -0.22f, 0.22f })
        {
            b.AddSphere(new Vector3(0.04f, 0f, z), 0.06f, 7, 5);
            b.AddSphere(new Vector3(-0.04f, 0f, z), 0.055f, 7, 5);
        }
        return b.ToMesh("Throw_Bone");
    }
}
