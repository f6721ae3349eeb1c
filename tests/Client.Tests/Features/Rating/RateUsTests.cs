/*
 * Checks where the rating prompt sends the player. The tests show the prompt on a real controller,
 * tap a star or pass a rating in, and read which follow-up dialog was asked for from a list that
 * two dispatcher listeners fill. Five stars lead to the full rating, fewer to the feedback dialog.
 */
using FruitMerge.Client.Features.Rating;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Gameplay.Round;

namespace FruitMerge.Client.Tests.Features.Rating;

public sealed class RateUsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the fixture is set up before the controller is
    /// constructed.
    /// </summary>
    private readonly RoundScreensFixture _fx = new();
    private readonly RateUsUICtrl _ctrl = new();
    private readonly List<uint> _posts = [];
    /// <summary>
    /// Both listeners are kept in fields because removal needs the same delegate that was added; a
    /// new lambda would not match.
    /// </summary>
    private readonly Action<object?> _onFull;
    private readonly Action<object?> _onFeedback;

    public RateUsTests()
    {
        FeatureFlags.Rate = true;
        _ctrl.Init();
        _onFull = _ => _posts.Add(UICtrlMsg.OpenFullRateUI);
        _onFeedback = _ => _posts.Add(UICtrlMsg.OpenFeedBackUI);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenFullRateUI, _onFull);
        UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenFeedBackUI, _onFeedback);
    }

    public void Dispose()
    {
        // The dispatcher is a shared instance, so listeners left behind would go on recording
        // posts from later tests.
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenFullRateUI, _onFull);
        UICtrlDispatcher.Instance.RemoveListener(UICtrlMsg.OpenFeedBackUI, _onFeedback);
        _ctrl.Dispose();
        _fx.Dispose();
    }

    [Fact]
    public void The_open_message_shows_nothing()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRateUsUI, null);
        // Dispatching the open message must leave the view null; the prompt appears through
        // ShowPrompt.
        Assert.Null(_ctrl.View);
    }

    [Fact]
    public void The_prompt_starts_with_four_stars_lit()
    {
        _ctrl.ShowPrompt(null);
        Assert.Equal([true, true, true, true, false], _ctrl.View!.Stars.Select(s => s.IsLit));
    }

    // the tapped star -> the dialog it leads to; the prompt closes either way
    [Theory]
    [InlineData(4, UICtrlMsg.OpenFullRateUI)]
    [InlineData(3, UICtrlMsg.OpenFeedBackUI)]
    [InlineData(0, UICtrlMsg.OpenFeedBackUI)]
    public void Five_stars_lead_to_the_full_rating_and_fewer_to_the_feedback(int star, uint dialog)
    {
        _ctrl.ShowPrompt(null);
        // The view and its stars are held before the tap, since the controller drops its view when
        // the prompt closes.
        var view = _ctrl.View!;
        var stars = view.Stars.ToList();
        view.OnStarClicked(stars[star]);

        Assert.Equal([dialog], _posts);
        Assert.Null(_ctrl.View);
        Assert.True(view.IsClosed);
        // The tapped star and those before it stay lit: index 3 gives four lit stars and one dark,
        // which is still fewer than five and so leads to feedback.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= star), stars.Select(s => s.IsLit));
    }

    [Fact]
    public void A_negative_star_routes_nowhere_and_keeps_the_prompt()
    {
        _ctrl.ShowPrompt(null);
        // A rating below zero is no choice at all, so it must neither post a dialog nor close the
        // prompt.
        _ctrl.OnRated(-1);
        Assert.Empty(_posts);
        Assert.NotNull(_ctrl.View);
    }
}
