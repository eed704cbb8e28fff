using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Battle;

/// <summary>The battle HUD. This file holds the reload gauge the weapon drives; the rest of the HUD lives in partial files.</summary>
public sealed partial class GAME_UI_Script : Behaviour
{
    /// <summary>The reload gauge's frame object and its fill image.</summary>
    public GameObject? Reload_Gauge_OJ;
    public Image? Reload_Gauge_Img;

    public void Reload_Gauge_Img_Init(bool View_Check, float FillAmount)
    {
        Reload_Gauge_OJ?.SetActive(View_Check);
        if (Reload_Gauge_Img != null) Reload_Gauge_Img.fillAmount = MathX.Clamp01(FillAmount);
    }
}
