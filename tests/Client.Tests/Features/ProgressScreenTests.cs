/*
 * Starts the whole game through AppRun with an answered login, then plays through achievements and
 * tasks as a player would. Progress enters through the FieldHooks delegates or by writing counters
 * into the preferences and posting a change message; clicks then go to the live components found
 * through ModuleMgr. Time moves only when a test steps the host, which makes the banner's timers
 * and the bar's animation predictable. Most achievement tests first switch gifts on and reopen the
 * lobby, because the entry, list and banner depend on that switch.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Achievement;
using FruitMerge.Client.Features.Tasks;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.Features;

/// <summary>The lobby's achievement entry, the achievement list and banner, and the task screen, on a started game.</summary>
public sealed class ProgressScreenTests : IDisposable
{
    private readonly AppRun _run = new();

    /// <summary>
    /// The login answer is prepared before the start. The run is then stepped, up to a limit of
    /// 1200, until the lobby is open and the achievement model has rows, as the static accessors
    /// below assume both.
    /// </summary>
    public ProgressScreenTests()
    {
        AppRun.AnswerLogin();
        _run.Start();
        Assert.True(_run.StepThenUntil(1200, () => Lobby.View is not null && Achievements.Model is { TotalCount: > 0 }));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The ctrls are looked up in ModuleMgr on each use instead of being stored, so every test
    /// works with those of its own run.
    /// </summary>
    private static MainUICtrl Lobby => (MainUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl)!;

    private static NM_AchievementUICtrl Achievements => (NM_AchievementUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.NM_AchievementUICtrl)!;

    private static TaskAchievenmentUICtrl TaskScreen => (TaskAchievenmentUICtrl)ModuleMgr.Instance.GetUICtrl(UICtrlNames.TaskAchievenmentUICtrl)!;

    private static NM_AchievementModel Model => Achievements.Model!;

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes; timer checks therefore wait a
    /// little longer than the delay they test.
    /// </summary>
    private void Wait(float seconds) => _run.Host.Step((int)MathF.Ceiling(seconds / _run.Host.FrameSeconds));

    /// <summary>
    /// Creates the basic record if the login left none, then closes and reopens the lobby, because
    /// a lobby that is already open was built under the old switch.
    /// </summary>
    private static void GiftsOnAndReopenLobby()
    {
        var info = (InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!;
        (info.GetInfo().basic ??= new Basic()).gifts_switch = true;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMainUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenMainUI, null);
    }

    // a merge of two level 9 fruits completes the first row of its chain
    private static void MergeNines() => FieldHooks.AddAchievementSubCount!(FieldHooks.MergeFruit, 9, 1);

    [Fact]
    public void A_merge_lights_the_lobby_entry_and_claiming_in_the_list_raises_the_percentage()
    {
        GiftsOnAndReopenLobby();
        var button = Achievements.EntryButton;
        Assert.NotNull(button);
        Assert.Same(Lobby.View!.MainComponent, button.parent);
        // Page 0 is the unlit entry and page 1 the lit one; the merge below moves it and the claim
        // at the end moves it back.
        Assert.Equal(0, button.c0.selectedIndex);

        MergeNines();
        Assert.Equal(1, button.c0.selectedIndex);
        var banner = Achievements.TopView;
        Assert.NotNull(banner);
        Assert.Equal(9, banner.Entry!.param);
        Assert.True(banner.Entry.isHintd);

        button.onClick.Call();
        _run.Host.Step(2);
        var list = Achievements.ListView;
        Assert.NotNull(list);
        // Level and type are both needed to pick the row, as other achievement types can share the
        // parameter 9.
        var row = Assert.Single(list.Rows, r => r.Entry?.param == 9 && r.Entry.type == NM_AchievementUICtrl.MergeFruit);
        Assert.True(row.CanClaim);
        Assert.Equal(1, row.View!.btn_getStar.c0.selectedIndex);
        // The bar counts claimed entries, not completed ones, so it still stands at zero here.
        Assert.Equal("0.00%", list.Bar!.text2.text);

        row.View.btn_getStar.onClick.Call();
        // Gives the bar time to run up to BarTarget; read straight after the click, its value
        // could still be on the way.
        Wait(0.7f);

        // One claimed entry out of the total, as a percentage: 40 entries would give 2.5.
        var expected = 100f / Model.TotalCount;
        Assert.Equal(1, Model.ClaimedCount);
        Assert.Equal(expected, list.BarTarget, 3);
        Assert.Equal(expected, (float)list.Bar.value, 2);
        Assert.Equal(NM_AchievementUICtrl.PercentText(expected), list.Bar.text2.text);
        Assert.Equal(0, button.c0.selectedIndex);
        Assert.False(row.CanClaim);
    }

    [Fact]
    public void With_the_gifts_switch_off_there_is_no_entry_list_or_banner()
    {
        // Reopens the lobby without touching the switch, so the missing entry comes from the
        // switch and not from an old lobby.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseMainUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenMainUI, null);

        MergeNines();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenNM_AchievementUI, null);

        Assert.Null(Achievements.EntryButton);
        Assert.Null(Achievements.ListView);
        Assert.Null(Achievements.TopView);
        // The merge is still counted in the model; the switch hides the screens and does not stop
        // progress.
        Assert.Equal(1, Model.GetPlayerDataByTypeParam(NM_AchievementUICtrl.MergeFruit, 9)!.count);
    }

    [Fact]
    public void The_banner_claims_once_takes_a_new_completion_and_closes_by_itself()
    {
        GiftsOnAndReopenLobby();
        MergeNines();
        var banner = Achievements.TopView!;

        // Two waits of 2 seconds make 4 in all, longer than the three seconds an unclaimed banner
        // lives. The banner is still open afterwards, so the second completion must have started
        // its time again.
        Wait(2f);
        FieldHooks.AddAchievementCount!(FieldHooks.ClickDrop, 100);
        // The second completion reuses the open banner and replaces its entry, so the claim below
        // is for the drops and no longer for the merge.
        Assert.Same(banner, Achievements.TopView);
        Assert.Equal(NM_AchievementUICtrl.ClickDrop, banner.Entry!.type);
        Wait(2f);
        Assert.False(banner.IsClosed);

        // Two clicks and a direct call try the claim three times; the counts below stay at 1, so
        // only the first has an effect.
        banner.View!.com_top.btn_get.onClick.Call();
        banner.View.com_top.btn_get.onClick.Call();
        banner.Claim();
        Assert.Equal(1, Model.ClaimedCount);
        Assert.Equal(1, Model.GetPlayerDataByTypeParam(NM_AchievementUICtrl.ClickDrop, 0)!.beforeAchievement);
        Assert.False(banner.View.com_top.btn_get.visible);
        Assert.True(banner.View.com_winCash.visible);

        // After a claim the banner shows its win part first and closes by itself within this wait.
        Wait(2.2f);
        Assert.True(banner.IsClosed);
        Assert.Null(Achievements.TopView);
    }

    [Fact]
    public void An_unclaimed_banner_closes_after_three_seconds_and_the_open_list_takes_completions_instead()
    {
        GiftsOnAndReopenLobby();
        MergeNines();
        var banner = Achievements.TopView!;
        Wait(3.2f);
        Assert.True(banner.IsClosed);

        // With the list open, the same kind of completion turns up as a claimable row and no
        // banner is made.
        Achievements.OpenUI(null);
        _run.Host.Step(2);
        FieldHooks.AddAchievementCount!(FieldHooks.ClickDrop, 100);

        Assert.Null(Achievements.TopView);
        var row = Assert.Single(Achievements.ListView!.Rows, r => r.Entry?.type == NM_AchievementUICtrl.ClickDrop);
        Assert.True(row.CanClaim);
    }

    [Fact]
    public void The_task_screen_lists_both_blocks_and_a_claim_moves_its_chain_on()
    {
        var prefs = PreferencesMgr.Instance;
        // Daily and lifetime progress are separate counters, and both blocks have video tasks, so
        // each gets its own value.
        prefs.GetDaily()[TaskKeys.Watch_N_videos] = 7;
        prefs.GetLife()[TaskKeys.Watch_N_videos] = 7;
        var flights = new List<RewardFlyArgs>();
        Action<object?> fly = p => flights.Add((RewardFlyArgs)p!);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenRewardTransitionUI, fly);
        // The dictionaries were changed directly, so this message is what makes the task lists
        // take the new counts before the screen opens.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskProgressAdded, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTaskAchievenmentUI, null);
        _run.Host.Step(2);

        var view = TaskScreen.View!;
        Assert.Equal([TaskCategory.Daily, TaskCategory.Achievement], view.Categories);
        var daily = Assert.Single(view.Rows, r => r.Category == TaskCategory.Daily);
        Assert.Equal(TaskTabTitles.Daily, daily.View!.text1.text);
        Assert.Equal(TaskTabTitles.Achievement, Assert.Single(view.Rows, r => r.Category == TaskCategory.Achievement).View!.text1.text);
        var videos = Assert.Single(daily.Lines, l => l.Task?.taskKey == TaskKeys.Watch_N_videos);
        // Only the current step of the video chain is listed. Its target is 3 and the 7 watched
        // videos are cut to that, giving 3/3 and a full bar.
        Assert.Equal(3, videos.Task!.value);
        Assert.Equal("3/3", videos.View!.text8.text);
        Assert.Equal(100, videos.View.progressBar3.value, 3);
        Assert.True(videos.View.button4.touchable);
        // The claimable task is sorted to the front of the block.
        Assert.Same(videos, daily.Lines.First(l => ReferenceEquals(l.Task, daily.Tasks[0])));

        videos.View.button4.onClick.Call();
        _run.Host.Step(2);

        // The claim moves the chain to its next step of 5. The count of 7 is carried over, so this
        // step shows 5/5 at once.
        var next = Assert.Single(daily.Lines, l => l.Task?.taskKey == TaskKeys.Watch_N_videos);
        Assert.Equal(5, next.Task!.value);
        Assert.Equal("5/5", next.View!.text8.text);
        var flight = Assert.Single(flights);
        // Checks the difference and not the end values, so the test does not depend on the
        // diamonds the login gave.
        Assert.Equal(50, flight.newValue - flight.lastValue);
        Assert.Equal(RewardFlyArgs.Diamonds, flight.rewardType);
        // The dispatcher is shared by the process, so the listener is taken off with the same
        // delegate that was added.
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenRewardTransitionUI, fly);
    }

    [Fact]
    public void A_claimed_last_row_and_an_unfinished_row_keep_their_button_off_and_an_empty_daily_list_gives_one_block()
    {
        var prefs = PreferencesMgr.Instance;
        var rows = TaskVOModel.Instance.GetVOList();
        // Holds on to the phone row itself, because the checks below compare by reference to find
        // its line.
        var last = rows.Single(r => r.isAchieve && r.taskKey == TaskKeys.Binding_phone);
        // With the daily rows gone from the table and the model loaded again, the screen has a
        // single block left.
        rows.RemoveAll(r => !r.isAchieve);
        ((TaskAchievementConfigModel)ModuleMgr.Instance.GetModel(ModelNames.TaskAchievementConfigModel)!).Load();
        // Marks the only phone step as claimed while the phone number set next makes it complete.
        // The row then reads 1/1 but has nothing left to give.
        TaskAchievementHelper.Instance.RecordAchievementClaim(last.taskKey, last.value, last.GetTaskRewardData());
        ((InfoModel)ModuleMgr.Instance.GetModel(ModelNames.InfoModel)!).SetPersonal(new Personal { mobile = "5551234" });
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.TaskProgressAdded, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTaskAchievenmentUI, null);
        _run.Host.Step(2);

        var view = TaskScreen.View!;
        var block = Assert.Single(view.Rows);
        Assert.Equal(TaskTabTitles.Achievement, block.View!.text1.text);
        var phone = Assert.Single(block.Lines, l => ReferenceEquals(l.Task, last));
        Assert.Equal("1/1", phone.View!.text8.text);
        Assert.False(phone.View.button4.touchable);
        Assert.True(phone.View.button4.grayed);
        // No shares were counted, so this button is off because the task is unfinished, unlike the
        // phone row above.
        var share = Assert.Single(block.Lines, l => l.Task?.taskKey == TaskKeys.Have_N_share);
        Assert.False(share.View!.button4.touchable);
        // A claimed row still reports itself finished and, having no next step, stays in the list.
        Assert.Equal(1, last.IsFinishInt());
        Assert.Same(last, block.Tasks[0]);
    }
}
