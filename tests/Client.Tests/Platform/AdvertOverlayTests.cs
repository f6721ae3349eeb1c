/*
 * Exercises the desktop's advert overlay on a headless UI bench: an advert is asked for through
 * ChannelMgr, drawn as text with a countdown, and ended by its time-out or by a click on its close
 * button. The constructor registers the fonts, installs the recording channel and starts
 * ChannelMgr before the overlay is chosen to answer. Tests then step or wait frames and compare
 * drawn texts, log lines, common messages and the booleans given to the caller.
 */
using System.Numerics;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Tests.UI;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Platform;

// the desktop's advert: the overlay the player watches to its end or closes
public sealed class AdvertOverlayTests : IDisposable
{
    private readonly UIBench _b = new();
    private readonly CapturedLog _log = new();
    private readonly RecordingChannel _channel = new();
    private readonly List<bool> _results = [];
    private readonly List<string> _commonEvents = [];

    public AdvertOverlayTests()
    {
        ShippedFonts.Register(_b.Host.Runtime.Content);
        Channel.Init(_channel);
        ChannelMgr.Instance.Init();
        ChannelMgr.Instance.StartUp();
        DesktopChannelAnswers.UseAdvertOverlay();
        // Keeps the message name only, so a test can check which adverts were announced as watched
        // and in what order.
        CtrlDispatcher.Instance.AddListener(CtrlMsg.CommonEvent, p => _commonEvents.Add(((CtrlCommonMsgData)p!).msg));
    }

    public void Dispose()
    {
        ChannelMgr.Instance.Dispose();
        _log.Dispose();
        _b.Dispose();
    }

    /// <summary>
    /// Runs again at each use, so an assertion sees the draw commands held at that moment. A
    /// command without text becomes an empty string, which keeps StartsWith from meeting null.
    /// </summary>
    private IEnumerable<string> DrawnTexts =>
        _b.Host.Graphics.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text ?? string.Empty);

    [Fact]
    public void A_video_watched_to_its_end_calls_back_true_once_with_its_log_lines_and_the_common_message()
    {
        ChannelMgr.Instance.ShowVideoAd(_results.Add);
        _b.Host.Step();

        var overlay = TesselEditorHelper.Overlay;
        Assert.NotNull(overlay);
        Assert.True(overlay.IsShown);
        Assert.Contains("showing reward 5", DrawnTexts);
        Assert.Contains("Close", DrawnTexts);
        Assert.Empty(_results);

        // Two seconds take the countdown from 5 to 3.
        _b.Wait(2f);
        Assert.Contains("showing reward 3", DrawnTexts);

        // Comes on top of the two seconds already waited, so the time-out has surely passed.
        _b.Wait(TesselEditorHelper.AdvertSeconds);
        Assert.Equal([true], _results);
        Assert.False(overlay.IsShown);
        Assert.DoesNotContain(DrawnTexts, t => t.StartsWith("showing reward", StringComparison.Ordinal));
        Assert.Equal(1, _log.Count(LogKind.Log, "send complete"));
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelCB]响应开始播放视频广告 sdk:" + AdPlacementKeys.RewardVideo));
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelCB]响应视频广告看完得到奖励 sdk:" + AdPlacementKeys.RewardVideo));
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelCB]响应视频广告关闭 sdk:" + AdPlacementKeys.RewardVideo));
        Assert.Equal([CtrlCommonMsg.WatchVideo], _commonEvents);
        Assert.Single(_channel.Events, "video_ad_complete");
    }

    [Fact]
    public void The_close_button_ends_the_video_early_and_earns_nothing()
    {
        ChannelMgr.Instance.ShowVideoAd(_results.Add);
        _b.Wait(1f);
        Click(TesselEditorHelper.Overlay!.Root.GetChild(AdvertOverlay.ExitName)!);
        // Two frames leave room for the click to be handled and for the answer it posts, which is
        // delivered a frame later.
        _b.Host.Step(2);

        Assert.Equal([false], _results);
        Assert.False(TesselEditorHelper.RewardShowing);
        Assert.Equal(0, _log.Count(LogKind.Log, "响应视频广告看完得到奖励"));
        Assert.Empty(_commonEvents);

        // the closed video's time-out answers nothing more
        _b.Wait(TesselEditorHelper.AdvertSeconds + 1f);
        Assert.Equal([false], _results);
    }

    [Fact]
    public void The_overlay_takes_the_touches_and_its_other_button_counts_as_a_click_on_the_advert()
    {
        ChannelMgr.Instance.ShowClosePanelInterstitialAd(_results.Add);
        _b.Host.Step();
        Assert.Contains("showing interstitial 5", DrawnTexts);

        Click(TesselEditorHelper.Overlay!.Root.GetChild(AdvertOverlay.ClickName)!);
        _b.Host.Step(2);
        Assert.Equal(1, _log.Count(LogKind.Log, "[ChannelCB]响应插屏广告点击 sdk:" + AdPlacementKeys.CloseInterstitial));
        // A click on the advert is only reported; the caller gets no answer until the advert ends.
        Assert.Empty(_results);

        _b.Wait(TesselEditorHelper.AdvertSeconds + 0.5f);
        Assert.Equal([true], _results);
        Assert.Equal([CtrlCommonMsg.WatchInterstitial], _commonEvents);
    }

    /// <summary>
    /// Aims at the middle of the target in screen coordinates: a 100 by 40 button is hit at its
    /// local point (50, 20). The caller must step the host afterwards for the click to take effect.
    /// </summary>
    private void Click(GObject target) =>
        _b.Host.Input.Click(target.LocalToGlobal(new Vector2(target.width / 2f, target.height / 2f)));
}
