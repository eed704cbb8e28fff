using System.Globalization;
using System.Text;
using Holdout.Engine;

namespace Holdout.Game.Battle;

/// <summary>
/// One line of the running battle's state (the --trace-state option): two runs that should be the same battle
/// are compared line by line, and the first line that differs names the frame where they parted.
/// </summary>
public static class BattleStateTrace
{
    static readonly StringBuilder Text = new();
    static readonly List<int> Ids = new();

    /// <summary>The state after <paramref name="frame"/>, or null outside a battle.</summary>
    public static string? Line(int frame)
    {
        var battle = GAMEPLAY_Script.Find();
        if (battle == null) return null;
        Text.Clear();
        Append("f", frame);
        Append("t", Time.time);
        Append("rand", Rand.Draws);
        Append("state", battle.GamePlay_State);
        Append("hp", battle.Player_HP);
        Append("score", battle.Game_Score);
        Append("kills", battle.Result_Kill_Count);
        Append("wave", battle.Survival_Wave_Count);
        Append("made", battle.Zombie_ID_Count);
        Append("view", battle.GameCamera_Now_Rotation_X);
        Append("", battle.GameCamera_Now_Rotation_Y);
        Append("keys", (Input.GetKey(KeyCode.Space) ? 1 : 0) + (Input.GetKey(KeyCode.R) ? 2 : 0) + (Input.GetMouseButton(0) ? 4 : 0));
        Append("mouse", Input.mousePosition.X);
        Append("", Input.mousePosition.Y);
        if (battle.Weapon_In_Hand() is { } weapon) Append("gun", weapon.Magazine_NOW);
        foreach (var drone in battle.Drone_Set_Script?.Drone_Script ?? Array.Empty<Actors.DRONE_Script>())
        {
            if (!drone.gameObject.activeInHierarchy) continue;
            Append("drone", (int)drone.Drone_Atk_State * 10 + (int)drone.Drone_Target_State);
            Append("", drone.Target_Zombie_Script?.Zombie_ID ?? -1);
            Append("", drone.Drone_Atk_Time);
            var aim = (drone.Shot_Point_OJ != null ? drone.Shot_Point_OJ.transform : drone.transform).rotation;
            Append("", aim.X);
            Append("", aim.Y);
            Append("", aim.Z);
        }
        foreach (var bullet in World.FindAll<Actors.DRONE_BULLET_Script>())
        {
            var p = bullet.transform.position;
            Append("b", p.X);
            Append("", p.Y);
            Append("", p.Z);
        }
        Ids.Clear();
        Ids.AddRange(battle.Zombie_Script.Keys);
        Ids.Sort();
        foreach (int id in Ids)
        {
            var zombie = battle.Zombie_Script[id];
            var p = zombie.transform.position;
            Text.Append(" z").Append(id.ToString(CultureInfo.InvariantCulture)).Append('=');
            Text.Append(((int)zombie.Zombie_Move_State).ToString(CultureInfo.InvariantCulture)).Append('/');
            Text.Append(((int)zombie.Atk_State).ToString(CultureInfo.InvariantCulture));
            Append("", zombie.Zombie_NOW_HP);
            Append("", p.X);
            Append("", p.Y);
            Append("", p.Z);
            if (zombie.Zombie_Move_State == Actors.ZOMBIE_MOVE_STATE.DIE)
                foreach (var bone in zombie.Ragdoll_Rigidbody.Values)
                {
                    var b = bone.Bone_Transform.position;
                    Append("", b.X);
                    Append("", b.Y);
                    Append("", b.Z);
                }
        }
        return Text.ToString();
    }

    static void Append(string name, float value) =>
        Text.Append(name.Length > 0 ? " " + name + "=" : ",").Append(value.ToString("R", CultureInfo.InvariantCulture));

    static void Append(string name, long value) =>
        Text.Append(name.Length > 0 ? " " + name + "=" : ",").Append(value.ToString(CultureInfo.InvariantCulture));
}
