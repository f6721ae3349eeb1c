/*
 * Checks how a property block overrides colour, texture and fill for one renderer without touching
 * its material. The constructor prepares a camera and a textured quad in the host, and the tests
 * set a block, step a frame and read the recorded command. A renderer takes a copy when the block
 * is set, so the order of changing, setting and stepping decides what is seen. Empty blocks,
 * copied objects, sprites and lookup by name or id are covered too.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class PropertyBlockTests : IDisposable
{
    private static readonly Color Fill = Color.FromBytes(255, 128, 0);
    private readonly HeadlessHost _host = new();
    private readonly Texture2D _own;
    private readonly Texture2D _swap;
    private readonly MeshRenderer _quad;

    /// <summary>
    /// Runs for each test case after the field initializers, so the host already exists when the
    /// camera and the quad are made.
    /// </summary>
    public PropertyBlockTests()
    {
        RenderFixture.Camera();
        _own = RenderFixture.Solid("own", 4, 4, Color.White);
        _swap = RenderFixture.Solid("swap", 8, 8, Color.White);
        var material = new Material("m");
        material.SetTexture("_MainTex", _own);
        _quad = RenderFixture.Quad("quad", Vector2.Zero, material: material);
        // Gray rather than white, so a block colour that replaced the renderer's colour instead of
        // multiplying it would show.
        _quad.Color = Color.Gray;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("colour")]
    [InlineData("texture")]
    [InlineData("float")]
    [InlineData("empty")]
    [InlineData("cleared")]
    [InlineData("none")]
    public void Drawing_honours_what_the_block_holds(string kind)
    {
        var block = new MaterialPropertyBlock();
        // "empty" and "none" have no case: the first sets an untouched block below, the second
        // sets null.
        switch (kind)
        {
            case "colour":
                block.SetColor("_Color", Color.Red);
                break;
            case "texture":
                block.SetTexture("_MainTex", _swap);
                break;
            case "float":
                block.SetFloat("_FillPhase", 0.25f);
                block.SetColor("_FillColor", Fill);
                break;
            case "cleared":
                block.SetColor("_Color", Color.Red);
                _quad.SetPropertyBlock(block);
                // Draws one frame with the red block in force, so the next frame proves that the
                // override is really taken off.
                _host.Step();
                // Clears only the test's block; the renderer's copy goes when the emptied block is
                // set below.
                block.Clear();
                break;
        }

        _quad.SetPropertyBlock(kind == "none" ? null : block);
        _host.Step();

        var c = Assert.Single(_host.Graphics.Commands, k => k.Kind == DrawKind.Mesh);
        Assert.Equal(kind == "colour" ? Color.Gray * Color.Red : Color.Gray, c.Color);
        Assert.Same(kind == "texture" ? _swap : _own, c.Texture);
        Assert.Equal(kind == "float" ? 0.25f : 0f, c.Mesh!.FillPhase);
        if (kind == "float")
        {
            Assert.Equal(Fill, c.Mesh.FillColor);
        }

        // Setting an empty block counts as having none, just like null.
        Assert.Equal(kind is "colour" or "texture" or "float", _quad.HasPropertyBlock);
    }

    [Fact]
    public void The_renderer_keeps_a_copy_so_later_changes_show_only_when_set_again()
    {
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Red);
        _quad.SetPropertyBlock(block);
        // This change reaches only the test's block, so the frame still shows gray × red.
        block.SetColor("_Color", Color.Blue);
        _host.Step();
        Assert.Equal(Color.Gray * Color.Red, MeshColor());

        _quad.SetPropertyBlock(block);
        _host.Step();
        Assert.Equal(Color.Gray * Color.Blue, MeshColor());

        var read = new MaterialPropertyBlock();
        // Reading replaces what the target block held, so this value must be gone afterwards.
        read.SetFloat("_Stale", 1f);
        _quad.GetPropertyBlock(read);
        Assert.Equal(Color.Blue, read.GetColor("_Color"));
        Assert.False(read.HasFloat("_Stale"));
    }

    [Fact]
    public void A_copy_of_the_object_starts_without_the_block_and_its_own_block_leaves_the_original_alone()
    {
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Red);
        _quad.SetPropertyBlock(block);

        var copy = SceneObject.Instantiate(_quad.SceneObject).GetComponent<MeshRenderer>()!;
        Assert.False(copy.HasPropertyBlock);
        // Reusing the same block object for the copy also shows that the quad's stored red does
        // not follow it.
        block.SetColor("_Color", Color.Blue);
        copy.SetPropertyBlock(block);

        var read = new MaterialPropertyBlock();
        _quad.GetPropertyBlock(read);
        Assert.Equal(Color.Red, read.GetColor("_Color"));
    }

    [Fact]
    public void Phase_out_of_range_is_held_to_zero_to_one_and_not_a_number_draws_no_fill()
    {
        var block = new MaterialPropertyBlock();
        // A phase of 3 is held to 1. NaN would slip through plain comparisons, so it has its own
        // expected result, 0.
        block.SetFloat(ShaderProperties.FillPhase, 3f);
        _quad.SetPropertyBlock(block);
        _host.Step();
        Assert.Equal(1f, MeshCommand().Mesh!.FillPhase);

        block.SetFloat(ShaderProperties.FillPhase, float.NaN);
        _quad.SetPropertyBlock(block);
        _host.Step();
        Assert.Equal(0f, MeshCommand().Mesh!.FillPhase);
    }

    [Fact]
    public void A_sprite_takes_the_blocks_colour_and_texture()
    {
        // Leaves the sprite as the only thing to draw.
        _quad.Enabled = false;
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(_own);
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.Green);
        // The swap texture is 8 × 8 and the sprite's own is 4 × 4, so the on-screen size tells
        // which of them sets it.
        block.SetTexture("_MainTex", _swap);
        sprite.SetPropertyBlock(block);

        _host.Step();

        var c = Assert.Single(_host.Graphics.Commands, k => k.Kind == DrawKind.Texture);
        Assert.Same(_swap, c.Texture);
        Assert.Equal(Color.Green, c.Color);

        // the size on screen stays the sprite's
        Assert.Equal(new Vector2(4f, 4f), c.Rect.Size);
    }

    [Fact]
    public void Names_and_ids_reach_the_same_value()
    {
        var block = new MaterialPropertyBlock();
        Assert.True(block.IsEmpty);
        block.SetFloat("_Progress", 0.5f);
        // The value was stored by name and is read by id, so both must lead to the same key.
        Assert.Equal(0.5f, block.GetFloat(Shader.PropertyToId("_Progress")));
        // Absent values do not throw: a colour reads as Clear and a texture lookup returns false.
        Assert.Equal(Color.Clear, block.GetColor("_Missing"));
        Assert.False(block.TryGetTexture("_MainTex", out _));
        Assert.False(block.IsEmpty);
    }

    private DrawCommand MeshCommand() => Assert.Single(_host.Graphics.Commands, k => k.Kind == DrawKind.Mesh);

    private Color MeshColor() => MeshCommand().Color;
}
