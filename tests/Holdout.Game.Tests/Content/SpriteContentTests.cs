using Holdout.Engine.UI;
using Holdout.Game.Content.Sprites;
using Holdout.Game.Content.Ui;

namespace Holdout.Game.Tests.Content;

public class SpriteContentTests
{
    static readonly string[] Frame_Names =
    {
        UiStyle.Panel_Sprite, UiStyle.Gauge_Frame_Sprite, UiStyle.Gauge_Fill_Sprite,
        UiStyle.Button_Sprite(ButtonLook.Primary), UiStyle.Button_Sprite(ButtonLook.Secondary), UiStyle.Button_Sprite(ButtonLook.Danger),
        "spinner", "title_back", "menu_back", "mode_stage", "mode_boss", "mode_survival",
    };

    static IEnumerable<string> Ui_Names() =>
        Frame_Names
            .Concat(IconArt.Names.Select(n => "icon_" + n))
            .Concat(WeaponArt.Weapon_Indices.Concat(WeaponArt.Drone_Indices).Select(i => "weapon_" + i))
            .Concat(SceneArt.Areas.Select(a => "area_" + a))
            .Concat(Enumerable.Range(1, 6).Select(t => "reward_" + t));

    static SpriteAtlas Atlas(string path)
    {
        SpriteLibrary.Clear();
        SpriteContent.RegisterAll();
        return SpriteLibrary.LoadAtlas(path) ?? throw new InvalidOperationException(path + " is not registered");
    }

