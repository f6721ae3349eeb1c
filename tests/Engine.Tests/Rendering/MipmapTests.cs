/*
 * Checks a texture's chain of smaller levels: how many there are, which one a request selects, how
 * texels are averaged, and which level drawing uses. A request is stored on the texture and held
 * to the existing levels, and clearing it returns to level 0. The last test follows the choice
 * through a frame to the recorded commands and the device's copy.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class MipmapTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(256, 64, 9)]
    public void Levels_go_down_to_one_texel(int width, int height, int count)
    {
        var t = RenderFixture.Solid("t", width, height, Color.White);
        // Each side halves, rounding down but not below 1: 5 × 3 becomes 2 × 1 and then 1 × 1,
        // three levels in all.
        Assert.Equal(count, t.MipmapCount);
        Assert.Equal((1, 1), t.GetMipmapSize(count - 1));
    }

    [Theory]
    // requested -> level used
    [InlineData(2, 2)]
    [InlineData(10, 3)]
    [InlineData(-1, 0)]
    public void A_request_is_held_inside_the_levels(int requested, int level)
    {
        using var log = new LogCapture();
        var t = RenderFixture.Solid("t", 8, 8, Color.White);
        t.RequestedMipmapLevel = requested;
        Assert.True(t.HasRequestedMipmapLevel);
        // An 8 × 8 texture has levels 0 to 3, so 10 is held to 3 and -1 to 0. Only the negative
        // request warns.
        Assert.Equal(level, t.LoadedMipmapLevel);
        Assert.Equal(requested < 0, log.Has(LogKind.Warning, "[Texture2D]t"));

        t.ClearRequestedMipmapLevel();
        Assert.False(t.HasRequestedMipmapLevel);
        Assert.Equal(0, t.LoadedMipmapLevel);
    }

    [Fact]
    public void A_smaller_level_averages_by_alpha_so_clear_texels_do_not_darken()
    {
        var t = new Texture2D("t", 2, 2, new byte[16]);
        t.SetPixel(0, 0, Color.Red);
        t.SetPixel(1, 1, Color.Blue);

        var level1 = t.GetMipmapPixels(1);

        // Two opaque and two clear texels give alpha 510 / 4, rounded to 128. Colour is weighted
        // by alpha, so red is 255 / 2, also 128; a plain average over four would give 64.
        Assert.Equal([128, 0, 128, 128], level1);
        Assert.Equal(t.Pixels, t.GetMipmapPixels(0));
    }

    [Fact]
    public void Drawing_uses_the_requested_level_and_goes_back_to_the_full_size_when_cleared()
    {
        RenderFixture.Camera();
        var texture = RenderFixture.Solid("t", 64, 32, Color.White);
        new SceneObject("s").AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(texture);
        var quad = RenderFixture.Quad("q", System.Numerics.Vector2.Zero, material: new Material("m"));
        quad.Material!.SetTexture("_MainTex", texture);

        texture.RequestedMipmapLevel = 2;
        _host.Step();
        Assert.All(_host.Graphics.Commands.Where(c => c.Texture == texture), c => Assert.Equal(2, c.MipmapLevel));
        // The count keeps the check above from passing on an empty list: both the sprite and the
        // quad must have drawn.
        Assert.Equal(2, _host.Graphics.Commands.Count(c => c.Texture == texture));

        // the device holds the picture at the level's size, made once per level
        var gpu = texture.GetGpuAtLoadedLevel(_host.Graphics)!;
        // Level 2 halves 64 × 32 twice.
        Assert.Equal((16, 8), (gpu.Width, gpu.Height));
        Assert.Same(gpu, texture.GetGpuAtLoadedLevel(_host.Graphics));

        texture.ClearRequestedMipmapLevel();
        _host.Step();
        Assert.All(_host.Graphics.Commands.Where(c => c.Texture == texture), c => Assert.Equal(0, c.MipmapLevel));
        Assert.Equal((64, 32), (texture.GetGpuAtLoadedLevel(_host.Graphics)!.Width, texture.GetGpuAtLoadedLevel(_host.Graphics)!.Height));
    }
}
