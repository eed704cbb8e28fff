using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Actors;

/// <summary>
/// The floating number of one hit: starts just above the hit point on the HUD, drifts up, fades out and is
/// removed after 1.5 s; red for a critical hit, white otherwise. Numbers started in the same frame (a
/// shotgun's pellets, a piercing shot) are stacked apart and spread sideways so they never cover each other.
/// </summary>
public sealed class DAMAGE_NUM_Script : Behaviour
{
    public const float Life_Seconds = 1.5f;
    public const float Row_Height = 26f;
    const int Rows = 6;
    const float Spread = 40f;

    static int Last_Start_Frame = -1;
    static int Starts_In_Frame;

    public UIText? Damage_Num;
    public bool Operation_Check;
    public Vector3 Target_Pos;
    public float Color_Alpha;
    public bool Critical_Check;

    /// <summary>Starts the number at a screen point (pixels, y up) of the hit.</summary>
    public void Damage_Num_Init(Vector3 Start_Pos, int _Damage_Num, bool _Critical_Check)
    {
        int row = Row_In_Frame();
        float side = Rand.Effects.Range(-1f, 1f) * Spread;
        var start = Start_Pos + Vector3.UnitY * (10f + row * Row_Height) + Vector3.UnitX * side;
        Place(start);
        // Drifting outwards as well as up keeps neighbours from closing in on each other.
        Target_Pos = start + Vector3.UnitY * 200f + Vector3.UnitX * side;
        if (Damage_Num != null) Damage_Num.text = _Damage_Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Critical_Check = _Critical_Check;
        Color_Alpha = 1f;
        Operation_Check = true;
        Apply_Color();
        Destroy(gameObject, Life_Seconds);
    }

    /// <summary>The row of this number among those started in the current frame, wrapping after a few rows.</summary>
    static int Row_In_Frame()
    {
        if (Last_Start_Frame != Time.frameCount)
        {
            Last_Start_Frame = Time.frameCount;
            Starts_In_Frame = 0;
        }
        return Starts_In_Frame++ % Rows;
    }

    /// <summary>Back to the state of a number not yet started; the text keeps its last string until the next start sets it.</summary>
    protected override void OnReuse()
    {
        Operation_Check = false;
        Target_Pos = Vector3.Zero;
        Color_Alpha = 0f;
        Critical_Check = false;
        if (Damage_Num != null) Damage_Num.color = Color.White;
    }

    protected override void Update()
    {
        if (!Operation_Check) return;
        float dt = Time.deltaTime;
        var position = Screen_Position();
        Place(position + (Target_Pos - position) * MathX.Clamp01(dt));
        Color_Alpha = MathF.Max(Color_Alpha - 1.5f * dt, 0f);
        Apply_Color();
    }

    void Apply_Color()
    {
        if (Damage_Num == null) return;
        Damage_Num.color = Critical_Check ? new Color(1f, 0f, 0f, Color_Alpha) : new Color(1f, 1f, 1f, Color_Alpha);
    }

    /// <summary>The number's place in screen pixels; the object sits on a canvas laid out in reference units.</summary>
    Vector3 Screen_Position()
    {
        float scale = Canvas.ScaleFactorFor(Screen.width, Screen.height);
        var p = ((RectTransform)transform).anchoredPosition * scale;
        return new Vector3(p.X, p.Y, 0f);
    }

    void Place(Vector3 screen)
    {
        float scale = Canvas.ScaleFactorFor(Screen.width, Screen.height);
        var rt = (RectTransform)transform;
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.anchoredPosition = new Vector2(screen.X, screen.Y) / scale;
    }
}
