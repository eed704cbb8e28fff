using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Content.Effects;
using Holdout.Game.Core;

namespace Holdout.Game.Actors;

/// <summary>Making one bullet at the muzzle with the drone's firing values.</summary>
public sealed partial class DRONE_Script
{
    public void Drone_Bullet_Make(Vector3 Start_Pos)
    {
        var bullet = Prefabs.Instantiate(EffectContent.Drone_Bullet_OJ).GetComponent<DRONE_BULLET_Script>();
        var rotation = (Shot_Point_OJ != null ? Shot_Point_OJ.transform : transform).rotation;
        if (Drone_Type == DRONE_TYPE.SHOTGUN)
        {
            var angles = MathX.ToEuler(rotation);
            angles.X += Random(-Bullet_Aim_Distance, Bullet_Aim_Distance);
            angles.Y += Random(-Bullet_Aim_Distance, Bullet_Aim_Distance);
            angles.Z += Random(-Bullet_Aim_Distance, Bullet_Aim_Distance);
            rotation = MathX.FromEuler(angles);
        }
        // Every field is set afresh, so a reused bullet's record carries nothing of its last flight.
        var data = bullet?.Spent_Hit_Data ?? new DRONE_HIT_DATA();
        data.GamePlay_Script = GamePlay_Script;
        data.Start_Pos = Start_Pos;
        data.Start_Rotation = rotation;
        data.Move_Speed = Bullet_Move_Speed;
        data.Drone_Atk = Drone_Atk;
        data.Drone_Critical = Drone_Critical;
        data.Drone_Atk_Level = Drone_Atk_Level;
        data.Drone_Critical_Level = Drone_Critical_Level;
        if (CHEAT_Script.Cheat_Data_Use_Check() && CHEAT_Script.Cheat_Drone_Power_UP && CHEAT_Script.Cheat_Drone_Power_Value > 0f)
            data.Drone_Atk = CHEAT_Script.Cheat_Drone_Power_Value;
        bullet?.Drone_Bullet_Init(data);
    }
}