    [Fact]
    public void The_ui_set_holds_every_name_the_menus_and_hud_ask_for()
    {
        var atlas = Atlas(SpriteContent.Ui_Path);
        var missing = Ui_Names().Where(n => atlas.GetSprite(n) == null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void No_two_sprites_of_a_set_share_a_name_so_none_hides_another()
    {
        foreach (var set in new[] { SpriteContent.Ui_Set(), SpriteContent.Thumbnail_Set() })
        {
            var twice = set.GroupBy(s => s.name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
            Assert.Empty(twice);
        }
    }

    [Fact]
    public void The_ui_kit_finds_the_panel_and_draws_it_nine_sliced()
    {
        SpriteLibrary.Clear();
        SpriteContent.RegisterAll();
        var sprite = UiKit.Sprite(UiStyle.Panel_Sprite);
        Assert.NotNull(sprite);
        Assert.NotEqual(default, sprite!.border);
        Assert.Equal(new System.Numerics.Vector2(96, 96), sprite.size);
    }

    [Fact]
    public void The_hub_loads_the_ui_set_from_its_folder_path()
    {
        SpriteLibrary.Clear();
        SpriteContent.RegisterAll();
        var names = SpriteLibrary.LoadAll("101_Image/SpritePacker_UI").Select(s => s.name).ToHashSet();
        Assert.Contains("icon_coin", names);
        Assert.Contains("weapon_10000", names);
    }

    [Theory]
    [InlineData("100_Image_File/SpritePacker_WEAPON", "weapon_19001")]
    [InlineData("100_Image_File/SpritePacker_WEAPON", "weapon_1004")]
    [InlineData("100_Image_File/SpritePacker_AREA", "area_4")]
    [InlineData("100_Image_File/SpriteAtlas_Thumbnail", "weapon_16001")]
    [InlineData("100_Image_File/SpriteAtlas_Thumbnail", "area_1")]
    public void Each_atlas_path_holds_its_pictures(string path, string name)
    {
        Assert.NotNull(Atlas(path).GetSprite(name));
    }

    [Fact]
    public void Every_sprite_is_double_resolution_art_with_visible_pixels()
    {
        foreach (var sprite in Atlas(SpriteContent.Ui_Path).Sprites)
        {
            Assert.Equal(2f, sprite.pixelsPerUnit);
            Assert.True(Opaque_Fraction(sprite) > 0.03, sprite.name + " is (nearly) empty");
        }
    }

    [Fact]
    public void Weapon_silhouettes_differ_from_one_another()
    {
        var atlas = Atlas(SpriteContent.Weapon_Path);
        var masks = WeaponArt.Weapon_Indices.Select(i => (i, Mask(atlas.GetSprite("weapon_" + i)!))).ToList();
        foreach (var (a, ma) in masks)
            foreach (var (b, mb) in masks.Where(m => m.i > a))
                Assert.True(Difference(ma, mb) > 0.05, $"weapon_{a} and weapon_{b} look alike");
    }

    [Fact]
    public void Nine_slice_borders_lie_inside_their_sprites_and_leave_a_stretchable_middle()
    {
        var sliced = Atlas(SpriteContent.Ui_Path).Sprites.Where(s => s.border != default).ToList();
        Assert.Contains(sliced, s => s.name == UiStyle.Panel_Sprite);
        Assert.Contains(sliced, s => s.name == UiStyle.Gauge_Frame_Sprite);
        foreach (var s in sliced)
        {
            var b = s.border;
            Assert.True(b.X >= 0 && b.Y >= 0 && b.Z >= 0 && b.W >= 0, s.name);
            Assert.True(b.X + b.Z < s.width, s.name + ": left and right borders cover the width");
            Assert.True(b.Y + b.W < s.height, s.name + ": bottom and top borders cover the height");
        }
    }

    [Fact]
    public void Buttons_and_panels_stretch_cleanly_because_their_middle_rows_repeat()
    {
        // a stretched middle only looks right when the centre column is the same all the way across
        var atlas = Atlas(SpriteContent.Ui_Path);
        foreach (var name in new[] { UiStyle.Panel_Sprite, "button_primary", "button_secondary", "button_danger", UiStyle.Gauge_Frame_Sprite })
        {
            var s = atlas.GetSprite(name)!;
            int left = (int)s.border.X, right = s.width - (int)s.border.Z;
            int y = s.height / 2;
            var first = Pixel(s, left, y);
            for (int x = left; x < right; x++)
                Assert.True(Close(first, Pixel(s, x, y)), $"{name} changes across its middle at x = {x}");
        }
    }

    [Fact]
    public void Painting_the_sets_twice_gives_the_same_pixels()
    {
        var a = SpritePainter.Paint(IconArt.Recipes().First(r => r.Name == "icon_skull"));
        var b = SpritePainter.Paint(IconArt.Recipes().First(r => r.Name == "icon_skull"));
        Assert.Equal(a.Pixels, b.Pixels);
    }

    [Fact]
    public void The_contact_sheet_shows_every_sprite()
    {
        var file = Environment.GetEnvironmentVariable("HOLDOUT_SPRITE_SHEET") ?? Path.Combine(Path.GetTempPath(), "holdout-sprite-sheet-test.png");
        var sprites = SpriteContent.Ui_Set().ToList();
        SpriteSheet.Write(sprites, file);
        Assert.True(new FileInfo(file).Length > 10_000);
        SpriteSheet.Write(sprites.Where(s => s.width >= 1000), Path.ChangeExtension(file, ".backdrops.png"), 1, 1290);
        SpriteSheet.Write(sprites.Where(s => s.width is > 300 and < 1000 && !s.name.StartsWith("weapon_")), Path.ChangeExtension(file, ".pictures.png"), 3, 490);
        SpriteSheet.Write(sprites.Where(s => s.name.StartsWith("weapon_")), Path.ChangeExtension(file, ".weapons.png"), 4, 330);
    }

    static double Opaque_Fraction(Sprite s)
    {
        int opaque = 0;
        for (int i = 3; i < s.Pixels.Length; i += 4) if (s.Pixels[i] > 16) opaque++;
        return opaque / (double)(s.width * s.height);
    }

    static bool[] Mask(Sprite s)
    {
        var mask = new bool[s.width * s.height];
        for (int i = 0; i < mask.Length; i++) mask[i] = s.Pixels[i * 4 + 3] > 64;
        return mask;
    }

    static double Difference(bool[] a, bool[] b)
    {
        int differ = 0, any = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] || b[i]) any++;
            if (a[i] != b[i]) differ++;
        }
        return any == 0 ? 0 : differ / (double)any;
    }

    static (byte R, byte G, byte B, byte A) Pixel(Sprite s, int x, int y)
    {
        int i = (y * s.width + x) * 4;
        return (s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2], s.Pixels[i + 3]);
    }

    static bool Close((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b) =>
        Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6 && Math.Abs(a.A - b.A) <= 6;
}
