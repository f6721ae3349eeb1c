/*
 * Follows the broadcast banner from sliding in, through scrolling, to sliding out and closing. The
 * nested Ticker acts as its controller: Post queues a text and opens the view, and StartBroadcast
 * later puts the text on a free line and adds a step that moves it. The view runs the steps in
 * OnUpdate and drops those that return false. When the last line has left, Ticker starts the
 * slide-out, and closing clears its View so that the next post builds a new banner.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.UI.Broadcast;
using FruitMerge.Client.UI.Main;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.UI.Broadcast;

/// <summary>The broadcast banner on a started game, fed by a small ticker that scrolls its texts as the broadcast ctrl does.</summary>
public sealed class BroadcastBannerTests : IDisposable
{
    private readonly AppRun _run = new();
    private readonly Ticker _ticker = new();

    public BroadcastBannerTests()
    {
        AppRun.AnswerLogin();
        _run.Start();
        Assert.True(_run.StepThenUntil(1200, () => ModuleMgr.Instance.GetUICtrl(UICtrlNames.MainUICtrl) is MainUICtrl { View: not null }));
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Turns seconds into whole frames, rounding up: 1 second at 0.03 seconds a frame gives 34
    /// steps.
    /// </summary>
    private void Wait(float seconds) => _run.Host.Step((int)MathF.Ceiling(seconds / _run.Host.FrameSeconds));

    [Fact]
    public void A_posted_text_slides_in_scrolls_across_from_the_right_then_the_banner_slides_out_and_closes()
    {
        _ticker.Post("Anna from the orchard just won $10 on the wheel!");
        var view = _ticker.View!;
        Assert.Equal(UILayer.Highest, view.UIInfo!.Layer);
        Assert.True(view.ShowTransition!.playing);
        // The list stays null until StartBroadcast runs, which shows that no text scrolls while
        // the banner is still sliding in.
        Assert.Null(view.uiCtrl.RunningSteps);

        Assert.True(_run.StepThenUntil(1, () => _ticker.RunningSteps is { Count: 1 }));
        var line = view.FirstLine!;
        Assert.Equal("Anna from the orchard just won $10 on the wheel!", line.text);
        var width = line.width;
        Assert.True(width > 280f, "the line is as wide as its text");
        var x = line.x;
        Wait(1f);
        // One second at 200 a second moves the line from 640 to about 440. Zero decimals are
        // compared because the wait covers whole frames only.
        Assert.Equal(x - Ticker.Speed, line.x, 0);
        Assert.Equal(Ticker.LineY, line.y);

        Assert.True(_run.StepThenUntil(1, () => _ticker.RunningSteps!.Count == 0));
        Assert.Equal(Ticker.StartX, line.x);
        Assert.True(view.IsTransitionPlaying());
        Assert.True(_run.StepThenUntil(1, () => view.IsClosed));
        Assert.Null(_ticker.View);

        // the next broadcast makes a new banner, which slides in again
        _ticker.Post("Another winner!");
        Assert.NotSame(view, _ticker.View);
        Assert.True(_ticker.View!.ShowTransition!.playing);
    }

    [Fact]
    public void A_finished_step_leaves_in_the_same_frame_the_others_still_run_and_a_step_added_meanwhile_waits_a_frame()
    {
        // Opened without a post, so the queue is empty and StartBroadcast adds no scroll step to
        // the ones below.
        _ticker.OpenUI(null);
        var view = _ticker.View!;
        var runs = new List<string>();
        var steps = _ticker.Steps;
        steps.Add(() =>
        {
            runs.Add("a");
            return true;
        });
        steps.Add(() =>
        {
            runs.Add("done");
            steps.Add(() =>
            {
                runs.Add("new");
                return true;
            });
            return false;
        });
        steps.Add(() =>
        {
            runs.Add("c");
            return true;
        });

        // The steps run from last to first. "done" adds "new" at the end and is then removed,
        // leaving a, c, new; the new step lies behind the pass and waits. The next update
        // therefore gives new, c, a.
        view.OnUpdate();
        Assert.Equal(["c", "done", "a"], runs);
        Assert.Equal(3, steps.Count);
        runs.Clear();
        view.OnUpdate();
        Assert.Equal(["new", "c", "a"], runs);
    }

    [Fact]
    public void Opening_while_the_banner_slides_out_starts_no_show()
    {
        _ticker.OpenUI(null);
        var view = _ticker.View!;
        Assert.True(_run.StepThenUntil(1, () => !view.ShowTransition!.playing));
        // Starts the slide-out; the show request that follows must neither restart the slide-in
        // nor stop it.
        view.PlayTransition();
        view.PlayShowTransition();
        Assert.False(view.ShowTransition!.playing);
        Assert.True(view.IsTransitionPlaying());
    }

    /// <summary>Scrolls texts as the broadcast ctrl does: 200 a second from the strip's right edge, the next one 250 behind.</summary>
    private sealed class Ticker : BroadcastBannerCtrl
    {
        public const float Speed = 200f;
        public const float Gap = 250f;
        public const float StartX = 640f;
        public const float LineY = 61f;

        private readonly Queue<string> _texts = new();
        /// <summary>
        /// Lines in use, in the order they started, so the last entry is the newest.
        /// </summary>
        private readonly List<GTextField> _running = [];
        private List<Func<bool>>? _steps;

        public BroadcastUIEx? View { get; private set; }

        public List<Func<bool>> Steps => _steps ??= [];

        public override List<Func<bool>>? RunningSteps => _steps;

        public void Post(string text)
        {
            _texts.Enqueue(text);
            OpenUI(null);
        }

        /// <summary>
        /// With a banner already open nothing happens here; a posted text stays in the queue until
        /// a line can take it.
        /// </summary>
        public override void OpenUI(object? argument)
        {
            if (View is not null)
            {
                return;
            }

            View = new BroadcastUIEx(this);
            View.Open(argument);
        }

        public override void CloseUI(object? argument)
        {
            var view = View;
            // Cleared before Close, so a call back into this class during closing finds no view.
            View = null;
            view?.Close();
        }

        public override void StartBroadcast()
        {
            _steps ??= [];
            // Takes the first line if it is idle, else the second, and null when both are in use
            // or no view is open. The queue is touched only once a line is found, so no text is
            // lost.
            var line = View is null ? null : !_running.Contains(View.FirstLine!) ? View.FirstLine : !_running.Contains(View.SecondLine!) ? View.SecondLine : null;
            if (line is null || !_texts.TryDequeue(out var text))
            {
                return;
            }

            line.text = text;
            line.SetXY(StartX, LineY);
            _running.Add(line);
            _steps.Add(() => Scroll(line));
        }

        protected override void OnInit()
        {
        }

        protected override void OnDispose()
        {
        }

        private bool Scroll(GTextField line)
        {
            line.SetXY(line.x - (Speed * Time.DeltaTime), LineY);
            // Only the newest line calls the next text. At width 300 the limit is 640 - 300 - 250
            // = 90: its right edge is then at 390, 250 left of where the next one starts. Once a
            // next line runs it is the newest, so this line does not trigger again; with an empty
            // queue the call simply returns.
            if (ReferenceEquals(_running[^1], line) && line.x <= StartX - line.width - Gap)
            {
                StartBroadcast();
            }

            // The line is finished when its right edge reaches zero: at width 300 it runs from 640
            // to -300, about 4.7 seconds.
            if (line.x > -line.width)
            {
                return true;
            }

            _running.Remove(line);
            line.SetXY(StartX, LineY);
            // The banner slides out only when no other line is still scrolling.
            if (_running.Count == 0)
            {
                View?.PlayTransition();
            }

            return false;
        }
    }
}
