using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;

namespace Holdout.Game.Actors;

/// <summary>Choosing a visible zombie near the player and turning the gun head towards it.</summary>
public sealed partial class DRONE_Script
{
    public const float Aim_Point_Seconds = 0.5f;

    /// <summary>Candidates of the last search: zombie key and distance from the player's end point, nearest first.</summary>
    public readonly List<(int Key, float Distance)> Target_Candidates = new();

    static readonly Comparison<(int Key, float Distance)> Nearest_First = static (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>What the line-of-sight ray can meet: everything a ray meets but the drone's own bullets.</summary>
    public static int Sight_Layers => Physics.DefaultRaycastLayers & ~(1 << DRONE_BULLET_Script.Drone_Bullet_Layer);

    void Drone_Target_Operation()
    {
        switch (Drone_Target_State)
        {
            case DRONE_TARGET_STATE.IDLE:
                Drone_Target_State = DRONE_TARGET_STATE.SEARCH;
                break;
            case DRONE_TARGET_STATE.SEARCH:
                Drone_Target_Search();
                break;
            case DRONE_TARGET_STATE.HEAD_MOVE:
                Drone_Head_Move();
                break;
        }
    }

    /// <summary>One search; with no candidate the drone stays searching and tries again next frame.</summary>
    internal void Drone_Target_Search()
    {
        Target_Zombie_Script = null;
        Target_Candidates.Clear();
        var from = (Shot_Point_OJ != null ? Shot_Point_OJ.transform : transform).position;
        foreach (var (key, zombie) in Zombie_Script)
        {
            if (!IsAlive(zombie)) continue;
            var gap = zombie.transform.position + Zombie_Target_Offset_Vec - from;
            var direction = gap.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(gap);
            if (!Physics.Raycast(from, direction, out var hit, float.PositiveInfinity, Sight_Layers)) continue;
            var seen = hit.collider.transform.root.GetComponent<ZOMBIE_Script>();
            if (seen == null || seen.Zombie_NOW_HP <= 0f || !Can_Be_Target(seen)) continue;
            Target_Candidates.Add((key, zombie.End_OJ_Distance()));
        }
        if (Target_Candidates.Count == 0) return;

        Target_Candidates.Sort(Nearest_First);
        int pick = Random(0, 2);
        if (pick >= Target_Candidates.Count) pick = 0;
        Target_Zombie_Script = Zombie_Script[Target_Candidates[pick].Key];
        Tartget_Pos_Time = 0f;
        Drone_Target_State = DRONE_TARGET_STATE.HEAD_MOVE;
    }

    /// <summary>A raid boss while vanished or reappearing and a zombie still dropping from the sky are left alone.</summary>
    static bool Can_Be_Target(ZOMBIE_Script z) => z.Zombie_OJ_Type switch
    {
        ZOMBIE_TYPE.RAID_BOSS => z.Zombie_Move_State is < ZOMBIE_MOVE_STATE.RAID_BOSS_DISAPPEAR_INIT or > ZOMBIE_MOVE_STATE.RAID_BOSS_SHOW,
        ZOMBIE_TYPE.NORMAL => z.Zombie_Move_State is not (ZOMBIE_MOVE_STATE.DOWN_START or ZOMBIE_MOVE_STATE.DOWN_DROP),
        _ => true,
    };

    void Drone_Head_Move()
    {
        var target = Target_Zombie_Script;
        if (target == null || !IsAlive(target) || target.Zombie_NOW_HP <= 0f)
        {
            Drone_Target_State = DRONE_TARGET_STATE.SEARCH;
            return;
        }
        float dt = Time.deltaTime;
        Tartget_Pos_Time -= dt;
        if (Tartget_Pos_Time <= 0f)
        {
            Tartget_Pos_Time = Aim_Point_Seconds;
            var offset = target.Zombie_OJ_Type == ZOMBIE_TYPE.NORMAL ? Zombie_Target_Offset_Vec : Boss_Target_Offset_Vec;
            var aim = target.transform.position + offset;
            aim.X += Random(-0.3f, 0.3f);
            aim.Y += Random(-0.3f, 0.3f);
            aim.Z += Random(-0.2f, 0.2f);
            Target_Dir = aim;
        }
        if (Zombie_Look_OJ == null) return;
        var head = Zombie_Look_OJ.transform;
        var look = Target_Dir - head.position;
        if (look.LengthSquared() < 1e-10f) return;
        var wanted = MathX.LookRotation(look, Vector3.UnitY) * MathX.FromEuler(Drone_Offset_Vec);
        head.rotation = Quaternion.Normalize(Quaternion.Slerp(head.rotation, wanted, MathX.Clamp01(dt * Drone_Head_Move_Speed)));
    }
}
