using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Game.Battle;
using Holdout.Game.Core;

namespace Holdout.Game.Actors;

/// <summary>
/// The battle camera rig on "Camera_SET": access to its pivot and cameras, a short shake of the view, a
/// pixelation that clears over a second, and the play camera easing towards the pivot every frame.
/// </summary>
public sealed class GAMECAMERA_Script : Behaviour
{
    public Transform? Play_Camera_Rotation_OJ;
    public GameObject? Play_Camera_OJ;
    public Camera? Play_Camera;
    public Camera? Weapon_Camera;
    public GameObject? Last_Shot_Camera_OJ;
    public Camera? Last_Shot_Camera_Component;
    public Pixelation? Pixelation_Script;
    public GAMEPLAY_Script? GamePlay_Script;

    public float Shake_Time;
    public float Shake_Size;
    public float Pixelation_Time;

    public Quaternion Play_Camera_Rotation_OJ_Quaternion
    {
        get => Play_Camera_Rotation_OJ?.localRotation ?? Quaternion.Identity;
        set { if (Play_Camera_Rotation_OJ != null) Play_Camera_Rotation_OJ.localRotation = value; }
    }

    public float Play_Camera_FOV
    {
        get => Play_Camera?.fieldOfView ?? 60f;
        set { if (Play_Camera != null) Play_Camera.fieldOfView = value; }
    }

    public float Weapon_Camera_FOV
    {
        get => Weapon_Camera?.fieldOfView ?? 60f;
        set { if (Weapon_Camera != null) Weapon_Camera.fieldOfView = value; }
    }

    protected override void Awake()
    {
        GamePlay_Script = GAMEPLAY_Script.Find();
        if (Pixelation_Script != null) Pixelation_Script.enabled = false;
    }

    protected override void Start() => Field_Of_View_Apply();

    /// <summary>A weapon table's field of view seen through the player's chosen one (the table's 60° is the default).</summary>
    public static float Player_FOV(float tableFov) =>
        tableFov * Link_Script.i.Option_Field_Of_View / Link_Script.Default_Field_Of_View;

    /// <summary>The play camera at the chosen field of view; a zoom under way eases to its own target.</summary>
    public void Field_Of_View_Apply()
    {
        var weapon = GamePlay_Script?.Weapon_In_Hand();
        if (weapon is { Zoom_State: ZOOM_STATE.ZOOM_IN }) return;
        Play_Camera_FOV = Player_FOV(weapon?.Normal_Play_Camera_FOV ?? Link_Script.Default_Field_Of_View);
    }

    public void Camera_Shake_Time(float _Shake_Time, float _Shake_Size)
    {
        Shake_Time = _Shake_Time;
        Shake_Size = _Shake_Size * Link_Script.i.Screen_Effect_Strength;
    }

    /// <summary>Coarsest blocks of the hurt pixelation at full strength; reduced effects start finer.</summary>
    public const int Pixelation_Start_Blocks = 64;

    public void Camera_Pixelation_Time(float _Pixelation_Time)
    {
        Pixelation_Time = _Pixelation_Time;
        if (Pixelation_Script == null) return;
        Pixelation_Script.enabled = true;
        // A block a third of the size is a third of the blur.
        Pixelation_Script.BlockCount = (int)MathF.Round(Pixelation_Start_Blocks / Link_Script.i.Screen_Effect_Strength);
    }

    /// <summary>A float in [a, b].</summary>
    public float Random(float a, float b) => Rand.Range(a, b);

    /// <summary>An int in [a, b).</summary>
    public int Random(int a, int b) => Rand.Range(a, b);

    protected override void LateUpdate()
    {
        if (GamePlay_Script == null || Play_Camera_OJ == null || Play_Camera_Rotation_OJ == null) return;
        var state = (GAMEPLAY_STATE)GamePlay_Script.GamePlay_State;
        if (state is not (GAMEPLAY_STATE.GAME_TUTORIAL or GAMEPLAY_STATE.GAME_PLAY or GAMEPLAY_STATE.GAME_OVER_INIT or GAMEPLAY_STATE.GAME_OVER))
            return;
        float dt = Time.deltaTime;
        var camera = Play_Camera_OJ.transform;

        if (Shake_Time > 0f)
        {
            Shake_Time = MathF.Max(Shake_Time - dt, 0f);
            var angles = MathX.ToEuler(camera.rotation);
            angles.X += Random(-Shake_Size, Shake_Size);
            angles.Y += Random(-Shake_Size, Shake_Size);
            camera.rotation = MathX.FromEuler(angles);
        }

        if (Pixelation_Time > 0f && Pixelation_Script != null)
        {
            float t = MathX.Clamp01(0.3f * dt);
            Pixelation_Script.BlockCount += (int)((512 - Pixelation_Script.BlockCount) * t);
            Pixelation_Time -= dt;
            if (Pixelation_Time <= 0f)
            {
                Pixelation_Time = 0f;
                Pixelation_Script.BlockCount = 512;
                Pixelation_Script.enabled = false;
            }
        }

        camera.rotation = Quaternion.Slerp(camera.rotation, Play_Camera_Rotation_OJ.rotation, 0.6f);
    }
}
