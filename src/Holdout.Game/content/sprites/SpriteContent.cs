using Holdout.Engine.UI;

namespace Holdout.Game.Content.Sprites;

/// <summary>Registers every sprite resource path the game loads: the UI set and the three atlases.</summary>
public static class SpriteContent
{
    public const string Ui_Path = "101_Image/SpritePacker_UI";
    public const string Weapon_Path = "100_Image_File/SpritePacker_WEAPON";
    public const string Area_Path = "100_Image_File/SpritePacker_AREA";
    public const string Thumbnail_Path = "100_Image_File/SpriteAtlas_Thumbnail";

    // Painted once and shared by every set that lists them; sprites never change after painting.
    static readonly Lazy<IReadOnlyList<Sprite>> Frames = new(() => Paint(FrameArt.Recipes()));
    static readonly Lazy<IReadOnlyList<Sprite>> Icons = new(() => Paint(IconArt.Recipes()));
    static readonly Lazy<IReadOnlyList<Sprite>> Weapons = new(() => Paint(WeaponArt.Recipes()));
    static readonly Lazy<IReadOnlyList<Sprite>> Backdrops = new(() => Paint(SceneArt.Backdrops()));
    static readonly Lazy<IReadOnlyList<Sprite>> Modes = new(() => Paint(SceneArt.Modes()));
    static readonly Lazy<IReadOnlyList<Sprite>> Areas = new(() => Paint(SceneArt.Area_Thumbnails()));
    static readonly Lazy<IReadOnlyList<Sprite>> Rewards = new(() => Reward_Aliases().ToList());

    public static void RegisterAll()
    {
        SpriteLibrary.Register(Ui_Path, Ui_Set);
        SpriteLibrary.Register(Weapon_Path, () => Weapons.Value);
        SpriteLibrary.Register(Area_Path, () => Areas.Value);
        SpriteLibrary.Register(Thumbnail_Path, Thumbnail_Set);
    }

    /// <summary>Everything the menus and the HUD show by name.</summary>
    public static IEnumerable<Sprite> Ui_Set() =>
        Frames.Value.Concat(Icons.Value).Concat(Rewards.Value).Concat(Weapons.Value)
            .Concat(Backdrops.Value).Concat(Modes.Value).Concat(Areas.Value);

    /// <summary>Small pictures looked up one by one: weapons, areas, modes and icons.</summary>
    public static IEnumerable<Sprite> Thumbnail_Set() =>
        Weapons.Value.Concat(Areas.Value).Concat(Modes.Value).Concat(Icons.Value).Concat(Rewards.Value);

    /// <summary>"reward_" + mission reward type, sharing the pixels of the matching item icon.</summary>
    static IEnumerable<Sprite> Reward_Aliases()
    {
        var icons = Icons.Value.ToDictionary(s => s.name);
        for (int type = 1; type <= IconArt.Reward_Icons.Length; type++)
            yield return SpritePainter.Alias(icons["icon_" + IconArt.Reward_Icons[type - 1]], "reward_" + type);
    }

    /// <summary>Paints recipes on all cores; order is kept so later names still replace earlier ones.</summary>
    static IReadOnlyList<Sprite> Paint(IEnumerable<SpriteRecipe> recipes)
    {
        var list = recipes.ToArray();
        var result = new Sprite[list.Length];
        Parallel.For(0, list.Length, i => result[i] = SpritePainter.Paint(list[i]));
        return result;
    }
}
