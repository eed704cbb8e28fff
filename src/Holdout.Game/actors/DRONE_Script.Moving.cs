using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Actors;

/// <summary>Hovering: a dwell at one point, then an easing flight to another.</summary>
public sealed partial class DRONE_Script
{
    /// <summary>How close to a hover point counts as arrived.</summary>
    public const float Arrive_Distance = 0.2f;

    /// <summary>Draws for a point other than the current one before the drone stays where it is.</summary>
    public const int Move_Point_Draws = 10;

    void Drone_Move_Operation()
    {
        switch (Drone_Move_State)
        {
            case DRONE_MOVE_STATE.IDLE:
                Drone_Move_Time = 0f;
                Drone_Move_State = DRONE_MOVE_STATE.WAIT;
                break;
            case DRONE_MOVE_STATE.WAIT:
                Drone_Move_Time -= Time.deltaTime;
                if (Drone_Move_Time > 0f) break;
                Drone_Move_Time = Drone_Time_MAX;
                Drone_Move_Point_Index = Next_Move_Point();
                Drone_Move_State = DRONE_MOVE_STATE.MOVE;
                break;
            case DRONE_MOVE_STATE.MOVE:
                // No hover points: the drone stays where it was placed.
                if (Drone_Move_Point_Index >= Drone_Move_Point.Length)
                {
                    Drone_Move_State = DRONE_MOVE_STATE.WAIT;
                    break;
                }
                var target = Drone_Move_Point[Drone_Move_Point_Index].transform.position;
                var now = transform.position;
                transform.position = Vector3.Lerp(now, target, MathX.Clamp01(Time.deltaTime));
                if (Vector3.Distance(transform.position, target) < Arrive_Distance) Drone_Move_State = DRONE_MOVE_STATE.WAIT;
                break;
        }
    }

    int Next_Move_Point()
    {
        for (int i = 0; i < Move_Point_Draws; i++)
        {
            int draw = Random(0, Drone_Move_Point.Length);
            if (draw != Drone_Move_Point_Index) return draw;
        }
        return Drone_Move_Point_Index;
    }
}
