/*
 * Plays the card draw as a user would, by tapping cards and claiming rewards, and checks what
 * DrawUI shows and posts. A draw is a TurntableSequenceData whose results are handed out in the
 * order of turning, not by card position. PS5Draw builds one, Open shows it and waits for the
 * intro to end, and ClaimLast stands in for the reward pop-up by calling onClaim on the last
 * posted reward. The view stays busy from a tap until the card has turned and its reward, if any,
 * is claimed, so tests must wait and claim before the next tap.
 */
using System.Numerics;
using FruitMerge.Client.Features.Draw;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Tests.Features;

public sealed class DrawUITests : IDisposable
{
    private readonly FeatureFixture _fx = new();
    private readonly DrawUICtrl _ctrl = new();

    public DrawUITests() => _ctrl.Init();

    public void Dispose()
    {
        _ctrl.Dispose();
        _fx.Dispose();
    }

    /// <summary>
    /// Builds a money reward; the card writes its value with two decimals, so 1.5 becomes $1.50.
    /// </summary>
    private static TurntableRewardData Cash(float value) => new() { kind = (int)TurntableRewardKind.PayPal, value = value };

    /// <summary>A PS5 draw as the turntable builds it: a win, a miss, another win, and the prize card last.</summary>
    private static TurntableSequenceData PS5Draw(int chances, List<string> turned) => new()
    {
        mode = TurntableSequenceMode.Sequence,
        chances = chances,
        results =
        [
            new() { kind = 1, rewardData = Cash(1.5f), onTurned = () => turned.Add("1") },
            new() { kind = 5, rewardData = new() { kind = (int)TurntableRewardKind.Failed }, onTurned = () => turned.Add("2") },
            new() { kind = 1, rewardData = Cash(3f), onTurned = () => turned.Add("3") },
            new() { kind = 4, onTurned = () => turned.Add("4") },
        ],
    };

