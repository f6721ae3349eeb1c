/*
 * Checks that shaders, materials, video clips, animator controllers and data assets come through
 * ResMgr as their engine types, read from real files instead of a fake backend. A test first
 * writes its files to a temporary content folder, or points the host at the shipped one, and only
 * then uses T, which starts the engine. Asynchronous loads are driven by T.Step, so the tests run
 * frames until the callbacks have come in. Failed loads are read back from the recorded log.
 */
using System.Buffers.Binary;
using System.Text;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util.Components;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>Shaders, materials, video clips, animation controllers and data assets through the client's loaders.</summary>
public sealed class AssetKindsTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-content-" + Guid.NewGuid().ToString("N"));
    private AssetTestHost? _host;

    /// <summary>
    /// Started on first use, so a test can write its files beforehand or choose another content
    /// root by setting _host itself.
    /// </summary>
    private AssetTestHost T => _host ??= new AssetTestHost(_content);

    public void Dispose()
    {
        // Reads the field and not T, which would start a host only to dispose it.
        _host?.Dispose();
        // The shipped shader test writes nothing here, so the folder may not exist, and deleting a
        // missing folder throws.
        if (Directory.Exists(_content))
        {
            Directory.Delete(_content, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_session_shaders_load_at_start_up_and_the_shader_manager_finds_them()
    {
        // Must come before the listener is added, because the host's constructor disposes
        // AppDispatcher.
        _host = new AssetTestHost(Path.Combine(AppContext.BaseDirectory, "content"));
        T.Res.SetPermanentAssets(ShippedShaders.PermanentAssets());
        var posted = 0;
        // Added before loading starts, so the message cannot be missed.
        AppDispatcher.Instance.AddListener(AppMsg.PermanentAssetsInited, _ => posted++);

        T.Res.InitPermanentAssets();
        // The condition runs a frame each time it is checked, so the wait itself drives the
        // loading. After 30 seconds it returns false and the assertion fails.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                T.Step();
                return posted > 0;
            },
            TimeSpan.FromSeconds(30)));

        var shaders = ShippedShaders.Paths.Select(p => ShaderMgr.Instance.GetShader(p)).ToList();
        Assert.Equal(6, shaders.Distinct().Count());
        // A null shader fails the pattern here. The count above could miss it, since Distinct
        // counts one null as a value.
        Assert.All(shaders, s => Assert.True(s is { IsWarmedUp: true } && MaterialUtil.HasShader(s.Name)));
        Assert.Equal(BlendMode.Multiply, ShaderMgr.Instance.GetShader(ShippedShaders.SkeletonBlendMultiply)!.BlendMode);
        Assert.Equal(BlendMode.Additive, ShaderMgr.Instance.GetShader(ShippedShaders.SkeletonBlendAdditive)!.BlendMode);

        // the shipped material names a shipped shader by path and tints by its colour
        var glow = T.Res.SyncLoadMaterial("Material/Fruit-Glow");
        Assert.Same(ShaderMgr.Instance.GetShader(ShippedShaders.SkeletonBlendAdditive), glow!.Shader);
        Assert.NotNull(glow.MainTexture);
        Assert.Equal(0, T.Log.Count(LogKind.Error));
    }

    [Fact]
    public void Video_clips_controllers_and_data_assets_arrive_as_their_engine_types()
    {
        // 4000 units at 1000 units a second give the 4 seconds expected of Length below.
        Write("Video/intro.mp4", Mp4(timescale: 1000, duration: 4000));
        Write("Anim/Star.json", Encoding.UTF8.GetBytes("""
            { "parameters": [ { "name": "go", "type": "trigger" } ],
              "layers": [ { "name": "Base", "default": "Idle", "states": [ { "name": "Idle", "clip": { "length": 1, "curves": [] } } ] } ] }
            """));
        Write("Data/shake.asset.json", Encoding.UTF8.GetBytes("""
            { "type": "ShakePositionData", "data": { "shakeCurve": { "keys": [[0, 0], [0.5, 1], [1, 0]] } } }
            """));
        VideoClip? clip = null;
        RuntimeAnimatorController? controller = null;
        DataAsset? data = null;
        var calls = 0;

        // Each callback counts itself even when it brings null, so a failed load shows in the
        // checks below and not as a timeout.
        T.Res.LoadVideoClip("Video/intro", c => (clip, calls) = (c, calls + 1), false);
        T.Res.LoadAnimationController("Anim/Star", c => (controller, calls) = (c, calls + 1), false);
        T.Res.LoadDataAsset("Data/shake", d => (data, calls) = (d, calls + 1), false);
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                T.Step();
                return calls == 3;
            },
            TimeSpan.FromSeconds(30)));

        Assert.Equal(4d, clip!.Length);
        Assert.Equal("go", Assert.Single(controller!.Parameters).Name);
        var shake = Assert.IsType<ShakePositionData>(data);
        // The curve has a key of value 1 at time 0.5, so the result needs no interpolation between
        // keys.
        Assert.Equal(1f, shake.shakeCurve.Evaluate(0.5f), 3);

        // the loads are cached by path: the synchronous ones hand back the same objects
        Assert.Same(clip, T.Res.SyncLoadVideoClip("Video/intro"));
        Assert.Same(controller, T.Res.SyncLoadAnimationController("Anim/Star"));
        Assert.Same(data, T.Res.SyncLoadDataAsset("Data/shake"));
        Assert.Equal(0, T.Log.Count(LogKind.Error));
    }

    [Fact]
    public void A_bad_file_of_each_kind_is_logged_and_arrives_as_none_and_loading_goes_on()
    {
        Write("Shader/Broken.shader.json", "[ 1 ]"u8.ToArray());
        Write("Material/Broken.mat.json", "{ \"shader\": "u8.ToArray());
        // Bytes five to eight, where an MP4 box carries its four-letter type, are control
        // characters, so no known box can be found.
        Write("Video/noise.mp4", "\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008 noise"u8.ToArray());
        Write("Anim/Broken.json", "{ \"layers\": "u8.ToArray());
        Write("Data/broken.asset.json", "{ \"type\": "u8.ToArray());
        Write("Data/fine.asset.json", "{ \"data\": { \"n\": 1 } }"u8.ToArray());

        Assert.Null(T.Res.SyncLoadShader("Shader/Broken"));
        Assert.Null(T.Res.SyncLoadMaterial("Material/Broken"));
        Assert.Null(T.Res.SyncLoadVideoClip("Video/noise"));
        Assert.Null(T.Res.SyncLoadAnimationController("Anim/Broken"));
        Assert.Null(T.Res.SyncLoadDataAsset("Data/broken"));
        T.Step();

        // The controller is left out of this list because its failure is logged under [Animator],
        // checked separately below.
        foreach (var (kind, path) in new[] { ("Shader", "Shader/Broken"), ("Material", "Material/Broken"), ("VideoClip", "Video/noise"), ("DataAsset", "Data/broken") })
        {
            Assert.Equal(1, T.Logged($"[ContentStore]cannot load {kind} {path}"));
        }

        Assert.Equal(1, T.Logged("[Animator]Anim/Broken"));
        // One line for each of the five null results, in addition to the line that names the
        // cause.
        Assert.Equal(5, T.Logged("[ResourcesLoader]Load Asset Is Null:"));
        // A description without a type still loads, with its values readable through Data, and the
        // five failures before it do not get in the way.
        Assert.Equal(1, T.Res.SyncLoadDataAsset("Data/fine")!.Data.GetProperty("n").GetInt32());
    }

    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(_content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Builds just enough of an MP4 to carry a length: an ftyp box, then a moov box holding an
    /// mvhd. In a version 0 mvhd body the timescale is at byte 12 and the duration at byte 16, both
    /// big-endian, and the length in seconds is duration divided by timescale.
    /// </summary>
    private static byte[] Mp4(uint timescale, uint duration)
    {
        var mvhd = new byte[100];
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(12), timescale);
        BinaryPrimitives.WriteUInt32BigEndian(mvhd.AsSpan(16), duration);
        return [.. Box("ftyp", "isom"u8.ToArray()), .. Box("moov", Box("mvhd", mvhd))];
    }

    /// <summary>
    /// The size field counts its own four bytes and the four of the type, so the 100-byte mvhd body
    /// gives 108 and the moov around it 116. The type must be four ASCII characters or the size is
    /// wrong.
    /// </summary>
    private static byte[] Box(string type, byte[] body)
    {
        var size = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(size, (uint)(body.Length + 8));
        return [.. size, .. Encoding.ASCII.GetBytes(type), .. body];
    }
}
