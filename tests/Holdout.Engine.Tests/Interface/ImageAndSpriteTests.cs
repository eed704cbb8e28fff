/*
 * Covers the picture side of the UI: sprite atlases, sprite and image sizes, alpha and colour
 * parsing. The tests build small blank sprites in memory and need no image files. Those about
 * images put elements on a canvas and read the computed properties straight away, without stepping
 * a frame.
 */
using System.Numerics;
using Holdout.Engine.Tests.Support;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.Interface.UiFixture;

namespace Holdout.Engine.Tests.Interface;

public class ImageAndSpriteTests : EngineTest
{
    /// <summary>
    /// The buffer holds four bytes for each pixel, the length that the Sprite constructor demands.
    /// </summary>
    static Sprite Square(string name, int size = 4, float pixelsPerUnit = 1f) =>
        new(name, size, size, new byte[size * size * 4]) { pixelsPerUnit = pixelsPerUnit };

    [Fact]
    public void An_atlas_is_built_once_and_a_new_registration_replaces_it()
    {
        int builds = 0;
        // The counter shows how often the factory runs: two loads give the same atlas and one
        // build. Registering the name again must drop that cached atlas, or "ruby" would not be
        // found.
        SpriteLibrary.Register("Icons", () => { builds++; return new[] { Square("coin"), Square("gold") }; });

        var first = SpriteLibrary.LoadAtlas("Icons")!;
        Assert.Same(first, SpriteLibrary.LoadAtlas("Icons"));
        Assert.Equal(1, builds);
        Assert.Equal("gold", first.GetSprite("gold")!.name);
        Assert.Null(first.GetSprite("ruby"));
        Assert.Null(SpriteLibrary.LoadAtlas("Nothing"));
        Assert.Empty(SpriteLibrary.LoadAll("Nothing"));

        SpriteLibrary.Register("Icons", () => new[] { Square("ruby") });
        Assert.NotNull(SpriteLibrary.LoadAtlas("Icons")!.GetSprite("ruby"));
    }

    [Fact]
    public void A_sprite_needs_pixels_matching_its_size()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("x", 0, 4, Array.Empty<byte>()));
        // A 2 × 2 sprite needs 2 · 2 · 4 = 16 bytes, so 15 is refused. A zero side is refused with
        // the more specific exception.
        Assert.Throws<ArgumentException>(() => new Sprite("x", 2, 2, new byte[15]));
    }

    [Fact]
    public void Native_size_follows_the_sprite_and_its_pixel_density_and_fill_stays_in_0_to_1()
    {
        var canvas = NewCanvas();
        var image = NewElement("icon", canvas.transform, Vector2.One, Vector2.Zero).gameObject.GetComponent<Image>()!;
        // 64 pixels at 2 pixels per unit give 32 units.
        image.sprite = Square("hd", size: 64, pixelsPerUnit: 2f);
        image.SetNativeSize();
        Assert.Equal(new Vector2(32, 32), image.rectTransform.sizeDelta);

        image.fillAmount = 1.7f;
        Assert.Equal(1f, image.fillAmount);
        image.fillAmount = -0.2f;
        Assert.Equal(0f, image.fillAmount);
    }

    [Fact]
    public void Canvas_groups_multiply_the_alpha_of_everything_under_them()
    {
        var canvas = NewCanvas();
        var panel = NewElement("panel", canvas.transform, new Vector2(100, 100), Vector2.Zero);
        panel.gameObject.AddComponent(new CanvasGroup { alpha = 0.5f });
        var inner = NewElement("inner", panel, new Vector2(10, 10), Vector2.Zero);
        inner.gameObject.AddComponent(new CanvasGroup { alpha = 0.5f });
        var image = inner.gameObject.GetComponent<Image>()!;
        image.color = Color.White.WithAlpha(0.8f);
        // 0.5 · 0.5 · 0.8 = 0.2: both nested groups and the image's own colour count.
        Assert.Equal(0.2f, image.EffectiveAlpha, 5);
    }

    /// <summary>
    /// The leading # is optional. Six digits give an opaque colour, and a last pair sets the alpha:
    /// 80 in hex is 128.
    /// </summary>
    [Theory]
    [InlineData("#1E2A38", 30, 42, 56, 255)]
    [InlineData("ff000080", 255, 0, 0, 128)]
    public void Hex_colours_read_as_bytes(string hex, int r, int g, int b, int a) =>
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Color.Hex(hex).ToBytes());

    [Fact]
    public void A_malformed_hex_colour_is_refused() =>
        Assert.Throws<FormatException>(() => Color.Hex("#12345"));
}
