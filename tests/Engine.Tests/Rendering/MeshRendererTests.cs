/*
 * Checks what reaches the graphics device when a mesh filter and mesh renderer are drawn: screen
 * positions, texture coordinates, texture and colours. Tests build a scene under the fixture's
 * camera, step the host and read the recorded mesh command. Meshes whose arrays disagree must be
 * reported and skipped without stopping later frames, and the built-in quad is checked directly
 * without drawing.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class MeshRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_quad_is_drawn_where_its_transform_puts_it_with_the_materials_texture_and_colour()
    {
        RenderFixture.Camera();
        var texture = RenderFixture.Solid("wood", 4, 4, Color.White);
        var material = new Material("m") { Color = Color.Gray };
        material.SetTexture("_MainTex", texture);
        var quad = RenderFixture.Quad("quad", new Vector2(1f, 0f), material: material);
        quad.Color = Color.Red;
        quad.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        _host.Step();

        var c = Assert.Single(_host.Graphics.Commands, k => k.Kind == DrawKind.Mesh);
        Assert.Same(texture, c.Texture);
        // The renderer's colour and the material's colour multiply; neither replaces the other.
        Assert.Equal(Color.Red * Color.Gray, c.Color);
        // The unit quad at x 1, scaled to width 2, covers world x 0 to 2 and y -0.5 to 0.5, which
        // is 360 to 560 and 590 to 690 on screen.
        Assert.Equal(new Rect(360f, 590f, 200f, 100f), c.Rect);
        var mesh = c.Mesh!;
        Assert.Equal([0, 2, 1, 0, 3, 2], mesh.Indices);

        // the first vertex is the bottom-left corner: the texture's bottom row, which is its last
        Assert.Equal(new Vector2(360f, 690f), mesh.Positions[0]);
        // The mesh's v runs upwards and the device's downwards, so v becomes 1 - v: (0, 0) arrives
        // as (0, 1).
        Assert.Equal(new Vector2(0f, 1f), mesh.Uvs[0]);
        Assert.Equal(new Vector2(1f, 0f), mesh.Uvs[2]);
        Assert.Equal(0f, mesh.FillPhase);
    }

    [Fact]
    public void A_mesh_with_vertex_colours_and_no_material_draws_white_pixel_times_the_colours()
    {
        RenderFixture.Camera();
        var obj = new SceneObject("tri");
        obj.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)],
            Colors = [Color.Red, Color.Green, Color.Blue],
            Triangles = [0, 1, 2],
        };
        obj.AddComponent<MeshRenderer>();

        _host.Step();

        var c = Assert.Single(_host.Graphics.Commands, k => k.Kind == DrawKind.Mesh);
        // With no texture to sample, the white pixel leaves the vertex colours unchanged when
        // multiplied.
        Assert.Same(_host.Runtime.Renderer.WhitePixel, c.Texture);
        Assert.Equal([Color.Red, Color.Green, Color.Blue], c.Mesh!.Colors);
        Assert.Equal(new Vector2(460f, 640f), c.Mesh.Positions[1]);
    }

    [Theory]
    [InlineData("index")]
    [InlineData("partial triangle")]
    [InlineData("uv count")]
    [InlineData("colour count")]
    public void A_mesh_whose_parts_do_not_fit_is_logged_once_and_not_drawn_until_mended(string fault)
    {
        RenderFixture.Camera();
        using var log = new LogCapture();
        var quad = RenderFixture.Quad("quad", Vector2.Zero);
        var mesh = quad.GetComponent<MeshFilter>()!.Mesh!;
        // Keeps references to the valid arrays. The faults below assign new arrays and do not
        // write into these, so putting them back mends the mesh.
        var good = (mesh.Triangles, mesh.Uv, mesh.Colors);
        switch (fault)
        {
            // The quad has four vertices, so index 4 is one past the last. The other cases give a
            // count not divisible by three, one coordinate for four vertices, and two colours for
            // four.
            case "index": mesh.Triangles = [0, 1, 4]; break;
            case "partial triangle": mesh.Triangles = [0, 1, 2, 3]; break;
            case "uv count": mesh.Uv = [Vector2.Zero]; break;
            default: mesh.Colors = [Color.Red, Color.Red]; break;
        }

        // Three frames with the same fault must yield one error, or a broken mesh would flood the
        // log.
        _host.Step(3);
        Assert.DoesNotContain(_host.Graphics.Commands, k => k.Kind == DrawKind.Mesh);
        Assert.Equal(1, log.Count(LogKind.Error));
        Assert.True(log.Has(LogKind.Error, "[MeshRenderer]quad"));

        (mesh.Triangles, mesh.Uv, mesh.Colors) = good;
        _host.Step();
        Assert.Single(_host.Graphics.Commands, k => k.Kind == DrawKind.Mesh);
        Assert.Equal(1, log.Count(LogKind.Error));
    }

    [Fact]
    public void The_plain_quad_is_centred_on_its_pivot_and_covers_the_whole_texture()
    {
        var quad = Mesh.CreateQuad(2f, 4f, pivot: new Vector2(0.25f, 0f));
        Assert.True(quad.Validate(out _));
        // This pivot counts from the bottom-left: 0.25 of width 2 puts the left edge at -0.5 and
        // the right at 1.5.
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), quad.Bounds.Min);
        Assert.Equal(new Vector3(1.5f, 4f, 0f), quad.Bounds.Max);
        Assert.Equal([new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)], quad.Uv);
    }
}
