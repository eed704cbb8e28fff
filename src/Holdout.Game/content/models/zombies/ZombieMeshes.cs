using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// The low-poly parts of one zombie look, each in its ragdoll body's space (origin at the body's centre), made
/// once per look and shared by every zombie of that kind.
/// </summary>
public sealed partial class ZombieMeshes
{
    static readonly Dictionary<ZombieLook, ZombieMeshes> Cache = new();
    static readonly Color Blood = Color.Hex("5E1616");
    static readonly Color Bone = Color.Hex("D8CCB0");
    static readonly Color Mouth = Color.Hex("2A0E0E");

    readonly Mesh?[] parts = new Mesh?[Enum.GetValues<ZombieBone>().Length];
    readonly Mesh?[] farParts = new Mesh?[Enum.GetValues<ZombieBone>().Length];

    /// <summary>From how far a zombie is drawn with its plainer parts: a head is then a dozen pixels tall.</summary>
    public const float Far_Distance = 15f;

    public static ZombieMeshes For(ZombieLook look)
    {
        if (!Cache.TryGetValue(look, out var meshes))
        {
            meshes = new ZombieMeshes(look, new ZombieProportions(look));
            Cache[look] = meshes;
            meshes.Draw_Ahead();
        }
        return meshes;
    }

    ZombieMeshes(ZombieLook look, ZombieProportions p)
    {
        var b = new MeshBuilder();
        // Seen from afar: round parts with fewer sides, and no nose, ears or stains.
        var far = new MeshBuilder { roundDetail = 0.6f, smallestBox = 0.05f * p.Scale };
        foreach (var bone in Enum.GetValues<ZombieBone>())
        {
            if (bone == ZombieBone.Spine) continue;
            b.Clear();
            Build(b, look, p, bone);
            parts[(int)bone] = b.ToMesh($"zombie_{bone}");
            far.Clear();
            Build(far, look, p, bone);
            farParts[(int)bone] = far.ToMesh($"zombie_{bone}_far");
        }
        b.Clear();
        BuildEyes(b, p);
        Eyes = b.ToMesh("zombie_eyes");
        if (look.Shield)
        {
            b.Clear();
            BuildShield(b, look, p);
            Shield = b.ToMesh("zombie_shield");
        }
        if (look.Body == ZombieBody.RaidBoss)
        {
            b.Clear();
            BuildBossRock(b, p);
            BossWeapon = b.ToMesh("zombie_boss_rock");
            b.Clear();
            BuildBossCore(b, p);
            BossCore = b.ToMesh("zombie_boss_core");
        }
    }

    /// <summary>Has the window lay out and upload the look's meshes before its first zombie is seen.</summary>
    void Draw_Ahead()
    {
        foreach (var part in parts) MeshWarmUp.Ahead(part);
        foreach (var part in farParts) MeshWarmUp.Ahead(part);
        MeshWarmUp.Ahead(Eyes);
        MeshWarmUp.Ahead(Shield);
        MeshWarmUp.Ahead(BossWeapon);
        MeshWarmUp.Ahead(BossCore);
    }

    /// <summary>The mesh of a bone's body, or null for the spine.</summary>
    public Mesh? Part(ZombieBone bone) => parts[(int)bone];

    /// <summary>The plainer stand-in of a part, drawn from <see cref="Far_Distance"/> on.</summary>
    public Mesh? FarPart(ZombieBone bone) => farParts[(int)bone];

    /// <summary>Glowing eyes, in the head body's space.</summary>
    public Mesh Eyes { get; }

    /// <summary>The riot shield, in the shield holder's space (see <see cref="ShieldPlace"/>).</summary>
    public Mesh? Shield { get; }

    /// <summary>The raid boss's rock, in its hand marker's space.</summary>
    public Mesh? BossWeapon { get; }

    /// <summary>The raid boss's glowing cracks, in the chest body's space; drawn with the eyes' glow.</summary>
    public Mesh? BossCore { get; }

