/*
 * Pins down how AssetLoader serves, records and releases assets, using the in-memory backend of
 * AssetTestHost. The backend keeps a list of the loads it was asked for, so each test can tell a
 * cache hit from a real load. Asynchronous callbacks arrive when the host steps a frame, while
 * cached and synchronous results are there at once. The kind table and MakeAsset feed one theory
 * that runs the same checks over the asset kinds.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Tests.Assets;

public sealed class AssetLoaderTests : IDisposable
{
    /// <summary>
    /// Within this class the name Path means this string and hides System.IO.Path.
    /// </summary>
    private const string Path = "Prefab/Star";
    private readonly AssetTestHost _t = new();
    private readonly AssetLoader _loader = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_cached_path_is_served_at_once_without_loading_or_recording()
    {
        var template = new ObjectTemplate { Name = "Star" };
        _t.Res.AddCache(Path, template);
        ObjectTemplate? got = null;
        SceneObject? instance = null;

        // The false asks for an asynchronous load, yet no frame is stepped in this test: a cached
        // path calls back before the method returns.
        _loader.LoadTemplate(Path, t => got = t, false);
        _loader.LoadSceneObject(Path, o => instance = o, false);
        var synced = _loader.SyncLoadTemplate(Path);

        Assert.Same(template, got);
        Assert.Same(template, synced);
        // The cache holds the template, and LoadSceneObject makes an instance of it, which the
        // clone suffix shows.
        Assert.Equal("Star" + SceneObject.CloneSuffix, instance!.Name);
        Assert.Empty(_t.Fake.Loads);
        Assert.Empty(_loader.LoadedPaths);
    }

    [Fact]
    public void An_uncached_path_loaded_twice_is_recorded_twice_and_released_once()
    {
        _t.Fake.Add(Path, new TextAsset("Star", [1]));
        var arrived = new List<TextAsset?>();

        _loader.LoadText(Path, a => arrived.Add(a), false);
        _loader.LoadText(Path, a => arrived.Add(a), false);
        // Nothing arrives until a frame runs, so the second request was made while the first was
        // still pending, and each reaches the backend.
        Assert.Empty(arrived);
        _t.Step();
        // Put into the cache by hand so that the release below has an entry to remove.
        _t.Res.AddCache(Path, arrived[0]);

        Assert.Equal(2, arrived.Count);
        Assert.Equal(2, _t.Fake.LoadCount(Path));
        Assert.Equal([Path, Path], _loader.LoadedPaths);

        // The path is recorded twice but cached once: one deletion succeeds and the other finds
        // nothing, which gives the single log line. The records themselves stay.
        _loader.ReleaseAll();
        Assert.False(_t.Res.HasCache(Path));
        Assert.Equal(1, _t.Logged("[ResMgr]Del Cache Asset Is Null:" + Path));
        Assert.Equal(2, _loader.LoadedPaths.Count);

        // Release is what empties the record, and calling it again on an empty one does no harm.
        _loader.Release();
        _loader.Release();
        Assert.Empty(_loader.LoadedPaths);
    }

    [Fact]
    public void SyncLoadAsset_stores_a_missing_asset_as_none_and_does_not_load_it_again()
    {
        // A null result is cached as well, so HasCache is true for an asset that does not exist,
        // and the second call neither loads nor logs.
        Assert.Null(_loader.SyncLoadAsset<AudioClip>("Audio/none", AssetKind.AudioClip));
        Assert.Null(_loader.SyncLoadAsset<AudioClip>("Audio/none", AssetKind.AudioClip));

        Assert.True(_t.Res.HasCache("Audio/none"));
        Assert.Equal(1, _t.Fake.LoadCount("Audio/none"));
        Assert.Equal(1, _t.Logged("[ResourcesLoader]Load Asset Is Null:Audio/none"));
    }

    [Fact]
    public void Plain_synchronous_loads_do_not_cache_so_each_call_loads_again()
    {
        _t.Fake.Add(Path, new TextAsset("Star", [1]));

        // Unlike SyncLoadAsset above, SyncLoadText leaves no cache entry, so two calls cost two
        // loads.
        _loader.SyncLoadText(Path);
        _loader.SyncLoadText(Path);

        Assert.Equal(2, _t.Fake.LoadCount(Path));
        Assert.False(_t.Res.HasCache(Path));
    }

    /// <summary>
    /// Pairs each kind with the type the backend should be asked for. SceneObject asks for
    /// ObjectTemplate, because an instance is made from a template after loading.
    /// </summary>
    public static TheoryData<AssetKind, Type> KindTypes => new()
    {
        { AssetKind.Object, typeof(object) },
        { AssetKind.Template, typeof(ObjectTemplate) },
        { AssetKind.SceneObject, typeof(ObjectTemplate) },
        { AssetKind.Sprite, typeof(Sprite) },
        { AssetKind.Texture, typeof(Texture2D) },
        { AssetKind.AudioClip, typeof(AudioClip) },
        { AssetKind.Text, typeof(TextAsset) },
        { AssetKind.Material, typeof(Material) },
        { AssetKind.Shader, typeof(Shader) },
        { AssetKind.Font, typeof(Font) },
        { AssetKind.VideoClip, typeof(VideoClip) },
        { AssetKind.AnimationController, typeof(RuntimeAnimatorController) },
        { AssetKind.DataAsset, typeof(DataAsset) },
    };

    [Theory]
    [MemberData(nameof(KindTypes))]
    public void LoadTypeAsset_asks_for_the_kinds_engine_type_and_hands_over_what_the_kind_says(AssetKind kind, Type asked)
    {
        var asset = MakeAsset(kind);
        if (asset is not null)
        {
            _t.Fake.Add(Path, asset);
        }

        var calls = 0;
        object? got = null;
        // The synchronous load runs while this one is still waiting for a frame, so neither can
        // profit from the other and both reach the backend.
        _loader.LoadTypeAsset(Path, kind, a => { calls++; got = a; }, isSync: false);
        var synced = _loader.SyncLoadTypeAsset(Path, kind);
        _t.Step();

        // The last value is true for the asynchronous request, which was made first, and false for
        // the synchronous one.
        Assert.Equal([(Path, asked, true), (Path, asked, false)], _t.Fake.Loads);
        Assert.Equal(1, calls);
        if (kind == AssetKind.SceneObject)
        {
            // Each load builds its own instance, so the two results differ although they share a
            // template.
            var instance = Assert.IsType<SceneObject>(got);
            Assert.Equal("Star" + SceneObject.CloneSuffix, instance.Name);
            Assert.NotSame(got, synced);
        }
        else
        {
            Assert.Same(asset, got);
            Assert.Same(asset, synced);
        }
    }

    [Fact]
    public void An_asset_of_another_type_arrives_as_none_and_an_unknown_kind_never_calls_back()
    {
        _t.Fake.Add(Path, new TextAsset("Star", [1]));
        var calls = new List<object?>();

        // The stored asset is a text, so the texture callback gets null. It is the only callback
        // expected, since the two kinds below have no loader to run.
        _loader.LoadTexture(Path, t => calls.Add(t), false);
        _loader.LoadTypeAsset(Path, AssetKind.Generic, calls.Add, false);
        _loader.LoadTypeAsset(Path, (AssetKind)99, calls.Add, false);
        _t.Step(2);

        Assert.Equal([null], calls);
        Assert.Null(_loader.SyncLoadTypeAsset(Path, (AssetKind)99));
        // Only the texture request was recorded; a kind that is not handled leaves no path behind.
        Assert.Equal([Path], _loader.LoadedPaths);
    }

    /// <summary>
    /// Makes an asset of the type the backend is asked for, so SceneObject gets a template and not
    /// an instance. A kind outside the list gives null, and the theory then registers nothing.
    /// </summary>
    private static object? MakeAsset(AssetKind kind)
    {
        // One pixel of four bytes, used by both the texture and the sprite case.
        var texture = new Texture2D("Star", 1, 1, new byte[4]);
        return kind switch
        {
            AssetKind.Object or AssetKind.Text => new TextAsset("Star", [1]),
            AssetKind.Template or AssetKind.SceneObject => new ObjectTemplate { Name = "Star" },
            AssetKind.Sprite => Sprite.FromTexture(texture),
            AssetKind.Texture => texture,
            AssetKind.AudioClip => new AudioClip("Star", AudioFormat.Wav, [], 1, 44100, 0),
            AssetKind.Material => new Material("Star"),
            AssetKind.Shader => new Shader("Test/Star"),
            AssetKind.Font => new Font("Star", [0, 1, 0, 0]),
            AssetKind.VideoClip => new VideoClip("Star", "Video/Star.mp4", 1d),
            AssetKind.AnimationController => new AnimatorController("Star"),
            AssetKind.DataAsset => new DataAsset { Name = "Star" },
            _ => null,
        };
    }
}
