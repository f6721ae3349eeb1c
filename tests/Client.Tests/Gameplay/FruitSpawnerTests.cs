/*
 * Checks how the spawner holds, moves and releases a fruit, and how it picks the next one. Most
 * tests open the field, step frames until the held fruit is frozen, send pointer input through the
 * field, and then read the spawner's state or the recorded messages. The weighted pick is tested
 * directly with scripted random draws.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Gameplay;

public sealed class FruitSpawnerTests : IDisposable
{
    private readonly FieldFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// A merge posts one FruitDropped and one FruitRemoved, so the difference leaves the fruits the
    /// player dropped.
    /// </summary>
    private int Drops => _fx.CountPosts(UICtrlMsg.FruitDropped) - _fx.CountPosts(UICtrlMsg.FruitRemoved);

    private void WaitForFrozen() => Assert.True(_fx.Host.StepUntil(() => _fx.Spawner.newFruit is { isFrozen: true }, 120));

    /// <summary>
    /// Taking a frame as 1/60 s, 3 frames after freezing are 0.05 s and the tap is refused, while 4
    /// frames are 0.067 s and it drops.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(12, true)]
    public void A_tap_drops_only_once_the_held_fruit_has_been_frozen_for_more_than_0_06_s(int framesAfterFreeze, bool drops)
    {
        _fx.Open();
        WaitForFrozen();
        // One frame less than the case asks for, because the step after the tap supplies the last
        // one.
        _fx.Host.Step(framesAfterFreeze - 1);
        _fx.Field!.Tap();
        _fx.Host.Step();

        Assert.Equal(drops ? 1 : 0, Drops);

        // a refused tap is not kept for later
        _fx.Host.Step(30);
        Assert.Equal(drops ? 1 : 0, Drops);
    }

    [Fact]
    public void A_press_release_and_click_of_one_touch_drop_one_fruit_and_the_next_grows_in_after_0_2_s()
    {
        var field = _fx.Open();
        var first = _fx.Spawner.newFruit!;
        Assert.Equal(1f, first.Transform.LocalScale.X);
        _fx.Host.Step(10);
        field.Press();
        field.Release();
        field.Tap();
        _fx.Host.Step();

        Assert.Equal(1, Drops);
        Assert.Null(_fx.Spawner.newFruit);
        Assert.True(first.isClick && !first.isFrozen);
        Assert.Equal(2, _fx.Spawner.clickCount);

        // With the step after the tap this makes 12 frames, or 0.2 s at 60 frames a second, and
        // the slot is still empty; the next fruit appears within two more.
        _fx.Host.Step(11);
        Assert.Null(_fx.Spawner.newFruit);
        _fx.Host.Step(2);
        var next = _fx.Spawner.newFruit!;
        Assert.True(next.Transform.LocalScale.X < 0.7f, $"scale {next.Transform.LocalScale.X}");
        _fx.Host.Step(20);
        Assert.Equal(1f, next.Transform.LocalScale.X, 3);
        Assert.Equal(1, Drops);
    }

    /// <summary>
    /// The screen width maps to 7.2 units centred on 0, so 400 of 720 gives 0.4 and 1080 of 1440
    /// gives 1.8. The result stops one radius short of the wall: 3.6 - 0.26 = 3.34.
    /// </summary>
    [Theory]
    [InlineData(360f, 720f, 0f)]
    [InlineData(400f, 720f, 0.4f)]
    [InlineData(720f, 720f, 3.34f)]
    [InlineData(0f, 720f, -3.34f)]
    [InlineData(689f, 720f, 3.29f)]
    [InlineData(1080f, 1440f, 1.8f)]
    [InlineData(1440f, 1440f, 3.34f)]
    public void The_held_fruit_follows_the_pointer_inside_the_walls(float pointerX, float screenWidth, float expected)
    {
        var field = _fx.Open();
        Assert.Equal(0.26f, _fx.Spawner.newFruit!.radius);
        field.DragX(pointerX, screenWidth);

        Assert.Equal(expected, _fx.Spawner.GetFollowX(), 4);

        field.Press();
        _fx.Host.Step();
        Assert.Equal(expected, _fx.Spawner.newFruit!.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tap_without_a_drag_drops_at_the_pointer()
    {
        var field = _fx.Open();
        WaitForFrozen();
        _fx.Host.Step(5);
        field.DragX(FieldFixture.ScreenXFor(-2f));
        field.Tap();
        _fx.Host.Step();

        var dropped = _fx.Pile().Single();
        Assert.Equal(-2f, dropped.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// A draw equal to a running weight total belongs to the next entry: for drop count 3, 2.99
    /// picks index 0 and 3.0 picks index 1.
    /// </summary>
    [Theory]
    [InlineData(1, new double[] { 0.5 }, 0)]
    [InlineData(3, new double[] { 2.99 }, 0)]
    [InlineData(3, new double[] { 3.0 }, 1)]
    [InlineData(3, new double[] { 4.0 }, 1)]
    [InlineData(12, new double[] { 0.0 }, 0)]
    [InlineData(12, new double[] { 17.5 }, 3)]
    [InlineData(12, new double[] { 20.0 }, 4)]
    public void The_next_fruit_is_picked_by_the_weights_of_the_drop_count(int clickCount, double[] draws, int index)
    {
        _fx.Open();
        // Installed after the field is open, so opening it cannot use up the scripted draws.
        RandomUtil.Source = new ScriptedRandomSource(draws);

        Assert.Equal(index, FruitSpawner.PickLevelIndex(clickCount));
    }

    [Fact]
    public void A_missing_weight_row_logs_and_gives_level_1_and_past_the_last_row_the_last_row_is_used()
    {
        _fx.Open();
        Assert.Equal(0, FruitSpawner.PickLevelIndex(999));
        Assert.Contains(_fx.Log.Lines, l => l.Message == "[VOModel]GetVO Error: FruitsBorn Without this id: 999");

        var rows = FruitsBornVOModel.Instance.GetCount();
        // Starts 40 past the table's end; once the next fruit has spawned, the count must be back
        // at the last row.
        _fx.Spawner.clickCount = rows + 40;
        _fx.Host.Step(5);
        _fx.Field!.Tap();
        _fx.Host.Step(20);
        Assert.NotNull(_fx.Spawner.newFruit);
        Assert.Equal(rows, _fx.Spawner.clickCount);
    }
}
