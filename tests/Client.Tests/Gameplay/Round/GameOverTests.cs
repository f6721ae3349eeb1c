/*
 * Drives the game-over screen through posted UI messages and checks when it opens, what score,
 * best and page it shows, and what its buttons post. A test starts a run on the fixture's play
 * screen, posts GameOver and then steps frames, because an open reward window or a cleared stage
 * delays the opening. The fixture's Posts list records the watched messages, and the button test
 * reads its result from there. Scores and stage live in the PreferencesMgr singleton, so a test
 * sets the values it compares before it posts GameOver.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.GameOver;
using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.Tests.Gameplay.Round;

public sealed class GameOverTests : IDisposable
{
    private readonly RoundScreensFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static void Post(uint id, object? payload = null) => PlayScreenFixture.Post(id, payload);

    [Fact]
    public void A_game_ending_under_an_open_reward_window_shows_its_score_and_best_only_after_the_window_closes()
    {
        _fx.Play.StartGame();
        PreferencesMgr.Instance.SetMaxScore(20);
        PreferencesMgr.Instance.SetCurScore(57);
        var open = true;
        // The delegate captures the local variable, so changing open later changes the model's
        // answer without assigning it again.
        _fx.Play.Model.IsRewardWindowOpen = () => open;

        Post(UICtrlMsg.GameOver);
        _fx.Step(2);

        Assert.Null(_fx.GameOver.View);
        Assert.True(_fx.GameOver.IsOpenPending);
        // The best score goes from 20 to 57 while the screen is still held back, so storing it
        // does not depend on the view.
        Assert.Equal(57, PreferencesMgr.Instance.GetMaxScore());

        open = false;
        Post(UICtrlMsg.CloseRewardReceiveUI);
        // The view is read with no frame stepped, so the opening has to happen inside the handling
        // of the close message.
        var view = _fx.GameOver.View?.View;

        Assert.NotNull(view);
        Assert.False(_fx.GameOver.IsOpenPending);
        Assert.Equal(("Score 57", "Best 57", GameOverUI.LostPage), (view.text6.text, view.text11.text, view.c0.selectedIndex));

        // a second reward window closing later opens nothing more
        Post(UICtrlMsg.CloseGameOverUI);
        Post(UICtrlMsg.CloseRewardReceiveUI);
        Assert.Null(_fx.GameOver.View);
    }

    [Fact]
    public void A_lower_score_keeps_the_best_and_the_screen_opens_at_once()
    {
        _fx.Play.StartGame();
        PreferencesMgr.Instance.SetMaxScore(90);
        PreferencesMgr.Instance.SetCurScore(12);

        Post(UICtrlMsg.GameOver);

        var view = _fx.GameOver.View!.View!;
        Assert.Equal(("Score 12", "Best 90"), (view.text6.text, view.text11.text));
        Assert.Equal(90, PreferencesMgr.Instance.GetMaxScore());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_cleared_stage_the_success_page_opens_half_a_second_later_with_a_PayPal_reward_when_gifts_are_on(bool giftsOn)
    {
        _fx.Play.GiftsOn = giftsOn;
        _fx.Play.StartGame(1);
        _fx.Play.Model.isStageCleared = true;

        Post(UICtrlMsg.GameOver);
        // Together with the 0.2 s below this makes 0.6 s since the first message. If the second
        // message restarted the half-second wait, the screen would still be missing at that point.
        _fx.StepSeconds(0.4f);
        Assert.Null(_fx.GameOver.View);

        // a second end message while waiting does not open a second screen
        Post(UICtrlMsg.GameOver);
        _fx.StepSeconds(0.2f);

        var view = _fx.GameOver.View!.View!;
        Assert.Equal(GameOverUI.ClearedPage, view.c0.selectedIndex);
        var rewards = _fx.Posts.Where(p => p.Id == UICtrlMsg.OpenRewardReceiveUI).ToList();
        Assert.Equal(giftsOn ? 1 : 0, rewards.Count);
        if (giftsOn)
        {
            Assert.Equal(1, Assert.IsType<RewardCardInfo>(rewards[0].Payload).type);
        }
    }

    /// <summary>
    /// A row holds the button, whether the stage was cleared, and the message ids in the order they
    /// must be posted.
    /// </summary>
    public static TheoryData<string, bool, uint[]> Buttons => new()
    {
        { "play", false, [UICtrlMsg.PlayAgain] },
        { "continue", false, [UICtrlMsg.PlayAgain, UICtrlMsg.StartPlay, UICtrlMsg.OpenStageTaskUI] },
        { "continue", true, [UICtrlMsg.PlayAgain, UICtrlMsg.StartPlay, UICtrlMsg.OpenStageTaskUI] },
        { "home", false, [UICtrlMsg.BackToMainUI, UICtrlMsg.ReturnHome] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_closes_the_screen_and_posts_its_road(string button, bool cleared, uint[] expected)
    {
        PreferencesMgr.Instance.SetStage(3);
        _fx.Play.StartGame(3);
        if (cleared)
        {
            // what the play model does when the stage's tasks are done
            Post(UICtrlMsg.PassLevel);
        }

        Post(UICtrlMsg.GameOver);
        // Steps past the half-second wait of a cleared stage, so one value serves the lost and the
        // cleared rows.
        _fx.StepSeconds(0.6f);
        // The screen object is kept because the controller's View is null after closing, while
        // IsClosed still has to be read.
        var ui = _fx.GameOver.View!;
        // Messages recorded while the run started and ended are dropped, so the comparison below
        // sees what the button caused.
        _fx.Posts.Clear();

        switch (button)
        {
            case "play":
                ui.OnPlayClick();
                break;
            case "continue":
                ui.OnContinueClick();
                break;
            default:
                ui.OnHomeClick();
                break;
        }

        _fx.StepSeconds(1.6f);
        Assert.Null(_fx.GameOver.View);
        Assert.True(ui.IsClosed);
        Assert.Equal(expected, _fx.PostedIds.Where(id => id != UICtrlMsg.OpenRewardReceiveUI));
        // The two continue rows expect the same ids, so the StartPlay payload is what tells them
        // apart: stage 3 stays 3 when lost and becomes 4 after PassLevel.
        if (button == "continue")
        {
            // a cleared stage goes on to the next one; a lost one is played again
            Assert.Equal(cleared ? 4 : 3, _fx.Posts.Single(p => p.Id == UICtrlMsg.StartPlay).Payload);
        }
    }
}
