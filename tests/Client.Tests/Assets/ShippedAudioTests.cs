/*
 * Plays each named sound through the audio manager on a host that reads the content folder beside
 * the test binaries, and checks that the clip loads with a length above zero and under its own
 * name.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>Every sound the game names is shipped where the audio manager looks for it.</summary>
public sealed class ShippedAudioTests : IDisposable
{
    private readonly AssetTestHost _t = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public void Dispose()
    {
        // HasInstance is asked first so that clean-up does not create a manager just to dispose
        // it.
        if (AudioMgr.HasInstance)
        {
            AudioMgr.Instance!.Dispose();
        }

        _t.Dispose();
    }

    [Theory]
    [InlineData("ui_ButtonDefault")]
    [InlineData("bgm_MainScene")]
    [InlineData("gp_DiMian")]
    [InlineData("gp_HeChen1")]
    [InlineData("ui_zhuandong")]
    [InlineData("ui_ding")]
    [InlineData("ui_drawcard")]
    [InlineData("bgm_zhuanpan")]
    [InlineData("iap_success_tips")]
    public void The_named_sound_plays(string name)
    {
        var mgr = AudioMgr.Instance!;
        mgr.Init();
        var source = mgr.PlayDynamicEffect(name);

        Assert.NotNull(source);
        Assert.True(source.Clip!.Length > 0f);
        Assert.Equal(name, source.Clip.Name);
        EngineObject.DestroyImmediate(mgr.SceneObject);
    }
}
