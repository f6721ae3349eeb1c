/*
 * Tests the limit line over the container: when a fruit at the line ends the game, when the line
 * blinks, and how the closing sweep removes the fruits. Each test starts with an opened field,
 * places fruits directly, steps frames through Frames, and reads the state of FruitLimit or the
 * messages recorded by the fixture. Times are counted in frames at 60 a second.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.Tests.Gameplay;

public sealed class FruitLimitTests : IDisposable
{
    // the line's height in the spawner's space (line at 2.6, spawner at 4.3 in the field)
    private const float LineY = -1.7f;

    private readonly FieldFixture _fx = new();

    public FruitLimitTests() => _fx.Open();

    public void Dispose() => _fx.Dispose();

    private FruitLimit Limit => _fx.Field!.Limit!;

    /// <summary>
    /// Returns how many frames were stepped before the condition held: 0 if it held at once, -1 if
    /// it was not seen within max checks. It is tested before each step, and -1 lies outside the
    /// ranges asserted here, so a timeout fails those tests.
    /// </summary>
    private int Frames(Func<bool> until, int max)
    {
        for (var i = 0; i < max; i++)
        {
            if (until())
            {
                return i;
            }

            _fx.Host.Step();
        }

        return -1;
    }

    /// <summary>
    /// Without gravity and with its body frozen, the fruit stays exactly where it is put, so only
    /// the limit's timing is under test.
    /// </summary>
    private FruitEny HoldAt(int level, float x, float y)
    {
        var fruit = _fx.Place(level, x, y);
        fruit.enyRigidbody!.GravityScale = 0f;
        fruit.enyRigidbody.Constraints = RigidbodyConstraints2D.FreezeAll;
        return fruit;
    }

    [Fact]
    public void A_settled_fruit_on_the_line_ends_the_game_after_2_s_and_shows_the_line()
    {
        var fruit = HoldAt(4, 0f, LineY);
        var grounded = Frames(() => fruit.isGrounded, 200);
        // Grounding comes first and takes about 1.6 s; the 2 s count is measured separately below.
        Assert.InRange(grounded, 95, 102);
        Assert.False(FruitLimit.IsGameOver);

        var over = Frames(() => FruitLimit.IsGameOver, 200);
        // the next check frame (every 5th) starts the count, then 2 s of frames
        Assert.InRange(over, 120, 126);
        Assert.Contains(_fx.Log.Lines, l => l.Message == "GameOver");
        Assert.True(Limit.spriteRenderer!.Enabled);
    }

    [Fact]
    public void A_fruit_that_was_never_dropped_never_counts()
    {
        var fruit = HoldAt(4, 0f, LineY);
        fruit.isClick = false;
        // Six seconds, well beyond the roughly 225 frames in which a dropped fruit at this spot
        // ends the game.
        _fx.Host.Step(360);

        Assert.False(fruit.isGrounded);
        Assert.False(FruitLimit.IsGameOver);
        Assert.Equal(0f, Limit.fullTime);
    }

    [Fact]
    public void One_check_away_from_the_line_starts_the_2_s_again()
    {
        var fruit = HoldAt(4, 0f, LineY);
        Frames(() => fruit.isGrounded && Limit.isFull, 300);
        // 90 frames bring the count to about 1.5 s, short of the 2 s that end the game.
        _fx.Host.Step(90);
        Assert.True(Limit.fullTime > 1.4f);

        // away for one check frame, and back
        fruit.Transform.LocalPosition = new System.Numerics.Vector3(0f, -6f, 0f);
        // Checks come every fifth frame, so ten frames are sure to include one that sees the fruit
        // gone and clears the count.
        Frames(() => !Limit.isFull, 10);
        Assert.Equal(0f, Limit.fullTime);
        fruit.Transform.LocalPosition = new System.Numerics.Vector3(0f, LineY, 0f);
        // Had the earlier 1.5 s been kept, the game would end some 30 frames after the return.
        // After 100 frames about 20 are left, plus the wait for a check, hence the range of 10 to
        // 30.
        _fx.Host.Step(100);
        Assert.False(FruitLimit.IsGameOver);
        Assert.InRange(Frames(() => FruitLimit.IsGameOver, 60), 10, 30);
    }

    [Fact]
    public void A_fruit_near_the_line_makes_it_blink_every_half_second_and_leaving_hides_it()
    {
        // Placed 0.9 below the line, which is near enough for the warning but not for the count.
        var fruit = HoldAt(3, 0f, LineY - 0.9f);
        Frames(() => fruit.isGrounded && Limit.isPreFull, 300);
        Assert.False(Limit.isFull);
        var toggles = 0;
        var shown = Limit.spriteRenderer!.Enabled;
        for (var i = 0; i < 150; i++)
        {
            _fx.Host.Step();
            if (Limit.spriteRenderer.Enabled != shown)
            {
                toggles++;
                shown = !shown;
            }
        }

        // 150 frames are 2.5 s, so five half-second toggles fit, or four if the first comes late.
        Assert.InRange(toggles, 4, 5);
        fruit.Transform.LocalPosition = new System.Numerics.Vector3(0f, -7f, 0f);
        _fx.Host.Step(90);
        Assert.False(Limit.spriteRenderer.Enabled);
        Assert.Null(Limit.blinkTask);
    }

    [Fact]
    public void Without_its_effect_the_sweep_still_removes_and_pays_every_fruit()
    {
        var low = _fx.Place(6, -2f, -8f);
        var high = _fx.Place(2, 0f, -6f);
        _fx.Host.Step(120);
        _fx.Spawner.effect = null;

        Limit.GameOver(hideLine: false);
        Frames(() => _fx.CountPosts(UICtrlMsg.GameOver) > 0, 120);

        Assert.True(low.isRemoved && high.isRemoved);
        // The held fruit pays 1, level 2 pays 3 and level 6 pays 21, so the sweep includes the
        // fruit still at the spawner.
        Assert.Equal(1 + 3 + 21, _fx.SumPosts(UICtrlMsg.FruitRemoved));
    }

    [Fact]
    public void The_sweep_removes_the_fruits_top_down_every_0_06_s_then_posts_the_game_end()
    {
        var low = _fx.Place(6, -2f, -8f);
        var mid = _fx.Place(4, 2f, -8f);
        var high = _fx.Place(2, 0f, -6f);
        _fx.Host.Step(120);
        var held = _fx.Spawner.newFruit!;
        // Sorted by the heights after two seconds of settling, with the held fruit among them,
        // since the sweep takes it as well.
        var order = new[] { held, high, mid, low }.OrderByDescending(f => f.Transform.Position.Y).ToList();
        var removed = new List<FruitEny>();

        Limit.GameOver(hideLine: true);
        Assert.False(Limit.spriteRenderer!.Enabled);
        // A second call while the game is already over must change nothing: the line stays hidden,
        // and "GameOver" is logged once.
        Limit.GameOver(hideLine: false);
        Assert.False(Limit.spriteRenderer.Enabled);

        var frames = Frames(() =>
        {
            // Runs once a frame as part of the condition, so the list grows in the order in which
            // the fruits go.
            removed.AddRange(order.Where(f => f.isRemoved && !removed.Contains(f)));
            return _fx.CountPosts(UICtrlMsg.GameOver) > 0;
        }, 120);

        // (4 + 1) × 0.06 s at 60 frames a second
        Assert.InRange(frames, 17, 20);
        Assert.Equal(order, removed);
        Assert.Equal(1 + 3 + 10 + 21, _fx.SumPosts(UICtrlMsg.FruitRemoved));
        Assert.Equal(0, _fx.Posts.Single(p => p.Id == UICtrlMsg.GameOver).Value);
        Assert.Single(_fx.Log.Lines, l => l.Message == "GameOver");

        // no drop and no refill once over
        var drops = _fx.CountPosts(UICtrlMsg.FruitDropped);
        _fx.Field!.Tap();
        _fx.Host.Step(30);
        Assert.Same(held, _fx.Spawner.newFruit);
        Assert.Equal(drops, _fx.CountPosts(UICtrlMsg.FruitDropped));
    }

    [Fact]
    public void A_cleared_stage_ends_the_game_with_the_line_hidden()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.PassLevel, null);
        // Already true when Dispatch returns, without a step, so the listener runs inside the
        // call.
        Assert.True(FruitLimit.IsGameOver);
        Assert.False(Limit.spriteRenderer!.Enabled);
        // Only the held fruit is there to sweep, so (1 + 1) × 0.06 s, about 8 frames, fits well
        // within 30.
        Assert.True(_fx.Host.StepUntil(() => _fx.CountPosts(UICtrlMsg.GameOver) == 1, 30));
    }
}
