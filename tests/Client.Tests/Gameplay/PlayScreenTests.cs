/*
 * Tests the play screen together with the field, the play model and their controllers, all wired
 * up by the fixture. A test starts a game, then either moves the pointer over the screen or posts
 * the messages that the field would post, and reads the widgets. Posting FruitRemoved or
 * FruitMerged directly gives exact scores and merges without waiting for physics. The dispatchers
 * are shared, so listeners added by a test are removed in a finally block.
 */
using System.Numerics;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Gameplay.Play;

namespace FruitMerge.Client.Tests.Gameplay;

public sealed class PlayScreenTests : IDisposable
{
    private readonly PlayScreenFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Turns fractions of the play area's size into a global point, so the pointer tests do not
    /// depend on where the layout puts the area or how large it is.
    /// </summary>
    private Vector2 AreaPoint(float fx, float fy)
    {
        var area = _fx.View.View!.button0;
        return area.LocalToGlobal(new Vector2(area.width * fx, area.height * fy));
    }

    [Fact]
    public void Pressing_dragging_and_releasing_the_play_area_moves_and_drops_the_fruit()
    {
        _fx.StartGame();
        var field = _fx.Fields.Field!;
        var host = _fx.Field.Host;
        host.StepUntil(() => field.Spawner!.newFruit is { isFrozen: true }, 120);
        // The extra frames carry the fruit past the short delay after freezing during which a drop
        // is refused.
        host.Step(10);
        host.Input.PressPointer(AreaPoint(0.5f, 0.5f));
        host.Step(2);
        host.Input.MovePointer(AreaPoint(0.85f, 0.5f));
        host.Step(2);
        // The fruit is kept in a local because the spawner lets go of it when it drops, and the
        // check below still needs it.
        var held = field.Spawner!.newFruit!;
        Assert.True(held.Transform.LocalPosition.X > 1f, $"held fruit at {held.Transform.LocalPosition.X}");
        host.Input.ReleasePointer(AreaPoint(0.85f, 0.5f));
        host.Step(2);
        Assert.True(held.isClick);
        Assert.Equal(1, _fx.Field.CountPosts(UICtrlMsg.FruitDropped));
    }

    [Fact]
    public void Score_text_follows_the_field_and_the_best_score_rises_during_the_game()
    {
        _fx.StartGame();
        Assert.Equal("0", _fx.View.View!.text5.text);
        // No fruit is involved: the field adds the message's value to its score, and the screen's
        // text follows in the same call, with no frame stepped.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitRemoved, 21);
        Assert.Equal(21, _fx.Fields.Field!.Score);
        Assert.Equal("21", _fx.View.View!.text5.text);
        Assert.Equal(21, _fx.Fields.Field.BestScore);

        // a new game shows 0 but keeps the best
        PlayScreenFixture.Post(UICtrlMsg.ReturnHome);
        PlayScreenFixture.Post(UICtrlMsg.BackToMainUI);
        // The next game gets a new field, so a best score of 21 there shows that the value
        // outlives the field that earned it.
        _fx.StartGame();
        Assert.Equal("0", _fx.View.View!.text5.text);
        Assert.Equal(21, _fx.Fields.Field!.BestScore);
    }

    /// <summary>
    /// The division is between whole numbers, so the marks can end short of the bar. With four
    /// marks, for example, a width of 300 gives 75 each and ends at 300, 301 also ends at 300, and
    /// 7 gives 1 each and ends at 4.
    /// </summary>
    [Theory]
    [InlineData(300)]
    [InlineData(301)]
    [InlineData(7)]
    public void Reward_marks_end_at_multiples_of_the_bar_width_over_their_count(int width)
    {
        _fx.StartGame();
        var bar = _fx.View.View!.progressBar2;
        bar.width = width;
        _fx.View.RebuildRewardMarks();
        var n = _fx.Model.RewardCount;
        Assert.Equal(n, _fx.View.RewardMarks.Count);
        Assert.True(n > 0);
        var last = _fx.View.RewardMarks[^1];
        Assert.Equal(bar.x + (n * (width / n)), last.x + last.width, 3);
        Assert.Equal(_fx.Model.GetMaxThreshold(), bar.max);
    }

    [Fact]
    public void Progress_bar_follows_the_model_and_hides_without_the_gifts_switch()
    {
        _fx.StartGame();
        var bar = _fx.View.View!.progressBar2;
        Assert.True(bar.visible);
        // 5 is below the first reward threshold of 15, so no reward window holds the bar back, and
        // the 30 frames give it time to move.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitDropped, 5);
        _fx.Field.Host.Step(30);
        Assert.Equal(_fx.Model.shownProgress, (int)bar.value);
        Assert.True(bar.value > 0);

        _fx.GiftsOn = false;
        // Changing the property alone does not reach the screen; it looks at the switch again when
        // this message arrives.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.False(bar.visible);
        Assert.Empty(_fx.View.RewardMarks);
        _fx.GiftsOn = true;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.True(bar.visible);
        Assert.NotEmpty(_fx.View.RewardMarks);
        // The bar comes back empty: the 5 gained before the switch went off is not shown again.
        Assert.Equal(0, bar.value);
    }

