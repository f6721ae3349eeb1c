/*
 * Tests the scrolling announcement bar: how BroadcastModel orders and words the texts, and how
 * BroadcastUICtrl opens, scrolls and closes the bar. Records enter through OnBroadcast, a network
 * push or a controller message, wait in the model's queue, and are taken out one by one as lines
 * start to scroll. The _focus field stands for window focus and decides whether a record opens the
 * bar at once or waits. Some tests call ScrollStep with chosen times to check exact positions,
 * others let the fixture's host run frames.
 */
using FruitMerge.Client.Features.Broadcast;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Gameplay.Round;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Features.Broadcast;

public sealed class BroadcastTickerTests : IDisposable
{
    private readonly RoundScreensFixture _fx = new();
    private readonly BroadcastModel _model = new();
    private readonly BroadcastUICtrl _ctrl = new();
    /// <summary>
    /// The controller reads this through a lambda, so a test can change it at any moment after
    /// set-up. It starts as true, which lets an arriving record open the bar by itself.
    /// </summary>
    private bool _focus = true;

    public BroadcastTickerTests()
    {
        FeatureFlags.Broadcast = true;
        ModuleMgr.Instance.RegisterModel(ModelNames.BroadcastModel, _model);
        _model.Init();
        _ctrl.Init();
        _ctrl.FocusSource = () => _focus;
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        _model.Dispose();
        _fx.Dispose();
    }

    private static S2C_broadcast_data Record(int pri, string text) => new() { pri = pri, msg = new BroadcastMsg { def = text } };

    [Fact]
    public void Higher_priorities_go_first_and_equal_ones_keep_their_arrival_order()
    {
        // Without focus the records stay in the queue, so the test can take them out itself and
        // see the order.
        _focus = false;
        foreach (var (pri, text) in new[] { (1, "a"), (3, "b"), (3, "c"), (2, "d") })
        {
            _ctrl.OnBroadcast(Record(pri, text));
        }

        var shown = new List<string?>();
        while (_model.TakeNextText() is { } text)
        {
            shown.Add(text);
        }

        // Both records of priority 3 come first, b before c as they arrived, then d with 2 and a
        // with 1, although a arrived first.
        Assert.Equal(["b", "c", "d", "a"], shown);
    }

    // (text, gifts on) -> what the ticker shows
    [Theory]
    [InlineData("Check In/Anna", true, "Congratulations on Anna get $1 cash gift")]
    [InlineData("Check In/Anna", false, "Congratulations on Anna get 18000 diamonds")]
    [InlineData("Check In", true, "Check In")]
    [InlineData("Check in/Anna", true, "Check in/Anna")]
    [InlineData("Bob won $10/today", true, "Bob won $10/today")]
    [InlineData("", true, "")]
    public void A_check_in_line_becomes_its_congratulation_and_other_text_is_shown_as_it_came(string text, bool gifts, string shown)
    {
        // The rewrite needs the exact text "Check In", a slash and a name; the switch then picks
        // the cash or the diamond wording. A lower-case "in", a missing slash or a slash elsewhere
        // leaves the text as it is, and an empty text stays empty.
        _model.GiftsSwitch = () => gifts;
        Assert.Equal(shown, _model.FormatBroadcastText(text));
    }

    [Fact]
    public void A_400_pixel_text_lets_the_next_start_at_minus_10_and_leaves_at_minus_400()
    {
        // Keeps the controller from opening the bar by itself, so the test alone decides when it
        // opens and how far it moves.
        _focus = false;
        _ctrl.OnBroadcast(Record(1, "first"));
        _ctrl.OnBroadcast(Record(1, "second"));
        _ctrl.OpenUI(null);
        var view = _ctrl.View!;
        _ctrl.StartBroadcast();
        var line = view.FirstLine!;
        // A fixed width of 400 replaces the measured text width, so the positions below do not
        // depend on the font.
        line.autoSize = AutoSizeType.None;
        line.SetSize(400, line.height);
        Assert.Equal(("first", 640f, 61f), (line.text, line.x, line.y));

        // 640 to -9 is 649 pixels, 3.245 s at 200 a second: not yet
        Assert.True(_ctrl.ScrollStep(line, 3.245f));
        Assert.Single(_ctrl.Scrolling!);
        // One more pixel (0.005 s at 200 a second) brings the line to -10. Its right edge is then
        // at 390, and that position starts the second line.
        Assert.True(_ctrl.ScrollStep(line, 0.005f));
        Assert.Equal(-10f, line.x, 2);
        Assert.Equal(2, _ctrl.Scrolling!.Count);
        Assert.Equal("second", view.SecondLine!.text);

        Assert.True(_ctrl.ScrollStep(line, 1.949f));
        Assert.False(_ctrl.ScrollStep(line, 0.001f));
        Assert.Equal((640f, 61f), (line.x, line.y));
        Assert.Single(_ctrl.Scrolling!);
    }

    [Fact]
    public void An_announcement_without_focus_waits_until_focus_returns_and_a_pushed_one_opens_the_bar()
    {
        _focus = false;
        WSNetDispatcher.Instance!.Dispatch(new S2C_broadcast { data = Record(1, "hello") });
        // A push that carries an error is dropped although it has data, so the queue ends up with
        // one record.
        WSNetDispatcher.Instance.Dispatch(new S2C_broadcast { err = "bad", data = Record(1, "dropped") });
        _fx.Step(2);
        Assert.Null(_ctrl.View);
        Assert.Single(_model.queue);

        // The return of focus opens nothing by itself here; ShowIfWaiting looks at the queue and
        // opens the bar for what is left in it.
        _focus = true;
        _ctrl.ShowIfWaiting();
        Assert.NotNull(_ctrl.View);
        Assert.True(_fx.Play.Field.Host.StepUntil(() => _ctrl.Scrolling is { Count: 1 }, 120));
        Assert.Equal("hello", _ctrl.View!.FirstLine!.text);
    }

    [Fact]
    public void Closing_the_bar_mid_scroll_drops_its_lines_so_the_next_bar_starts_clean()
    {
        // Focus is on here, so this call opens the bar and the first line starts within the 120
        // frames allowed.
        _ctrl.OnBroadcast(Record(1, "one"));
        Assert.True(_fx.Play.Field.Host.StepUntil(() => _ctrl.Scrolling is { Count: 1 }, 120));
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseBroadcastUI, null);
        Assert.Null(_ctrl.View);
        // A step left running after the close would go on moving a line of a bar that is gone.
        Assert.Empty(_ctrl.RunningSteps!);

        // Sent as a message rather than a direct call, which also shows that closing the bar
        // leaves the controller's listener in place.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Record(1, "two"));
        Assert.True(_fx.Play.Field.Host.StepUntil(() => _ctrl.Scrolling is { Count: 1 }, 120));
        Assert.Equal("two", _ctrl.View!.FirstLine!.text);
    }
}
