/*
 * Plays the beginner guidance on a running game and checks who gets it, how a step is laid out on
 * screen, which groups may open and what the end of a group leaves behind. The constructor starts
 * the game and waits for the lobby, and only then swaps in the recording sender and adds its
 * listeners. StartScene replays the scene start for a chosen kind of player. The tests then tap
 * the views or call GuidanceModel directly, and read the result from the preferences, the recorded
 * uploads and the posted messages. Game state sits in singletons such as ModuleMgr.Instance, so
 * the run must have started before a controller or model is looked up.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.Tests.Data;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.UI.Guidance;

/// <summary>Beginner guidance on a started game: who gets it, which groups may open, and the end of a group.</summary>
public sealed class GuidanceTests : IDisposable
{
    private readonly AppRun _run = new();
    private readonly RecordingSender _sender = new();
    /// <summary>
    /// Holds id and payload in the order of posting, for the four ids the constructor listens to;
    /// another message leaves no trace here.
    /// </summary>
    private readonly List<(uint Id, object? Payload)> _posted = [];

    public GuidanceTests()
    {
        AppRun.AnswerLogin();
        _run.Start();
        // The lobby view must exist before the sender is replaced and the listeners are added, so
        // that the traffic of the start-up itself stays out of both records and the counts in the
        // tests begin at zero.
        Assert.True(_run.StepThenUntil(1200, () => MainCtrl.View is not null));
        ProtoSender.Current = _sender;
        foreach (var id in new[] { UICtrlMsg.OpenRewardReceiveUI, UICtrlMsg.GuidanceStart, UICtrlMsg.GuidanceStep, UICtrlMsg.CloseGuidanceUI })
        {
            // The foreach variable is a new one for each pass, so every lambda keeps its own id.
            UICtrlDispatcher.Instance.AddListener(id, p => _posted.Add((id, p)));
        }
    }

    public void Dispose() => _run.Dispose();

    private static MainUICtrl MainCtrl => (MainUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl)!;

    private static GuidanceUICtrl GuideCtrl => (GuidanceUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.GuidanceUICtrl)!;

    private static GuidanceModel Model => (GuidanceModel)ModuleMgr.Instance.GetModel(ModelNames.GuidanceModel)!;

    private static PreferencesMgr Prefs => PreferencesMgr.Instance;

    /// <summary>
    /// Stores a new record in the info when there is none, so callers can write to the result
    /// without a null check.
    /// </summary>
    private static Basic Basic() => ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).GetInfo().basic ??= new Basic();

    /// <summary>A main-scene start of this player, then the lobby opened again as the start does.</summary>
    private void StartScene(bool newUser, bool fastExchange = true)
    {
        ((LoginModel)ModuleMgr.Instance.GetModel(ModelNames.LoginModel)!).isFirstLogin = newUser;
        // The player's flags and the gate are set before the dispatches, because the need for
        // guidance is decided and stored while those run. A later SetIsNeedGuidance therefore
        // overrides the decision.
        Basic().gifts_switch = true;
        LobbyGates.FastExchangeOpen = () => fastExchange;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ShowSceneBefore, null);
        // Closing first makes the open message build a new lobby view, and it is the opened lobby
        // that asks for the next group. For a new player the guidance view is already there when
        // this method returns.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMainUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenMainUI, null);
    }

    /// <summary>
    /// Filters on the guidanceGroup key, so preference uploads about other settings do not disturb
    /// the counts.
    /// </summary>
    private List<System.Text.Json.Nodes.JsonObject> GuidanceUploads() =>
        _sender.Bodies(nameof(C2S_preferences)).Where(static b => b.ContainsKey("guidanceGroup")).ToList();

    [Fact]
    public void A_new_player_is_shown_group_1_and_its_end_is_kept_sent_and_leads_to_group_2()
    {
        StartScene(newUser: true);
        Assert.True(Prefs.GetIsNeedGuidance());
        Assert.False(Model.IsAllGuidanceDone());

        // step 1: the dimmed screen, a tip and no target; a tap anywhere opens the novice reward
        var first = GuideCtrl.View!;
        var guide = first.GuideComponent!;
        Assert.Equal(UILayer.Highest, first.UIInfo!.Layer);
        Assert.True(Model.IsGuidanceShowing());
        Assert.True(guide.com_mask.visible);
        Assert.False(guide.com_mask.graph1.visible);
        Assert.False(guide.com_hand.visible);
        Assert.True(guide.component6.visible && guide.group5.visible);
        Assert.Equal(GuidanceVOModel.Instance.GetVO(1)!.tipinfo, guide.text4.text);
        guide.component6.onClick.Call();
        var reward = Assert.IsType<RewardCardInfo>(Assert.Single(_posted, p => p.Id == UICtrlMsg.OpenRewardReceiveUI).Payload);
        Assert.True(reward.isGuide);
        Assert.Equal(5, reward.type);
        Assert.Equal(CommonActivityVOStatic.noviceValue, reward.value);
        Assert.Equal("staticValue", reward.fieldName);

        // step 2, which the reward screen asks for: no mask, the hole over its claim button, the hand on it
        var rewardView = ((RewardReceiveUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.RewardReceiveUICtrl)!).View!;
        var claim = rewardView.ClaimButton!;
        Assert.True(first.IsClosed);
        Assert.Contains(_posted, p => p.Id == UICtrlMsg.GuidanceStep && p.Payload is SmallRecordC { groupId: 1, guidanceId: 1 });
        // Each step gets a view of its own: the one held in first is closed by now, so view and
        // component are read again from the controller.
        Assert.Same(claim, GuideCtrl.View!.Record!.target);
        guide = GuideCtrl.View.GuideComponent!;
        var hole = guide.com_mask.graph1;
        Assert.False(guide.com_mask.visible);
        Assert.False(guide.component6.visible);
        Assert.True(hole.visible && guide.com_hand.visible);
        Assert.Equal((claim.x, claim.y, claim.width, claim.height), (hole.x, hole.y, hole.width, hole.height));
        // The hand stands at 80% of the target's width and half its height. A target at x 100 that
        // is 200 wide puts it at 100 + 160 = 260.
        Assert.Equal(claim.x + (0.8f * claim.width), guide.com_hand.x, 3);
        Assert.Equal(claim.y + (0.5f * claim.height), guide.com_hand.y, 3);
        // The tip starts 10 below the lower edge of the hand, and the text shares the y of its
        // group.
        Assert.Equal(guide.com_hand.y + guide.com_hand.height + 10f, guide.group5.y, 3);
        Assert.Equal(guide.group5.y, guide.text4.y, 3);

        // taking the reward ends group 1: kept, sent at once, the view closed, and the lobby asks for group 2
        claim.FireClick();
        Assert.True(rewardView.IsClosed);
        // No frame is stepped after the click, so storing, sending, closing and opening group 2
        // all happen inside that one call.
        Assert.Equal([1], Prefs.GetGuidanceGroup());
        var upload = Assert.Single(GuidanceUploads());
        Assert.Equal("[1]", upload["guidanceGroup"]!.ToJsonString());
        // The message names the group that has just ended, not the one to open next; the tip of
        // row 3 below shows that group 2 followed.
        Assert.Contains(_posted, p => p.Id == UICtrlMsg.GuidanceStart && p.Payload is GuidanceKeyRecord { groupId: 1 });
        Assert.Equal(1, _run.Count("第一组新手引导结束!"));
        Assert.Equal(GuidanceVOModel.Instance.GetVO(3)!.tipinfo, GuideCtrl.View!.GuideComponent!.text4.text);
        Assert.True(Model.IsGuideDone(1));
        Assert.False(Model.IsGuideDone(2));

        // step 3's tap leads on to step 4: the dimmed lobby with the hole over the exchange entry
        GuideCtrl.View.GuideComponent.component6.onClick.Call();
        guide = GuideCtrl.View!.GuideComponent!;
        var entry = MainCtrl.View!.MainComponent!.button14;
        Assert.True(guide.com_mask.visible && guide.com_mask.graph1.visible && guide.com_hand.visible);
        Assert.False(guide.component6.visible);
        Assert.Equal((entry.x, entry.y), (guide.com_mask.graph1.x, guide.com_mask.graph1.y));
        Assert.Equal(GuidanceVOModel.Instance.GetVO(4)!.tipinfo, guide.text4.text);

        // its tip would fall below the screen under the hand; it stands above the entry instead
        Assert.True(guide.com_hand.y + guide.com_hand.height + 10f + guide.group5.height > guide.height);
        Assert.Equal(entry.y - guide.text4.textHeight - 160f, guide.group5.y, 3);
    }

    [Fact]
    public void A_returning_player_never_gets_guidance()
    {
        StartScene(newUser: false);
        Assert.False(Prefs.GetIsNeedGuidance());
        Assert.Null(GuideCtrl.View);
        for (var group = 1; group <= 3; group++)
        {
            // A player without need of guidance is refused by OpenUI, and each group counts as
            // done although none was finished, so code that waits for a group is not held up.
            Assert.False(Model.OpenUI(group, 1, null, null, null));
            Assert.True(Model.IsGuideDone(group));
        }

        Assert.True(Model.IsAllGuidanceDone());
        Assert.True(LobbyGates.IsAllGuidanceDone());
        Assert.Equal(1, _run.Count("是否新用户:False,True,True"));
    }

    [Fact]
    public void A_player_who_once_needed_guidance_keeps_it_until_the_configuration_switches_it_off()
    {
        // Three starts in a row: a closed fast exchange leaves even a new player unmarked, an open
        // one sets the mark, and a later start as a returning player does not take it away.
        StartScene(newUser: true, fastExchange: false);
        Assert.False(Prefs.GetIsNeedGuidance());
        StartScene(newUser: true);
        StartScene(newUser: false);
        Assert.True(Prefs.GetIsNeedGuidance());

        // The configuration switch beats both the stored mark and a new player.
        CommonActivityVOStatic.isOpenGuidance = false;
        StartScene(newUser: true);
        Assert.False(Prefs.GetIsNeedGuidance());
        Assert.False(Model.OpenUI(1, 1, null, null, null));
    }

    /// <summary>
    /// Columns are the condition of group 3, the groups already done, and whether it opens. A
    /// condition of -1 asks for both groups 1 and 2, a list asks for each group it names, and an
    /// empty list asks for nothing. So [2, 1] with only 2 done is refused, because 1 is missing.
    /// </summary>
    public static TheoryData<int[], int[], bool> Prerequisites => new()
    {
        { [-1], [1, 2], true },
        { [-1], [1], false },
        { [-1], [2], false },
        { [1], [1], true },
        { [1], [2], false },
        { [], [], true },
        { [2, 1], [2], false },
    };

    [Theory]
    [MemberData(nameof(Prerequisites))]
    public void Group_3_opens_only_when_the_groups_its_condition_names_are_done(int[] condition, int[] done, bool opens)
    {
        // With the fast exchange closed the lobby opens no guidance by itself. The need is then
        // set by hand, so a view found at the end can only come from the OpenUI call below.
        StartScene(newUser: true, fastExchange: false);
        Prefs.SetIsNeedGuidance(true);
        GuidanceGroupVOModel.Instance.GetVO(3)!.condition = condition;
        // Writes into the list the preferences hand out, which marks groups as done without the
        // messages and uploads of FinishGuidanceGroup.
        Prefs.GetGuidanceGroup().AddRange(done);

        Assert.Equal(opens, Model.OpenUI(3, 10, null, null, null, GuideHandDirection.UP, showMask: true));
        Assert.Equal(opens, GuideCtrl.View is not null);
    }

    [Fact]
    public void Finishing_a_group_twice_logs_the_error_and_neither_adds_nor_sends_it_again()
    {
        StartScene(newUser: true);
        Model.FinishGuidanceGroup(1);
        Model.FinishGuidanceGroup(1);

        Assert.Equal([1], Prefs.GetGuidanceGroup());
        Assert.Single(GuidanceUploads());
        Assert.Single(_run.Log.Lines, l => l.Message == "新手引导数据已存在!!!" && l.Kind == LogKind.Error);
        // The second call stores and sends nothing, yet it still posts the start and close
        // messages, hence two of each beside a single upload.
        Assert.Equal(2, _posted.Count(p => p.Id == UICtrlMsg.GuidanceStart));
        Assert.Equal(2, _posted.Count(p => p.Id == UICtrlMsg.CloseGuidanceUI));
    }

    [Fact]
    public void An_up_step_puts_its_tip_above_the_target_and_a_tap_without_callback_ends_the_group()
    {
        StartScene(newUser: true, fastExchange: false);
        Prefs.SetIsNeedGuidance(true);
        var target = MainCtrl.View!.MainComponent!.button14;
        // The null callback is the point here: with nothing to run, the tap itself has to finish
        // group 1.
        Assert.True(Model.OpenUI(1, 2, null, target, null, GuideHandDirection.UP, showMask: true, showHand: false, showClickArea: true));

        var view = GuideCtrl.View!;
        var guide = view.GuideComponent!;
        Assert.False(guide.com_hand.visible);
        Assert.Equal(target.y - guide.text4.textHeight - 160f, guide.group5.y, 3);
        // With the click area shown, the tap component is moved onto graph9.
        Assert.Equal((guide.graph9.x, guide.graph9.y), (guide.component6.x, guide.component6.y));

        guide.component6.onClick.Call();
        Assert.True(view.IsClosed);
        Assert.Null(GuideCtrl.View);
        Assert.Equal([1], Prefs.GetGuidanceGroup());
    }
}
