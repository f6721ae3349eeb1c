/*
 * Follows a rewarded video through ChannelMgr, from ShowVideoAd over the device's callbacks to the
 * single answer the caller gets. The callbacks are posted through ChannelDispatcher, so nothing is
 * settled until the host steps. Beside the answer, tests check the play and complete events on the
 * recording channel and the WatchVideo message for the rest of the game. The account decides
 * whether play events are sent and whether a new user's twin events go with them.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Platform;

public sealed class ChannelMgrVideoTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly RecordingChannel _channel = new();
    private readonly FakePlatformAccount _account = new();
    private readonly List<bool> _results = [];
    private readonly List<string> _commonEvents = [];

    public ChannelMgrVideoTests()
    {
        Channel.Init(_channel);
        PlatformAccount.Current = _account;
        // The channel and the account are in place before the manager starts, and the listener is
        // added afterwards.
        ChannelMgr.Instance.Init();
        ChannelMgr.Instance.StartUp();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.CommonEvent, p => _commonEvents.Add(((CtrlCommonMsgData)p!).msg));
    }

    public void Dispose()
    {
        ChannelMgr.Instance.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    // what the device reports, in order, after the show
    public static TheoryData<string, string[], bool[], int> Roads => new()
    {
        { "watched then closed", ["rewarded", "closed"], [true], 1 },
        { "closed early", ["closed"], [false], 0 },
        { "failed to load", ["failed"], [false], 0 },
        { "rewarded twice", ["rewarded", "rewarded", "closed"], [true], 2 },
    };

    /// <summary>
    /// The caller's answer and the bookkeeping are counted apart: with two rewards the caller still
    /// hears true once, while the complete event and the WatchVideo message come twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roads))]
    public void The_caller_hears_once_true_only_for_a_reward(string road, string[] reports, bool[] expected, int completes)
    {
        _ = road;
        // Keeps the desktop from answering by itself, so the reports made below are the only ones.
        DesktopChannelAnswers.Video = DesktopAnswer.NoAnswer;
        ChannelMgr.Instance.ShowVideoAd(_results.Add);
        Assert.Contains("video_ad_play", _channel.Events);
        // The video counts as showing from the call until its end has been delivered, which the
        // check after the step confirms.
        Assert.True(ChannelMgr.Instance.IsVideoShowing);

        var api = Channel.GetCallBackApi()!;
        foreach (var report in reports)
        {
            switch (report)
            {
                case "rewarded": api.onVideoAdRewarded(AdPlacementKeys.RewardVideo); break;
                case "closed": api.onVideoAdClosed(AdPlacementKeys.RewardVideo); break;
                default: api.onVideoAdFaiToLoaded(AdPlacementKeys.RewardVideo); break;
            }
        }

        // All reports were queued before this one frame, which delivers them in the order they
        // were made.
        _host.Step();

        Assert.Equal(expected, _results);
        Assert.False(ChannelMgr.Instance.IsVideoShowing);
        Assert.Equal(completes, _channel.Events.Count(e => e == "video_ad_complete"));
        Assert.Equal(completes, _commonEvents.Count(e => e == CtrlCommonMsg.WatchVideo));
    }

    [Fact]
    public void A_video_not_ready_answers_false_at_once_asks_for_one_and_shows_the_loading_tip()
    {
        _channel.VideoReady = false;
        _account.IsNewUser = true;

        ChannelMgr.Instance.ShowVideoAd(_results.Add);
        _host.Step();

        Assert.Equal([false], _results);
        // The user is new, so the twin play event would be sent if the video had started.
        Assert.DoesNotContain("new_user_video_ad_play", _channel.Events);
        Assert.Contains("toast " + ChannelMgr.VideoLoadingText, _channel.Events);
        Assert.Equal(1, _log.Count(LogKind.Log, "[BaseChannel]PreloadVideo " + AdPlacementKeys.RewardVideo));
    }

    [Fact]
    public void Without_a_login_no_play_event_is_sent_and_a_new_user_gets_the_twin_events()
    {
        PlatformAccount.Current = null;
        DesktopChannelAnswers.Video = DesktopAnswer.Success;
        ChannelMgr.Instance.ShowVideoAd(_results.Add);
        _host.Step();
        // Only the name's ending is tested, which covers the plain event and the new user's twin
        // together.
        Assert.DoesNotContain(_channel.Events, e => e.EndsWith("video_ad_play", StringComparison.Ordinal));

        PlatformAccount.Current = new FakePlatformAccount { IsNewUser = true };
        ChannelMgr.Instance.ShowVideoAd(_results.Add);
        _host.Step();
        Assert.Contains("new_user_video_ad_play", _channel.Events);
        Assert.Contains("new_user_video_ad_complete", _channel.Events);
        // One true for each show; the first was earned without any account, so a missing login
        // silences the play event but does not cost the reward.
        Assert.Equal([true, true], _results);
    }
}
