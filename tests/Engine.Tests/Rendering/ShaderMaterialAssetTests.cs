/*
 * Checks how JSON shader and material descriptions become live objects and how those objects steer
 * drawing. Each test writes its description into a temporary content folder, loads it through the
 * headless host's content store, then compares the result and the captured log with what the row
 * expects. The drawing test goes one stage further and steps the host, so that the recorded
 * graphics commands show blend mode and tint. The blending test needs no content: it draws into a
 * software render target and reads the pixels back. The shared files written by the constructor,
 * Shader/Glow and two textures, serve several tests.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using StbImageWriteSharp;

namespace FruitMerge.Engine.Tests.Rendering;

/// <summary>Shader and material descriptions loaded from content, and drawing in their blend mode and tint.</summary>
public sealed class ShaderMaterialAssetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case its own folder
    /// and no case sees files or cached content of another.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "fruitmerge-materials-" + Guid.NewGuid().ToString("N"));
    private readonly string _root;
    private readonly HeadlessHost _host;
    /// <summary>
    /// Field initializers run before the constructor body, so the capture is already listening
    /// while the host starts. The checks for zero errors therefore cover startup too.
    /// </summary>
    private readonly LogCapture _log = new();

    /// <summary>
    /// Glow leaves out a queue and names Tex/dot as its texture default, which the material tests
    /// rely on. The two pictures differ in path and size, so a material's own texture can be told
    /// from the shader's default.
    /// </summary>
    public ShaderMaterialAssetTests()
    {
        _root = Path.Combine(_temp, "content");
        Write("Shader/Glow.shader.json", """
            { "name": "Test/Glow", "blend": "additive",
              "properties": [ { "name": "_MainTex", "type": "texture", "default": "Tex/dot" },
                              { "name": "_Color", "type": "color", "default": [1, 0.5, 0, 1] },
                              { "name": "_Strength", "type": "float", "default": 2 } ] }
            """);
        Write("Tex/dot.png", Png(2, 2));
        Write("Tex/big.png", Png(4, 4));
        _host = new HeadlessHost(new EngineOptions { ContentRoot = _root, DataFolder = Path.Combine(_temp, "data") });
    }

    private ContentStore Store => _host.Runtime.Content;

    /// <summary>
    /// The host goes before the folder is deleted, because a running host holds its data folder,
    /// which lies inside the same temporary tree.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    /// <summary>
    /// Each row holds the JSON, the expected blend mode and queue, the names of the properties that
    /// survive, and a piece of the one expected error, or null for none. Without a usable queue the
    /// blend mode decides it: opaque gives 2000, the other modes shown give 3000. An explicit 2500
    /// wins over that, while -4 is refused and falls back to 3000. A bad property is dropped alone,
    /// so _Ok stays beside the refused _V, and of two properties with the same name the first is
    /// kept.
    /// </summary>
    public static TheoryData<string, BlendMode, int, string[], string?> Shaders => new()
    {
        {
            """{ "name": "T/Full", "blend": "multiply", "queue": 2500, "properties": [ { "name": "_Tint", "type": "color", "default": "#FF000080" }, { "name": "_Mask", "type": "texture" } ] }""",
            BlendMode.Multiply, 2500, ["_Tint", "_Mask"], null
        },
        { """{ "blend": "Premultiplied" }""", BlendMode.Premultiplied, 3000, [], null },
        { """{ "blend": "opaque" }""", BlendMode.Opaque, 2000, [], null },
        { """{ }""", BlendMode.Alpha, 3000, [], null },
        { """{ "blend": "screen" }""", BlendMode.Alpha, 3000, [], "unknown blend mode \"screen\"" },
        { """{ "blend": 3 }""", BlendMode.Alpha, 3000, [], "unknown blend mode \"3\"" },
        { """{ "queue": -4 }""", BlendMode.Alpha, 3000, [], "queue -4" },
        {
            """{ "properties": [ { "name": "_V", "type": "vector" }, { "name": "_Ok", "type": "float", "default": 1 } ] }""",
            BlendMode.Alpha, 3000, ["_Ok"], "property _V has type \"vector\""
        },
        { """{ "properties": [ { "name": "_F", "type": "float", "default": "big" } ] }""", BlendMode.Alpha, 3000, [], "has default big," },
        { """{ "properties": [ { "name": "_C", "type": "color", "default": [1, 2] } ] }""", BlendMode.Alpha, 3000, [], "property _C of type color" },
        { """{ "properties": [ { "type": "float" } ] }""", BlendMode.Alpha, 3000, [], "has no name" },
        {
            """{ "properties": [ { "name": "_A", "type": "float" }, { "name": "_A", "type": "color" } ] }""",
            BlendMode.Alpha, 3000, ["_A"], "declared twice"
        },
        { """{ "properties": { "_A": 1 } }""", BlendMode.Alpha, 3000, [], "properties is a list" },
    };

    [Theory]
    [MemberData(nameof(Shaders))]
    public void A_shader_description_loads_with_what_is_good_and_logs_what_is_not(string json, BlendMode blend, int queue, string[] properties, string? error)
    {
        // The store hands back the same object when a path is loaded again, so each case uses a
        // path of its own.
        var path = "Shader/Case" + Guid.NewGuid().ToString("N");
        Write(path + ".shader.json", json);

        var shader = Store.Load<Shader>(path);

        Assert.Equal((blend, queue), (shader.BlendMode, shader.RenderQueue));
        Assert.Equal(properties, shader.Properties.Select(p => p.Name));
        // Most rows give no name, yet the loaded shader must still carry one under which it can be
        // found.
        Assert.Same(shader, Shader.Find(shader.Name));
        if (error is null)
        {
            Assert.Equal(0, _log.Count(LogKind.Error));
        }
        else
        {
            // Exactly one error is allowed, so a fault that also set off a second message would
            // fail here.
            var line = Assert.Single(_log.Lines, l => l.Kind == LogKind.Error);
            Assert.Contains(error, line.Message, StringComparison.Ordinal);
            // The message has to begin with the content path, without the file extension, so that
            // a reader of the log can find the file.
            Assert.StartsWith("[Shader]" + path, line.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Covers three sources of a value: the material's own entry, the shader's default, and an
    /// entry the shader doesn't declare. _Strength is 0.25 instead of the default 2, and _Extra is
    /// kept although Glow has no such property.
    /// </summary>
    [Fact]
    public void A_material_starts_from_its_shaders_defaults_and_takes_its_own_values()
    {
        Write("Material/Glow.mat.json", """
            { "shader": "Shader/Glow", "color": "#80FF00", "mainTexture": "Tex/big", "queue": 2980,
              "floats": { "_Strength": 0.25, "_Extra": 7 }, "colors": { "_FillColor": [0, 0, 1] } }
            """);

        var material = Store.Load<Material>("Material/Glow");

        Assert.Equal("Glow", material.Name);
        Assert.Same(Store.Load<Shader>("Shader/Glow"), material.Shader);
        Assert.Equal(BlendMode.Additive, material.BlendMode);
        Assert.Equal(Color.FromBytes(0x80, 0xFF, 0x00), material.Color);
        Assert.Same(Store.Load<Texture2D>("Tex/big"), material.MainTexture);
        Assert.Equal(2980, material.RenderQueue);
        Assert.Equal(0.25f, material.GetFloat("_Strength"));
        Assert.Equal(7f, material.GetFloat("_Extra"));
        // The material's "color" entry sets Color only. The property _Color is separate and still
        // reads the shader's default of 1, 0.5, 0.
        Assert.Equal(new Color(1f, 0.5f, 0f), material.GetColor("_Color"));
        Assert.Equal(Color.Blue, material.GetColor("_FillColor"));
        Assert.Same(material, Store.Load<Material>("Material/Glow"));
        Assert.Equal(0, _log.Count(LogKind.Error));

        // a shader found by its name, and the shader's texture default and queue where the material says nothing
        Write("Material/ByName.mat.json", """{ "shader": "Test/Glow" }""");
        var byName = Store.Load<Material>("Material/ByName");
        Assert.Same(material.Shader, byName.Shader);
        Assert.Same(Store.Load<Texture2D>("Tex/dot"), byName.MainTexture);
        Assert.Equal(3000, byName.RenderQueue);
        Assert.Equal(2f, byName.GetFloat("_Strength"));
    }

    /// <summary>
    /// Each row pairs a material with a piece of every error it must cause. The length of the array
    /// is also the expected number of errors, so a new message in the loader means a new entry
    /// here.
    /// </summary>
    public static TheoryData<string, string[]> BadMaterials => new()
    {
        { """{ "shader": "Shader/Nowhere" }""", ["no shader named or at \"Shader/Nowhere\"; drawing with the default"] },
        { """{ "color": "#FFF" }""", ["names no shader", "color #FFF is not a colour"] },
        {
            """{ "shader": "Shader/Glow", "floats": { "_Strength": "x" }, "colors": { "_Strength": "#FFFFFF", "_C": 5 }, "textures": { "_MainTex": 3 } }""",
            ["float _Strength = x is not a number", "_Strength is a float of shader Test/Glow, not a color", "colour _C = 5 is not a colour", "texture _MainTex = 3 is not a content path"]
        },
        { """{ "shader": "Shader/Glow", "floats": [1] }""", ["floats is an object of names and values"] },
        { """{ "shader": "Shader/Glow", "queue": "late" }""", ["queue late is not a whole number"] },
        { """{ "shader": "Shader/Glow", "mainTexture": "Tex/gone" }""", ["[ContentStore]no Texture2D at Tex/gone"] },
    };

    [Theory]
    [MemberData(nameof(BadMaterials))]
    public void A_bad_part_of_a_material_is_logged_and_the_rest_loads(string json, string[] errors)
    {
        var path = "Material/Case" + Guid.NewGuid().ToString("N");
        Write(path + ".mat.json", json);

        var material = Store.Load<Material>(path);

        Assert.NotNull(material.Shader);
        // Comparing the count first rules out extra errors, which the search for each piece below
        // would not notice.
        Assert.Equal(errors.Length, _log.Count(LogKind.Error));
        foreach (var e in errors)
        {
            Assert.True(_log.Has(LogKind.Error, e), $"no error with \"{e}\" in: {string.Join(" | ", _log.Lines.Select(l => l.Message))}");
        }

        // what was good still counts; what was bad keeps the shader's default
        if (material.Shader!.Name == "Test/Glow")
        {
            // Holds for each Glow row: the value "x" for _Strength is refused and leaves the
            // default 2, and the queue "late" leaves the shader's own.
            Assert.Equal(2f, material.GetFloat("_Strength"));
            Assert.Equal(Shader.TransparentQueue, material.RenderQueue);
        }
        else
        {
            // Reached by the rows whose shader is missing or not named. They fall back to the
            // default shader, and the refused colour #FFF leaves the tint white.
            Assert.Same(Shader.Default, material.Shader);
            Assert.Equal((BlendMode.Alpha, Color.White), (material.BlendMode, material.Color));
        }
    }

    /// <summary>
    /// Here the whole file is unusable: a list, JSON that is cut off, and a bare string. Unlike a
    /// bad entry within an object, this gives null instead of a partly filled result.
    /// </summary>
    [Theory]
    [InlineData("Shader/Bad", ".shader.json", "[1, 2]")]
    [InlineData("Shader/Cut", ".shader.json", "{ \"blend\": ")]
    [InlineData("Material/Bad", ".mat.json", "\"text\"")]
    public void A_file_that_is_no_description_loads_as_none_with_the_reason(string path, string ext, string text)
    {
        Write(path + ext, text);

        // The type argument must be known at compile time, so the start of the path picks which of
        // the two loads runs.
        Assert.Null(path.StartsWith("Shader", StringComparison.Ordinal) ? Store.TryLoad<Shader>(path) : Store.TryLoad<Material>(path));
        Assert.True(_log.Has(LogKind.Error, "[ContentStore]cannot load"));
        // A frame is run after the failed load to show that the host still steps without throwing.
        _host.Step();
    }

    [Fact]
    public void Drawing_records_each_renderers_blend_mode_and_its_material_tint_and_goes_back_to_alpha_after_the_camera()
    {
        RenderFixture.Camera();
        // The last two digits of the colour are alpha: 0x80 is 128, which is why 128 / 255 appears
        // in the expected tints below.
        var glow = Store.Load<Material>(WriteMaterial("Shader/Glow", "#FF000080"));
        var sprite = Engine.Rendering.Sprite.FromTexture(RenderFixture.Solid("white", 4, 4, Color.White));
        // The sorting orders 0, 1 and 2 fix the drawing order, so drawn[0] is lit, drawn[1] is
        // plain and drawn[2] is the quad. Plain sits between the two additive ones to show that
        // the mode is set per renderer and doesn't leak into the next.
        var lit = SpriteOf("lit", sprite, glow, order: 0, color: new Color(0.5f, 1f, 1f));
        var plain = SpriteOf("plain", sprite, null, order: 1, color: Color.White);
        var quad = RenderFixture.Quad("quad", Vector2.Zero, material: glow);
        quad.SortingOrder = 2;

        _host.Step();

        var drawn = _host.Graphics.Commands.Where(c => c.Kind is DrawKind.Texture or DrawKind.Mesh).ToList();
        Assert.Equal([BlendMode.Additive, BlendMode.Alpha, BlendMode.Additive], drawn.Select(c => c.Blend));
        // Renderer colour and material tint are multiplied by channel: (0.5, 1, 1, 1) times (1, 0,
        // 0, 128/255) gives (0.5, 0, 0, 128/255).
        Assert.Equal(new Color(0.5f, 0f, 0f, 128 / 255f), drawn[0].Color);
        Assert.Equal(Color.White, drawn[1].Color);
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), drawn[2].Color);
        // The last renderer drew additively, so alpha here means the mode was put back once the
        // camera had finished.
        Assert.Equal(BlendMode.Alpha, _host.Graphics.BlendMode);

        // a destroyed shader leaves its materials drawing alpha
        EngineObject.DestroyImmediate(glow.Shader);
        _host.Step();
        Assert.All(_host.Graphics.Commands.Where(c => c.Kind == DrawKind.Texture), c => Assert.Equal(BlendMode.Alpha, c.Blend));
        GC.KeepAlive((lit, plain));
    }

    /// <summary>
    /// Worked by channel with alpha 0.5: Alpha gives red 1 * 0.5 + 0.5 * 0.5 = 0.75, stored as 192.
    /// Additive adds half the source, so red reaches 1. Multiply scales what is there by a factor
    /// halfway between 1 and the source, so green is 0.5 * 0.75 = 0.375, stored as 96.
    /// Premultiplied adds the source unscaled to half of what is there, and red is cut off at 255.
    /// Opaque replaces all four channels, which is why only that row ends with alpha 128.
    /// </summary>
    public static TheoryData<BlendMode, byte[]> Blends => new()
    {
        // a half-transparent (1, 0.5, 0) over an opaque (0.5, 0.5, 1)
        { BlendMode.Alpha, [192, 128, 128, 255] },
        { BlendMode.Additive, [255, 192, 255, 255] },
        { BlendMode.Multiply, [128, 96, 128, 255] },
        { BlendMode.Premultiplied, [255, 192, 128, 255] },
        { BlendMode.Opaque, [255, 128, 0, 128] },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void The_software_target_blends_by_the_mode_and_each_drawing_starts_with_alpha(BlendMode mode, byte[] expected)
    {
        var rt = new RenderTexture(4, 4);
        var ctx = rt.Begin();
        ctx.Clear(new Color(0.5f, 0.5f, 1f));
        ctx.BlendMode = mode;
        // The rectangle covers the left two of four columns over the full height, so pixel 0 is
        // blended and pixel 2 keeps the clear colour, whichever row is read first.
        ctx.DrawRect(new Rect(0, 0, 2, 4), new Color(1f, 0.5f, 0f, 0.5f));
        rt.End();

        var pixels = rt.ReadPixels();
        Assert.Equal(expected, Bytes(pixels[0]));
        Assert.Equal([128, 128, 255, 255], Bytes(pixels[2]));

        // The mode set in the first drawing was never put back by the test, so beginning again
        // must reset it.
        var again = rt.Begin();
        Assert.Equal(BlendMode.Alpha, again.BlendMode);
        rt.End();
    }

    private static byte[] Bytes(Color32 c) => [c.R, c.G, c.B, c.A];

    private static SpriteRenderer SpriteOf(string name, Engine.Rendering.Sprite sprite, Material? material, int order, Color color)
    {
        var r = new SceneObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Material = material;
        r.SortingOrder = order;
        r.Color = color;
        return r;
    }

    /// <summary>
    /// Returns the path without its extension, the form that the store loads by. In the raw string
    /// the doubled dollar sign makes single braces plain JSON and double braces the inserted
    /// values.
    /// </summary>
    private string WriteMaterial(string shader, string color)
    {
        var path = "Material/M" + Guid.NewGuid().ToString("N");
        Write(path + ".mat.json", $$"""{ "shader": "{{shader}}", "color": "{{color}}" }""");
        return path;
    }

    private void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The temporary tree starts out empty, so the parent folder is made on each write. Creating
    /// one that exists already does nothing.
    /// </summary>
    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Encodes a buffer of zero bytes, four for each pixel. The tests that load these pictures
    /// compare texture objects and not pixels, so the content doesn't matter.
    /// </summary>
    private static byte[] Png(int w, int h)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(new byte[w * h * 4], w, h, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
