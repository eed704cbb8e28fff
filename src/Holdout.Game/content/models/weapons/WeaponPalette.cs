/*
 * Holds the colours that the model builders pass to the rig's shapes, written as six hex digits
 * for red, green and blue without a leading sign. The builders import the names with a static
 * using, so changing a value recolours each model that uses it.
 */
namespace Holdout.Game.Content.Models.Weapons;

/// <summary>Shared colours of the held models and drones, close to the shop's side views.</summary>
internal static class WeaponPalette
{
    public const string Gunmetal = "4A525B";
    public const string Dark_Steel = "262A2F";
    public const string Black = "17191C";
    public const string Polymer = "33373D";
    public const string Steel = "98A2AD";
    public const string Bright_Steel = "C4CCD4";
    public const string Wood = "8E5A32";
    public const string Dark_Wood = "70421F";
    public const string Olive = "66733E";
    public const string Dark_Olive = "47502B";
    public const string Tan = "BFA372";
    public const string Dark_Tan = "8C7650";
    public const string Brass = "D9B458";
    public const string Shell_Red = "B8382C";
    public const string Rubber = "202124";
    /// <summary>
    /// The rifle's red dot is drawn in this colour and flushed with a glow material.
    /// </summary>
    public const string Sight_Red = "FF3B2E";
    public const string Glow_Cyan = "5FE8FF";
    public const string Glow_Violet = "C76BFF";
    public const string Shell_White = "D7DCE0";

    public const string Skin = "C8946C";
    public const string Glove = "5E4936";
    public const string Sleeve = "515C39";
    public const string Cuff = "3A4229";
}
