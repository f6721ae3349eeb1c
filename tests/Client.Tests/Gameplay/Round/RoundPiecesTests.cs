/*
 * Checks the smaller screens of a round: the pause window with its switches and buttons, the stage
 * banner, and the rolling number slot. Screens are opened by posting messages, after which the
 * tests call the view's click handlers or step time and read the view, the stored preferences or
 * the recorded posts. The audio manager, the vibration switch and the preferences are shared
 * static state, so the switch tests set their starting values first. The number slot is checked
 * both through its pure position function and by rolling real wheels.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.NumSlot;
using FruitMerge.Client.Gameplay.StageTask;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Setting;

namespace FruitMerge.Client.Tests.Gameplay.Round;

public sealed class RoundPiecesTests : IDisposable
{
    private readonly RoundScreensFixture _fx = new();

    /// <summary>
    /// The audio manager is shared by the process and is initialised here when no instance exists
    /// yet. Dispose leaves it alone, so a later test finds it ready.
    /// </summary>
    public RoundPiecesTests()
    {
        if (!AudioMgr.HasInstance)
        {
            AudioMgr.Instance!.Init();
        }
    }

    public void Dispose() => _fx.Dispose();

    private static void Post(uint id, object? payload = null) => PlayScreenFixture.Post(id, payload);

    [Fact]
    public void Pause_switches_store_their_state_and_only_the_effect_switch_comes_back_from_the_stored_sound()
    {
        var audio = AudioMgr.Instance!;
        audio.IsOpenEffect = true;
        audio.IsOpenBGM = true;
        VibrationSwitch.SetOpen(true);
        Post(UICtrlMsg.OpenPauseUI);
        var pause = _fx.Pause.View!;

        pause.OnSoundClick();
        pause.OnVibrationClick();

        // One sound click turns off the effects and the music together.
        Assert.Equal((false, false, false), (audio.IsOpenEffect, audio.IsOpenBGM, VibrationSwitch.IsOpen()));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal((0, 0), (PrefsUtil.ReadInt(SettingModel.SoundKey, -1), PrefsUtil.ReadInt(SettingModel.VibrationKey, -1)));
        Assert.Equal((1, 1), (pause.View!.button5.GetControllerAt(0).selectedIndex, pause.View.button6.GetControllerAt(0).selectedIndex));

        // a restart: the switches start on, then the stored settings are applied
        audio.IsOpenEffect = true;
        audio.IsOpenBGM = true;
        VibrationSwitch.SetOpen(true);
        _fx.Settings.RestoreSwitches(null);
        // The stored 0 for sound reaches the effect switch alone, which is why the music stays on
        // after the restore.
        Assert.Equal((false, true, false), (audio.IsOpenEffect, audio.IsOpenBGM, VibrationSwitch.IsOpen()));

        // From effects off and music on, one click leaves both on. The new state follows the
        // effect switch and is given to the music too, otherwise the music would have flipped to
        // off.
        pause.OnSoundClick();
        Assert.Equal((true, true, 1), (audio.IsOpenEffect, audio.IsOpenBGM, PrefsUtil.ReadInt(SettingModel.SoundKey, -1)));
    }

    [Fact]
    public void Without_stored_switches_nothing_is_applied_and_the_exchange_button_is_hidden_and_dead_while_gifts_are_off()
    {
        // Without the keys the restore has nothing to read. Both switches then start off, so a
        // default of on would show up as a change.
        PrefsUtil.DeleteKey(SettingModel.SoundKey);
        PrefsUtil.DeleteKey(SettingModel.VibrationKey);
        var audio = AudioMgr.Instance!;
        audio.IsOpenEffect = false;
        VibrationSwitch.SetOpen(false);

        _fx.Settings.RestoreSwitches(null);
        Post(UICtrlMsg.OpenPauseUI);
        var pause = _fx.Pause.View!;
        // The handler is called directly although the button is hidden, so the handler itself has
        // to refuse while gifts are off.
        pause.OnExchangeClick();

        Assert.Equal((false, false), (audio.IsOpenEffect, VibrationSwitch.IsOpen()));
        Assert.False(pause.View!.btn_exchange.visible);
        // Both ids are in the fixture's Watched list. An id that is not listed there would never
        // be recorded, and this check would pass without proving anything.
        Assert.DoesNotContain(_fx.PostedIds, id => id is UICtrlMsg.OpenExchangeMain_largeUI or UICtrlMsg.TryPayPalDayExchange);
    }

    [Fact]
    public void Restart_and_home_in_the_pause_post_their_road_and_close_it()
    {
        Post(UICtrlMsg.OpenPauseUI);
        _fx.Pause.View!.OnRestartClick();
        Assert.Null(_fx.Pause.View);
        Post(UICtrlMsg.OpenPauseUI);
        _fx.Pause.View!.OnHomeClick();

        Assert.Null(_fx.Pause.View);
        // One list covers both clicks, as Posts is not cleared in between: restart gives the first
        // id, home the other two. OpenPauseUI is not watched and so does not appear.
        Assert.Equal([UICtrlMsg.PlayAgain, UICtrlMsg.BackToMainUI, UICtrlMsg.ReturnHome], _fx.PostedIds);
    }

    [Fact]
    public void The_stage_banner_shows_the_target_score_or_one_chip_a_fruit_and_closes_itself()
    {
        _fx.Play.StartGame(1);
        // The same task object is edited before each opening, and the banner takes its page and
        // texts from it when it opens.
        var task = _fx.Play.Model.stageTask;
        task.Clear();
        task.targetScore = 2500;
        Post(UICtrlMsg.OpenStageTaskUI);
        var banner = _fx.StageTask.View!.View!.com_stage;

        Assert.Equal(StageTaskUI.ScoreTaskPage, banner.c0.selectedIndex);
        Assert.Equal("Reach 2500 points", banner.com_score.text1.text);
        Assert.Equal(0f, banner.scaleX);

        // 0.3 s opening, 0.5 s growing, 0.7 s staying, 0.5 s shrinking
        _fx.StepSeconds(0.9f);
        // At 0.9 s the opening and growing, 0.8 s together, are over and the banner stands at full
        // size.
        Assert.Equal(1f, banner.scaleX);
        // Brings the total to 1.6 s, inside the shrinking that runs from 1.5 s to 2.0 s, so the
        // screen must still exist. The next step ends at 2.2 s, after the close.
        _fx.StepSeconds(0.7f);
        Assert.NotNull(_fx.StageTask.View);
        _fx.StepSeconds(0.6f);
        Assert.Null(_fx.StageTask.View);

        task.Clear();
        task.fruitCounts[3] = 2;
        task.fruitCounts[5] = 4;
        Post(UICtrlMsg.OpenStageTaskUI);
        var chips = _fx.StageTask.View!.View!.com_stage.com_task.list0;
        Assert.Equal(StageTaskUI.FruitTasksPage, _fx.StageTask.View.View.com_stage.c0.selectedIndex);
        Assert.Equal(["x2", "x4"], Enumerable.Range(0, chips.numChildren).Select(i => ((G013_stageTask.com_bigChip)chips.GetChildAt(i)).text1.text));
        // Closed by message instead of waiting out the animation, so the next opening starts from
        // a closed screen.
        Post(UICtrlMsg.CloseStageTaskUI);

        // a stage without tasks is a fruit page with no chips
        task.Clear();
        Post(UICtrlMsg.OpenStageTaskUI);
        Assert.Equal((StageTaskUI.FruitTasksPage, 0), (_fx.StageTask.View!.View!.com_stage.c0.selectedIndex, _fx.StageTask.View.View.com_stage.com_task.list0.numChildren));
    }

    /// <summary>
    /// The expected position is the value with its lowest index digits cut off, divided by ten. For
    /// 12345 and index 2 that is 123 / 10 = 12.3: twelve whole turns and the digit 3. A value with
    /// too few digits, such as 5 at index 3, gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0)]
    [InlineData(9, 0, 0.9)]
    [InlineData(10, 0, 1.0)]
    [InlineData(10, 1, 0.1)]
    [InlineData(12345, 0, 1234.5)]
    [InlineData(12345, 2, 12.3)]
    [InlineData(12345, 4, 0.1)]
    [InlineData(99999, 4, 0.9)]
    [InlineData(5, 3, 0.0)]
    public void A_wheel_stands_at_its_digit_share_of_a_turn(int value, int index, double expected) =>
        Assert.Equal(expected, NumSlotScroller.Position(value, index), 9);

    [Fact]
    public void Rolling_from_9_to_10_moves_the_units_one_digit_on_and_shows_the_tens_wheel()
    {
        Post(UICtrlMsg.OpenNumSlotUI, 0);
        var slot = _fx.NumSlot.View!;
        // A value of 0 still shows the units wheel; the wheels run from units upwards.
        Assert.Equal([true, false, false, false, false], slot.Wheels.Select(w => w.list!.visible));

        Post(UICtrlMsg.NumSlotStart, 9);
        // Lets the roll to 9 finish, so the next one starts with the units wheel resting at 0.9.
        slot.Step(NumSlotScroller.RollSeconds);
        Post(UICtrlMsg.NumSlotStart, 10);
        var units = slot.Wheels[0];
        var tens = slot.Wheels[1];
        // No time has passed since the message, so the positions are old and the targets new. The
        // units aim at 1.0 and not 0.0, which makes the step from 9 to 0 a tenth of a turn forward
        // instead of nine tenths back.
        Assert.Equal((0.9, 1.0, 0.0, 0.1), (units.position, units.targetPosition, tens.position, tens.targetPosition), new ToleranceComparer());
        Assert.Equal([true, true, false, false, false], slot.Wheels.Select(w => w.list!.visible));

        slot.Step(0.5f);
        Assert.InRange(units.position, 0.9, 1.0);
        slot.Step(1.5f);
        Assert.Equal((1.0, 0.1), (units.position, tens.position), new ToleranceComparer());
        // A whole turn has fraction 0, so position 1.0 shows the digit 0 again; item 10 below
        // wraps to the text 0 in the same way.
        Assert.Equal(0f, NumSlotScroller.Fraction(units.position), 5);
        Assert.Equal(["0", "9", "0"], new[] { 0, 9, 10 }.Select(units.ItemText));
    }

    /// <summary>
    /// Tuples compare doubles exactly by default, and positions reached in steps can differ in the
    /// last bits, so this comparer allows a difference below 1e-9.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(double, double, double, double)>, IEqualityComparer<(double, double)>
    {
        public bool Equals((double, double, double, double) x, (double, double, double, double) y) =>
            Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2) && Near(x.Item3, y.Item3) && Near(x.Item4, y.Item4);

        public bool Equals((double, double) x, (double, double) y) => Near(x.Item1, y.Item1) && Near(x.Item2, y.Item2);

        /// <summary>
        /// A constant, because two values that count as equal must share a hash code and near
        /// values could otherwise get different ones.
        /// </summary>
        public int GetHashCode((double, double, double, double) obj) => 0;

        public int GetHashCode((double, double) obj) => 0;

        private static bool Near(double a, double b) => Math.Abs(a - b) < 1e-9;
    }
}
