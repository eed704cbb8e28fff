/*
 * Holds the shared looks that painters pass to Ink, as SceneArt does with Amber for its flag. Each
 * entry goes through Material.Of, which parses the gradient top, gradient bottom and outline
 * colour in that order; an optional fourth value sets the gloss, otherwise 0.35 applies. The
 * entries are built together when the class initialises, so one malformed hex string would make
 * the whole palette unusable.
 */
namespace Holdout.Game.Content.Sprites;

/// <summary>The materials of the UI art: dark slate, amber accents, worn metal.</summary>
public static class Palette
{
    public static readonly Material Gold = Material.Of("FFE27A", "D98E12", "4A2A05");
    public static readonly Material Amber = Material.Of("FFCB52", "D98A14", "3B2404");
    public static readonly Material Brass = Material.Of("F3D27C", "A8751F", "3B2606");
    public static readonly Material Copper = Material.Of("E59A62", "9C4E22", "351606");
    public static readonly Material Steel = Material.Of("C9D2DC", "6E7A88", "161B22");
    public static readonly Material Steel_Blue = Material.Of("8FB3D9", "3E6289", "0F1A27");
    public static readonly Material Gunmetal = Material.Of("5B6570", "262B31", "07090B", 0.25f);
    public static readonly Material Polymer = Material.Of("3F444B", "1A1D21", "050607", 0.2f);
    public static readonly Material Wood = Material.Of("A86E3C", "5E3716", "1E0F04", 0.25f);
    public static readonly Material Olive = Material.Of("7F8C4A", "414A22", "12160A", 0.3f);
    public static readonly Material Tan = Material.Of("CDB383", "84704A", "2A2112", 0.25f);
    public static readonly Material Red = Material.Of("F0665C", "A81F1A", "2E0705");
    public static readonly Material Green = Material.Of("8BE37A", "2F9A3A", "0A2A0E");
    public static readonly Material Cyan = Material.Of("8FF3FF", "1E9FC9", "062634");
    public static readonly Material Bone = Material.Of("F4EEDC", "B8AE92", "231E14");
    public static readonly Material White = Material.Of("FFFFFF", "D5DAE1", "10141A");
    public static readonly Material Paper = Material.Of("F3EAD2", "C9B88F", "2B2212");
    /// <summary>
    /// Gloss drives the strength of Ink.Shade's highlights: 0.15 gives the light rim an alpha of
    /// 49, against 116 at the default 0.35.
    /// </summary>
    public static readonly Material Dark = Material.Of("2A3240", "141922", "05070A", 0.15f);
    public static readonly Material Glow_Cyan = Material.Of("D8FFFF", "36D6FF", "04303E", 0.5f);
}