    /// <summary>
    /// Returns the view once it accepts taps: the wait covers the intro delay and 1.2 s for the
    /// cards to settle, and the assertion stops the test if that is too short.
    /// </summary>
    private DrawUI Open(TurntableSequenceData data)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDrawUI, data);
        var view = _ctrl.View ?? throw new InvalidOperationException("no draw view");
        _fx.Wait(DrawUI.IntroDelay + 1.2f);
        Assert.True(view.IsReady);
        return view;
    }

    /// <summary>The reward the view posted last, claimed as the pop-up would.</summary>
    private void ClaimLast() => ((TurntableRewardData)_fx.PostsOf(UICtrlMsg.OpenAnimatedRewardUI).Last()!).onClaim?.Invoke(Vector3.Zero);

    /// <summary>
    /// Each row is an order of tapping. The expected results are the same for all of them, which
    /// shows that the position of a card has no say in what it reveals.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 3, 1, 0, 2 })]
    [InlineData(new[] { 2, 3, 1, 0 })]
    public void Whichever_card_is_tapped_the_nth_turned_shows_result_n_the_first_free_and_the_rest_for_videos(int[] order)
    {
        var turned = new List<string>();
        var data = PS5Draw(4, turned);
        var view = Open(data);
        Assert.All(view.Cards, c => Assert.Equal(DrawUI.BackPage, c.c1.selectedIndex));

        for (var n = 0; n < order.Length; n++)
        {
            // Here n is the turn and order[n] the position. With the order 3, 1, 0, 2 the first
            // tap hits card 3, yet that card must show result 0.
            var card = view.Cards[order[n]];
            card.FireClick();
            Assert.Equal(n, _fx.Videos); // the first pick is free, every later one plays a video
            Assert.True(view.IsBusy);
            // A turn is two halves, back and face, and the extra 0.1 s lets the second one finish.
            _fx.Wait(2 * DrawUI.HalfTurnSeconds + 0.1f);
            Assert.Equal(DrawUI.FacePage, card.c1.selectedIndex);
            Assert.Equal(DrawUI.FacePageOf(data.results[n].kind), card.c0.selectedIndex);
            // A result with a reward is posted for the pop-up and holds the view until onClaim
            // runs. The prize card has none, so the view is free as soon as it has turned.
            if (data.results[n].rewardData is { } reward)
            {
                Assert.Same(reward, _fx.PostsOf(UICtrlMsg.OpenAnimatedRewardUI).Last());
                Assert.True(view.IsBusy); // until the reward has flown
                ClaimLast();
            }

            Assert.False(view.IsBusy);
            // Each turn uses one chance, so with 4 at the start the counter reads 3, 2, 1 and 0.
            Assert.Equal((4 - n - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), view.FlopComponent!.com_count.text1.text);
        }

        Assert.Equal(["1", "2", "3", "4"], turned);
        Assert.Equal(["$1.50", DrawUI.MissText, "$3.00"], order.Take(3).Select(i => view.Cards[i].text8.text));
        // The miss is posted like the two wins, which makes three posts for four cards.
        Assert.Equal(3, _fx.PostsOf(UICtrlMsg.OpenAnimatedRewardUI).Count()); // the prize card carries no reward

        // all chances used: the view closes itself two seconds later
        _fx.Wait(DrawUI.CloseDelay + 0.5f);
        Assert.Null(_ctrl.View);
        Assert.True(view.IsClosed);
    }

    [Fact]
    public void Taps_before_the_intro_ends_or_while_a_card_turns_do_nothing_and_a_used_up_draw_says_so()
    {
        var turned = new List<string>();
        var finished = 0;
        // Three chances for four cards leave one card face down at the end, which the last tap
        // needs.
        var data = PS5Draw(3, turned);
        data.onFinish = () => finished++;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDrawUI, data);
        var view = _ctrl.View!;
        view.Cards[0].FireClick();
        view.FlopComponent!.com_f1.button1.FireClick();
        // Neither the tap nor the close button did anything, as both came before the intro had
        // ended.
        Assert.Equal(0, view.OpenedCount);
        Assert.Same(view, _ctrl.View); // the close button waits for the intro too

        _fx.Wait(DrawUI.IntroDelay + 1.2f);
        view.Cards[1].FireClick();
        Assert.All(view.Cards.Where((_, i) => i != 1), c => Assert.True(c.image2.visible)); // the others now cost a video
        Assert.False(view.Cards[1].image2.visible);
        view.Cards[2].FireClick(); // still turning
        view.FlopComponent.com_f1.button1.FireClick();
        _fx.Wait(2 * DrawUI.HalfTurnSeconds + 0.1f);
        view.Cards[2].FireClick(); // its reward is still on screen
        // One card open and no video played: the two taps on card 2 and the close button were
        // ignored while the view was busy.
        Assert.Equal((1, 0), (view.OpenedCount, _fx.Videos));
        Assert.Same(view, _ctrl.View);

        ClaimLast();
        view.Cards[1].FireClick(); // already turned
        Assert.Equal(1, view.OpenedCount);
        // These two turns cost a video each and use up the chances. The miss among them has to be
        // claimed as well, or the view would stay busy.
        foreach (var i in new[] { 2, 3 })
        {
            view.Cards[i].FireClick();
            _fx.Wait(2 * DrawUI.HalfTurnSeconds + 0.1f);
            ClaimLast();
        }

        view.Cards[0].FireClick();
        // With no chance left the tap brings up a tip instead of a video; the counts below stay at
        // three cards and two videos.
        Assert.Equal(DrawUI.NoChanceTip, _fx.PostsOf(UICtrlMsg.OpenTipsUI).Single());
        Assert.Equal((3, 2), (view.OpenedCount, _fx.Videos));
        Assert.Equal(["1", "2", "3"], turned);

        // once the last reward has flown the close button works again, before the view would close itself
        view.FlopComponent.com_f1.button1.FireClick();
        Assert.Null(_ctrl.View);
        // Closing the view calls onFinish, and does so once.
        Assert.Equal(1, finished);
    }
}
