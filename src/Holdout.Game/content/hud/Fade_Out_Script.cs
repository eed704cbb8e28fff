using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Content.Hud;

/// <summary>Fades its image (and texts) out over a time each time the object is switched on, then hides it.</summary>
public sealed class Fade_Out_Script : Behaviour
{
    public float Seconds = 0.6f;
    CanvasGroup? group;
    float left;

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        left = Seconds;
        if (group != null) group.alpha = 1f;
    }

    protected override void Update()
    {
        left -= Time.deltaTime;
        if (group != null) group.alpha = MathX.Clamp01(left / MathF.Max(Seconds, 0.001f));
        if (left <= 0f) gameObject.SetActive(false);
    }
}