    static void Build(MeshBuilder b, ZombieLook look, ZombieProportions p, ZombieBone bone)
    {
        switch (bone)
        {
            case ZombieBone.Hips: BuildHips(b, look, p); break;
            case ZombieBone.Chest: BuildChest(b, look, p); break;
            case ZombieBone.Head: BuildHead(b, look, p); break;
            case ZombieBone.UpperArm_L: case ZombieBone.UpperArm_R: BuildUpperArm(b, look, p, bone == ZombieBone.UpperArm_L); break;
            case ZombieBone.LowerArm_L: case ZombieBone.LowerArm_R: BuildLowerArm(b, look, p, bone == ZombieBone.LowerArm_L); break;
            case ZombieBone.UpperLeg_L: case ZombieBone.UpperLeg_R: BuildUpperLeg(b, look, p); break;
            default: BuildLowerLeg(b, look, p); break;
        }
    }

    static void BuildHips(MeshBuilder b, ZombieLook look, ZombieProportions p)
    {
        float w = p.HipHalfWidth * 2f, h = p.HipHeight, d = p.HipDepth;
        b.color = look.Pants;
        b.AddBox(new Vector3(0, 0, 0), new Vector3(w, h, d));
        b.color = Darker(look.Pants, 0.55f);
        b.AddBox(new Vector3(0, h * 0.42f, 0), new Vector3(w * 1.04f, h * 0.18f, d * 1.06f));
        if (look.Body == ZombieBody.Female)
        {
            // A torn skirt flares over the hips.
            b.color = look.Shirt;
            b.AddCylinder(new Vector3(0, h * 0.35f, 0), new Vector3(0, -h * 0.75f, 0), w * 0.56f, w * 0.72f, 7);
        }
        if (look.Satchel)
        {
            b.color = Color.Hex("6A5232");
            b.AddBox(new Vector3(p.HipHalfWidth + 0.05f * p.Scale, -h * 0.1f, 0.02f), new Vector3(0.09f, 0.2f, 0.22f) * p.Scale);
            b.color = Color.Hex("4A3A24");
            b.AddBox(new Vector3(p.HipHalfWidth + 0.05f * p.Scale, 0.02f * p.Scale, 0.02f), new Vector3(0.1f, 0.04f, 0.23f) * p.Scale);
        }
    }

