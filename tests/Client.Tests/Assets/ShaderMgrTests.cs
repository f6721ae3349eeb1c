/*
 * Checks which permanent assets the shader manager keeps by path, and how the material helpers
 * find live shaders and handle property blocks. Tests fill the asset cache and the table of
 * permanent assets first, then call InitPermanentShaders, which stores the listed shaders and
 * materials and warms shaders up; lookups afterwards go by path and kind. The class runs on a host
 * over a temporary, initially empty content folder that it creates and removes itself.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Assets;

public sealed class ShaderMgrTests : IDisposable
{
    /// <summary>
    /// A new GUID per instance keeps test runs from sharing a folder.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-content-" + Guid.NewGuid().ToString("N"));
    private readonly AssetTestHost _t;

    public ShaderMgrTests()
    {
        Directory.CreateDirectory(_content);
        _t = new AssetTestHost(_content);
    }

    public void Dispose()
    {
        _t.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void PermanentShadersAndMaterialsAreKeptByPathAndOtherKindsLeftAlone()
    {
        var shader = new Shader("Test/Fruit-Glow");
        var material = new Material("Test/Fruit", shader);
        // Caching the assets beforehand lets the table's paths resolve although the content folder
        // is empty.
        _t.Res.AddCache("Shader/Fruit-Glow", shader);
        _t.Res.AddCache("Material/Fruit", material);
        _t.Res.AddCache("Sound/drop", new AudioClip("drop", AudioFormat.Wav, new byte[4], 1, 44100, 2));
        _t.Res.SetPermanentAssets(new()
        {
            ["Shader/Fruit-Glow"] = AssetKind.Shader,
            ["Material/Fruit"] = AssetKind.Material,
            ["Sound/drop"] = AssetKind.AudioClip,
        });

        ShaderMgr.Instance.InitPermanentShaders();

        Assert.Same(shader, ShaderMgr.Instance.GetShader("Shader/Fruit-Glow"));
        Assert.Same(material, ShaderMgr.Instance.GetMaterial("Material/Fruit"));
        Assert.True(shader.IsWarmedUp);
        // The clip is listed as permanent but is not a shader, so the lookup gives null and logs a
        // line of its own.
        Assert.Null(ShaderMgr.Instance.GetShader("Sound/drop"));
        Assert.Null(ShaderMgr.Instance.GetFont("Shader/Fruit-Glow"));
        Assert.Equal(1, _t.Logged("[ShaderMgr]GetShader nothing stored at Sound/drop"));
        Assert.Equal(1, _t.Logged("[ShaderMgr]GetFont nothing stored at Shader/Fruit-Glow"));
    }

    [Fact]
    public void AnEmptyTableStoresNothingAndStillWarmsUp()
    {
        // This shader is in no table, yet it ends up warmed up: warming covers live shaders, not
        // just listed ones.
        var shader = new Shader("Test/Empty-Table");

        ShaderMgr.Instance.InitPermanentShaders();

        Assert.True(shader.IsWarmedUp);
        Assert.Null(ShaderMgr.Instance.GetShader("Shader/Any"));
    }

    [Fact]
    public void AMissingShaderLoadsAsNoneAndIsLogged()
    {
        _t.Res.SetPermanentAssets(new() { ["Shader/Missing"] = AssetKind.Shader });

        Assert.Null(ResMgr.AssetLoader.SyncLoadAsset<Shader>("Shader/Missing", AssetKind.Shader));
        ShaderMgr.Instance.InitPermanentShaders();

        Assert.Null(ShaderMgr.Instance.GetShader("Shader/Missing"));
        Assert.Equal(1, _t.Logged("[ResourcesLoader]Load Asset Is Null:Shader/Missing"));
        // the content store is not asked for a type it cannot read
        Assert.Equal(0, _t.Logged("[ContentStore]"));
        // One error in total for the direct load and the init together.
        Assert.Equal(1, _t.Log.Count(LogKind.Error));
    }

    [Fact]
    public void ShaderLookupFollowsTheLiveShaders()
    {
        var shader = new Shader("Test/Lookup");

        Assert.True(MaterialUtil.HasShader("Test/Lookup"));
        Assert.True(MaterialUtil.IsShaderSupported(shader));
        Assert.False(MaterialUtil.HasShader("Test/Nowhere"));

        // Destroying the shader removes it from the lookup by name at once, without a frame in
        // between.
        EngineObject.DestroyImmediate(shader);
        Assert.False(MaterialUtil.HasShader("Test/Lookup"));
        Assert.False(MaterialUtil.IsShaderSupported(shader));
        Assert.Equal(RendererUtilId("_MainTex"), RendererUtilId("_MainTex"));
        Assert.NotEqual(RendererUtilId("_MainTex"), RendererUtilId("_Color"));
    }

    [Fact]
    public void ApplyPropertyBlockMakesOneWhenNoneIsGivenAndSetsItOnTheRenderer()
    {
        var renderer = new SceneObject("fruit").AddComponent<SpriteRenderer>();
        Renderer? filled = null;

        var block = MaterialUtil.ApplyPropertyBlock(renderer, null, (r, b) =>
        {
            filled = r;
            b.SetColor("_Color", Color.Red);
        });

        Assert.Same(renderer, filled);
        // The renderer hands back the same block object that was created, not a copy.
        Assert.Same(block, MaterialUtil.GetPropertyBlock(renderer));
        Assert.True(block.TryGetColor("_Color", out var color) && color == Color.Red);

        MaterialUtil.ClearPropertyBlock(block);
        Assert.True(block.IsEmpty);
        // Without a fill callback the given block is applied as it is, and returned even when
        // empty.
        Assert.Same(block, MaterialUtil.ApplyPropertyBlock(renderer, block));
    }

    private static int RendererUtilId(string name) => Client.Util.RendererUtil.PropertyToId(name);
}
