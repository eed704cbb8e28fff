using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Actors;

/// <summary>The tracer of one shot: a line from the muzzle to the hit point whose start closes in each frame.</summary>
public sealed class LASERSHOT_Script : Behaviour
{
    public const float End_Gap = 0.1f;

    public LineRenderer? LineRenderer_Component;
    public bool LineRenderer_Move_Check;
    public Vector3[] LineRenderer_Pos = new Vector3[2];
    public float LineRenderer_Move_Speed;

    protected override void Awake() => LineRenderer_Component ??= GetComponent<LineRenderer>();

    public void Laser_Shot_Init(Vector3 Start_Pos, Vector3 Target_Pos, float Speed)
    {
        LineRenderer_Move_Check = true;
        if (LineRenderer_Component != null) LineRenderer_Component.enabled = false;
        LineRenderer_Pos[0] = Start_Pos;
        LineRenderer_Pos[1] = Target_Pos;
        LineRenderer_Move_Speed = Speed;
    }

    protected override void Update()
    {
        if (!LineRenderer_Move_Check) return;
        if (LineRenderer_Component != null)
        {
            LineRenderer_Component.enabled = true;
            LineRenderer_Component.SetPosition(0, LineRenderer_Pos[0]);
            LineRenderer_Component.SetPosition(1, LineRenderer_Pos[1]);
        }
        // A fixed share per frame, not per second: the tracer lasts a set number of frames.
        LineRenderer_Pos[0] += (LineRenderer_Pos[1] - LineRenderer_Pos[0]) * MathX.Clamp01(LineRenderer_Move_Speed);
        if (Vector3.Distance(LineRenderer_Pos[0], LineRenderer_Pos[1]) >= End_Gap) return;
        LineRenderer_Move_Check = false;
        Destroy(gameObject);
    }
}