    static void BuildChest(MeshBuilder b, ZombieLook look, ZombieProportions p)
    {
        float l = p.ChestLength, w = p.ChestHalfWidth * 2f, d = p.ChestDepth, s = p.Scale;
        // Body space: the chest's centre is half its length above the pivot.
        float bottom = -l * 0.5f;
        b.color = look.Shirt;
        b.AddBox(new Vector3(0, bottom + l * 0.68f, 0), new Vector3(w, l * 0.62f, d));
        b.AddBox(new Vector3(0, bottom + l * 0.2f, 0), new Vector3(w * 0.86f, l * 0.42f, d * 0.9f));
        if (look.Body == ZombieBody.Brute || look.Body == ZombieBody.StageBoss)
        {
            b.color = look.Skin;
            b.AddSphere(new Vector3(0, bottom + l * 0.22f, d * 0.2f), new Vector3(w * 0.5f, l * 0.32f, d * 0.55f), 8, 5);
        }
        if (look.Vest is Color vest)
        {
            b.color = vest;
            b.AddBox(new Vector3(0, bottom + l * 0.58f, d * 0.04f), new Vector3(w * 1.04f, l * 0.7f, d * 1.06f));
            if (look.Headgear == ZombieHeadgear.HardHat)
            {
                b.color = Color.Hex("D8D8C8");
                b.AddBox(new Vector3(0, bottom + l * 0.45f, d * 0.04f), new Vector3(w * 1.06f, l * 0.07f, d * 1.08f));
            }
        }
        // Torn shirt: bare skin and a wound on the belly.
        b.color = look.Skin;
        b.AddBox(new Vector3(w * 0.18f, bottom + l * 0.3f, d * 0.46f), new Vector3(w * 0.34f, l * 0.22f, 0.02f * s));
        b.color = Blood;
        b.AddBox(new Vector3(w * 0.2f, bottom + l * 0.32f, d * 0.47f), new Vector3(w * 0.16f, l * 0.1f, 0.02f * s));
        b.color = Darker(look.Shirt, 0.7f);
        b.AddBox(new Vector3(-w * 0.25f, bottom + l * 0.75f, d * 0.5f), new Vector3(w * 0.12f, l * 0.2f, 0.015f * s));
        // Neck up to the head's pivot.
        b.color = look.Skin;
        b.AddCylinder(new Vector3(0, l * 0.5f - l * 0.05f, 0), new Vector3(0, l * 0.5f + p.NeckLength + p.HeadRadius * 0.3f, 0),
            p.HeadRadius * 0.45f * MathF.Sqrt(look.Girth), p.HeadRadius * 0.4f * MathF.Sqrt(look.Girth), 6);
        if (look.Satchel)
        {
            b.color = Color.Hex("4A3A24");
            var strap = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.75f);
            b.AddBox(new Vector3(0, bottom + l * 0.55f, d * 0.52f), new Vector3(0.05f * s, l * 1.2f, 0.02f * s), strap);
            b.AddBox(new Vector3(0, bottom + l * 0.55f, -d * 0.52f), new Vector3(0.05f * s, l * 1.2f, 0.02f * s), strap);
        }
        if (look.Spikes)
        {
            b.color = Bone;
            for (int i = 0; i < 4; i++)
            {
                float y = bottom + l * (0.3f + i * 0.2f);
                b.AddCone(new Vector3(0, y, -d * 0.45f), new Vector3(0, y + 0.06f * s, -d * 0.5f - 0.16f * s), 0.05f * s, 5);
            }
            b.AddCone(new Vector3(-w * 0.42f, l * 0.42f, -d * 0.2f), new Vector3(-w * 0.55f, l * 0.62f, -d * 0.45f), 0.04f * s, 5);
            b.AddCone(new Vector3(w * 0.42f, l * 0.42f, -d * 0.2f), new Vector3(w * 0.55f, l * 0.62f, -d * 0.45f), 0.04f * s, 5);
            // Ribs showing through a torn-open chest: a breastbone with ribs sloping down from it.
            b.color = Color.Hex("3A0C0C");
            b.AddBox(new Vector3(-w * 0.18f, bottom + l * 0.64f, d * 0.5f), new Vector3(w * 0.34f, l * 0.36f, 0.02f * s));
            b.color = Color.Hex("B8AC92");
            b.AddBox(new Vector3(-w * 0.18f, bottom + l * 0.64f, d * 0.52f), new Vector3(0.025f * s, l * 0.32f, 0.02f * s));
            for (int i = 0; i < 3; i++)
            {
                float y = bottom + l * (0.72f - i * 0.09f);
                b.AddBox(new Vector3(-w * 0.26f, y, d * 0.52f), new Vector3(w * 0.13f, 0.016f * s, 0.02f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f));
                b.AddBox(new Vector3(-w * 0.1f, y, d * 0.52f), new Vector3(w * 0.13f, 0.016f * s, 0.02f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f));
            }
        }
    }

    static void BuildUpperArm(MeshBuilder b, ZombieLook look, ZombieProportions p, bool left)
    {
        float l = p.UpperArmLength, r = p.UpperArmRadius;
        var top = new Vector3(0, l * 0.5f + r * 0.6f, 0);
        var bottom = new Vector3(0, -l * 0.5f, 0);
        if (look.ShortSleeves)
        {
            var cut = new Vector3(0, l * 0.05f, 0);
            b.color = look.Shirt;
            b.AddCylinder(top, cut, r * 1.25f, r * 1.15f, 6);
            b.color = look.Skin;
            b.AddCylinder(cut, bottom, r * 0.95f, r * 0.85f, 6);
        }
        else
        {
            b.color = look.Shirt;
            b.AddCylinder(top, bottom, r * 1.2f, r * 1.0f, 6);
        }
        b.color = look.Shirt;
        b.AddSphere(top, r * 1.25f, 6, 4);
        if (look.Vest is Color vest && look.Body is ZombieBody.Brute)
        {
            b.color = vest;
            b.AddBox(new Vector3(0, l * 0.45f, 0), new Vector3(r * 2.8f, r * 1.2f, r * 2.8f));
        }
        if (look.Spikes)
        {
            b.color = Bone;
            float x = left ? -r : r;
            b.AddCone(new Vector3(x * 0.8f, 0, -r * 0.3f), new Vector3(x * 1.9f, l * 0.12f, -r * 1.2f), r * 0.35f, 5);
        }
    }

    static void BuildLowerArm(MeshBuilder b, ZombieLook look, ZombieProportions p, bool left)
    {
        float l = p.LowerArmLength, r = p.LowerArmRadius, s = p.Scale;
        float handLength = l * 0.26f;
        var top = new Vector3(0, l * 0.5f, 0);
        var wrist = new Vector3(0, -l * 0.5f + handLength, 0);
        b.color = look.ShortSleeves ? look.Skin : look.Shirt;
        b.AddCylinder(top, wrist, r * 1.05f, r * 0.82f, 6);
        if (!look.ShortSleeves)
        {
            b.color = look.Skin;
            b.AddCylinder(wrist + new Vector3(0, l * 0.06f, 0), wrist, r * 0.8f, r * 0.75f, 6);
        }
        b.color = look.Skin;
        // A claw-like hand, fingers curled forward.
        b.AddBox(wrist + new Vector3(0, -handLength * 0.35f, r * 0.1f), new Vector3(r * 1.6f, handLength * 0.7f, r * 1.1f));
        b.color = Darker(look.Skin, 0.8f);
        b.AddBox(wrist + new Vector3(0, -handLength * 0.85f, r * 0.45f), new Vector3(r * 1.5f, handLength * 0.35f, r * 0.6f));
        b.color = Blood;
        b.AddBox(wrist + new Vector3(r * 0.3f, l * 0.15f, r * 0.75f), new Vector3(r * 0.8f, l * 0.12f, 0.01f * s));
        if (look.Spikes)
        {
            b.color = Bone;
            float x = left ? -r : r;
            b.AddCone(new Vector3(x * 0.7f, l * 0.1f, -r * 0.4f), new Vector3(x * 1.6f, l * 0.25f, -r * 1.6f), r * 0.4f, 5);
            b.AddCone(new Vector3(x * 0.7f, -l * 0.1f, -r * 0.4f), new Vector3(x * 1.5f, l * 0.02f, -r * 1.5f), r * 0.35f, 5);
        }
    }

    static void BuildUpperLeg(MeshBuilder b, ZombieLook look, ZombieProportions p)
    {
        float l = p.UpperLegLength, r = p.UpperLegRadius;
        b.color = look.Pants;
        b.AddCylinder(new Vector3(0, l * 0.5f + r * 0.5f, 0), new Vector3(0, -l * 0.5f, 0), r * 1.15f, r * 0.9f, 6);
        b.color = Darker(look.Pants, 0.75f);
        b.AddBox(new Vector3(r * 0.3f, -l * 0.1f, r * 0.85f), new Vector3(r * 0.9f, l * 0.2f, 0.012f * p.Scale));
    }

    static void BuildLowerLeg(MeshBuilder b, ZombieLook look, ZombieProportions p)
    {
        float l = p.LowerLegLength, r = p.LowerLegRadius, s = p.Scale;
        float foot = 0.07f * s;
        b.color = look.Pants;
        b.AddCylinder(new Vector3(0, l * 0.5f, 0), new Vector3(0, -l * 0.5f + foot, 0), r * 1.1f, r * 0.85f, 6);
        b.color = look.Shoes;
        b.AddBox(new Vector3(0, -l * 0.5f + foot * 0.5f, r * 0.7f), new Vector3(r * 1.9f, foot, r * 2f + 0.12f * s));
        if (look.Body == ZombieBody.Female)
        {
            // Bare shins under the skirt.
            b.color = look.Skin;
            b.AddCylinder(new Vector3(0, l * 0.46f, 0), new Vector3(0, l * 0.1f, 0), r * 1.12f, r * 1.0f, 6);
        }
    }

    static Color Darker(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a);
}
