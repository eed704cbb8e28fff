// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>The square icons of the UI set, named "icon_" + the icon name, painted on a 64-unit grid.</summary>
public static partial class IconArt
{
    public const float Size = 64f;

    public static readonly string[] Names =
    {
        "coin", "gold", "exp", "level", "grenade", "shield", "bullet_double", "exp_up", "heart", "gear",
        "close", "back", "lock", "mail", "mission", "trophy", "skull", "play", "pause", "ad", "drone",
        "crosshair", "reload", "zoom", "auto_fire", "weapon_change", "new", "check", "fire",
    };

    /// <summary>Mission reward types 1–6 (coin, gold, grenade, bullet double, shield, exp up) shown as "reward_" + type.</summary>
    public static readonly string[] Reward_Icons = { "coin", "gold", "grenade", "bullet_double", "shield", "exp_up" };

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var name in Names) yield return new("icon_" + name, Size, Size, Painter(name));
    }

    static Action<SKCanvas> Painter(string name) => name switch
    {
        "coin" => Coin,
        "gold" => Gold,
        "exp" => Exp,
        "level" => Level,
        "grenade" => Grenade,
        "shield" => Shield,
        "bullet_double" => Bullet_Double,
        "exp_up" => Exp_Up,
        "heart" => Heart,
        "gear" => Gear,
        "close" => Close,
        "back" => Back,
        "lock" => Lock,
        "mail" => Mail,
        "mission" => Mission,
        "trophy" => Trophy,
        "skull" => Skull,
        "play" => Play,
        "pause" => Pause,
        "ad" => Ad,
        "drone" => Drone,
        "crosshair" => Crosshair,
        "reload" => Reload,
        "zoom" => Zoom,
        "auto_fire" => Auto_Fire,
        "weapon_change" => Weapon_Change,
        "new" => New,
        "check" => Check,
        "fire" => Fire,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such icon"),
    };

    /// <summary>A bullet standing upright: brass case, copper head.</summary>
    static void Bullet(SKCanvas c, float x, float y, float w, float h, float turn = 0f)
    {
        c.Save();
        c.RotateDegrees(turn, x + w / 2, y + h / 2);
        float head = h * 0.38f;
        var tip = new SKPath();
        tip.MoveTo(x, y + head);
        tip.CubicTo(x, y + head * 0.35f, x + w * 0.3f, y, x + w / 2, y);
        tip.CubicTo(x + w * 0.7f, y, x + w, y + head * 0.35f, x + w, y + head);
        tip.Close();
        var body = Ink.Rect(x, y + head, w, h - head - h * 0.08f);
        var rim = Ink.Round_Rect(x - w * 0.06f, y + h * 0.9f, w * 1.12f, h * 0.1f, 1f);
        Ink.Assembly(c, new[] { (tip, Palette.Copper), (body, Palette.Brass), (rim, Palette.Brass) }, 1.6f);
        c.Restore();
    }

    /// <summary>A thick arrow head pointing along +x, tip at (x, y).</summary>
    static SKPath Arrow_Head(float x, float y, float size) => Ink.Poly(x, y, x - size, y - size, x - size, y + size);
}
