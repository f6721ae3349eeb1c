/*
 * Exercises small helpers for renderers, texture streaming, particles and audio against real
 * engine objects on a test host. xUnit builds a new instance of the class for each test, so each
 * test gets its own host, which Dispose takes down. Only the audio test steps the host; the others
 * call a helper and read the changed properties straight away.
 */
using FruitMerge.Client.Tests.Assets;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Util;

public sealed class RenderingUtilTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void SetupPlainMeshRenderer_switches_off_shadows_probes_and_motion_and_allows_occlusion()
    {
        var r = new SceneObject("m").AddComponent<MeshRenderer>();
        // Starts from the opposite value, so the final check proves that the setup wrote it.
        r.AllowOcclusionWhenDynamic = false;

        RendererUtil.SetupPlainMeshRenderer(r);

        Assert.False(r.CastShadows || r.ReceiveShadows || r.UseLightProbes || r.UseReflectionProbes || r.MotionVectors);
        Assert.Equal(MotionVectorGenerationMode.ForceNoMotion, r.MotionVectorGenerationMode);
        Assert.True(r.AllowOcclusionWhenDynamic);
    }

    [Fact]
    public void TextureStreamingUtil_requests_and_clears_a_level_and_adds_one_controller()
    {
        var texture = new Texture2D("t", 16, 16, new byte[16 * 16 * 4]);
        TextureStreamingUtil.RequestMipmapLevel(texture, 2);
        Assert.Equal(2, texture.LoadedMipmapLevel);
        TextureStreamingUtil.ClearRequestedMipmapLevel(texture);
        Assert.Equal(0, texture.LoadedMipmapLevel);

        var camera = new SceneObject("camera");
        // The second call must return the component that the first one added.
        Assert.Same(TextureStreamingUtil.AddStreamingController(camera), TextureStreamingUtil.AddStreamingController(camera));
    }

    [Fact]
    public void ParticleUtil_Restart_starts_every_active_system_below_over_and_leaves_inactive_ones()
    {
        var root = new SceneObject("fx");
        var top = root.AddComponent<ParticleSystem>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var below = child.AddComponent<ParticleSystem>();
        var hiddenObj = new SceneObject("hidden");
        hiddenObj.Transform.SetParent(root.Transform);
        var hidden = hiddenObj.AddComponent<ParticleSystem>();
        // Deactivated before the restart, which has to skip it; it is still simulated directly
        // below.
        hiddenObj.SetActive(false);
        foreach (var ps in new[] { top, below, hidden })
        {
            ps.Loop = false;
            // Children are left out so that each system advances by 0.7 once. Otherwise simulating
            // the top one would move the others as well, and the hidden one would not end at 0.7.
            ps.Simulate(0.7f, withChildren: false);
        }

        ParticleUtil.Restart(root);

        Assert.All(new[] { top, below }, ps =>
        {
            Assert.Equal(0f, ps.Time);
            Assert.True(ps.IsPlaying);
        });
        Assert.Equal(0.7f, hidden.Time, 4);
        Assert.False(hidden.IsPlaying);
    }

    [Fact]
    public void GetPlayTime_counts_whole_samples_played()
    {
        var obj = new SceneObject("audio");
        obj.AddComponent<AudioListener>();
        var source = obj.AddComponent<AudioSource>();
        // Without a clip the play time is zero.
        Assert.Equal(0f, SceneObjectUtil.GetPlayTime(source));

        // three samples a second: half a second in, one whole sample has played
        source.Clip = new AudioClip("tick", AudioFormat.Wav, [], 1, 3, 3);
        source.Play();
        _t.Step(30);

        // Half a second at three samples a second is 1.5 samples; the whole one gives 1/3 of a
        // second, not 0.5.
        Assert.Equal(1f / 3f, SceneObjectUtil.GetPlayTime(source), 4);
    }
}