    [Fact]
    public void A_score_task_posts_the_stage_cleared_once_when_the_target_is_reached()
    {
        var cleared = 0;
        Action<object?> count = _ => cleared++;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.PassLevel, count);
        try
        {
            _fx.StartGame();
            // The game was started as endless, so the task is written into the model by hand and
            // ShowStageTask then brings it to the screen.
            _fx.Model.stageTask.Clear();
            _fx.Model.stageTask.isActive = true;
            _fx.Model.stageTask.targetScore = 50;
            _fx.View.ShowStageTask(3);
            Assert.True(_fx.View.View!.com_task.visible);
            // Page 1 of this controller shows a score task; the fruit task test expects page 0.
            Assert.Equal(1, _fx.View.View.c0.selectedIndex);
            Assert.Equal(": 3", _fx.View.View.com_task.com_stage.text1.text);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitRemoved, 30);
            Assert.Equal(0, cleared);
            // The expected text depends on the widget's type, since a rich text field gets a
            // different format from a plain one.
            var format = _fx.View.View.com_score.text2 is Engine.UI.GRichTextField ? PlayUI.ScoreTaskFormat : PlayUI.PlainScoreTaskFormat;
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 30, 50), _fx.View.View.com_score.text2.text);
            // 30 + 20 is exactly 50, so reaching the target is enough. The next 20 go past it and
            // must not post the message a second time.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitRemoved, 20);
            Assert.Equal(1, cleared);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitRemoved, 20);
            Assert.Equal(1, cleared);
        }
        finally
        {
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.PassLevel, count);
        }
    }

    [Fact]
    public void A_fruit_task_counts_down_with_merges_and_posts_the_stage_cleared_on_the_last()
    {
        var cleared = 0;
        Action<object?> count = _ => cleared++;
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.PassLevel, count);
        try
        {
            _fx.StartGame();
            var task = _fx.Model.stageTask;
            task.Clear();
            task.isActive = true;
            // The chips follow the order in which the levels are added: child 0 is level 2 and
            // child 1 is level 4.
            task.fruitCounts[2] = 1;
            task.fruitCounts[4] = 2;
            _fx.View.ShowStageTask(1);
            var list = _fx.View.View!.com_task.list2;
            Assert.Equal(0, _fx.View.View.c0.selectedIndex);
            Assert.Equal(2, list.numChildren);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitMerged, 2);
            // One merge finishes level 2, so its chip switches to page 1, while the level 4 chip
            // still reads x2.
            Assert.Equal(1, ((G003_playInterfaceUp.com_chip)list.GetChildAt(0)).c0.selectedIndex);
            Assert.Equal("x2", ((G003_playInterfaceUp.com_chip)list.GetChildAt(1)).text1.text);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitMerged, 4);
            // One level 4 merge is still owed here, so the stage must not be cleared before the
            // next message.
            Assert.Equal(0, cleared);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.FruitMerged, 4);
            Assert.Equal(1, cleared);
            Assert.False(_fx.Model.HasStageTask);
        }
        finally
        {
            UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.PassLevel, count);
        }
    }

    [Fact]
    public void Home_hides_the_screen_and_destroys_the_field_and_a_restart_makes_a_fresh_one()
    {
        _fx.StartGame();
        var first = _fx.Fields.Field!;
        // A restart in the middle of a game must destroy the running field and put another in its
        // place, not reuse it.
        PlayScreenFixture.Post(UICtrlMsg.PlayAgain);
        var second = _fx.Fields.Field!;
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive);
        Assert.True(second.IsAlive);

        _fx.View.View!.button7.FireClick();
        _fx.Field.Host.Step();
        Assert.Null(_fx.Fields.Field);
        Assert.False(second.IsAlive);
        Assert.False(_fx.View.IsShown);

        // leaving without a field does nothing; the next game shows the same view again
        PlayScreenFixture.Post(UICtrlMsg.ReturnHome);
        var view = _fx.View;
        _fx.StartGame();
        Assert.Same(view, _fx.View);
        Assert.True(_fx.View.IsShown);
        Assert.True(_fx.Fields.Field!.IsAlive);
        // The static reference has to point at the newest field, not at one of the two destroyed
        // before it.
        Assert.Same(_fx.Fields.Field, PlayField.Current);
    }
}
