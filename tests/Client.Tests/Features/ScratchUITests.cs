/*
 * Drives the scratch board through its controller and checks wiping, highlighting, the step to the
 * win screen and touch painting. The constructor registers both models before initialising the
 * controller, and Dispose releases them in reverse order with the fixture last. Both tests begin
 * with Open, then advance the fixture's host by steps or waits, because the board reacts over time
 * and not at once.
 */
using System.Numerics;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Features.Scratch;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Features;

public sealed class ScratchUITests : IDisposable
{
    private readonly FeatureFixture _fx = new();
    private readonly CommonActivityModel _activity;
    private readonly ScratchModel _model;
    private readonly ScratchUICtrl _ctrl = new();

    public ScratchUITests()
    {
        _activity = _fx.Register(new CommonActivityModel());
        _model = _fx.Register(new ScratchModel());
        _ctrl.Init();
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        _model.Dispose();
        _activity.Dispose();
        _fx.Dispose();
    }

    /// <summary>
    /// The view is read right after the dispatch, so a controller that opened nothing throws here;
    /// the step that follows runs the new board once before a test looks at it.
    /// </summary>
    private ScratchUI Open(int card, int magnification)
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new MagnificationMsgData(card, magnification));
        var view = _ctrl.View ?? throw new InvalidOperationException("no board");
        _fx.Host.Step();
        return view;
    }

    private static long Painted(RenderTexture texture) => Brush.CountPainted(texture.ReadPixels(), texture.Width, texture.Height);

    [Fact]
    public void The_board_shows_the_prize_three_times_and_wiping_it_lights_them_and_opens_the_win_screen_once()
    {
        var view = Open(1, 2);
        var list = view.BonusComponent!.com_bonusContent.list2;
        Assert.Equal(9, list.numChildren);
        Assert.Equal(3, view.WinningCells.Count);
        var prize = view.WinningCell!;
        Assert.Equal(2, prize.magn);
        Assert.All(view.WinningCells, c => Assert.Equal(RewardText(prize), c.text3.text));
        Assert.NotNull(view.Coating);
        var texture = view.BrushCamera!.TargetTexture!;

        texture.Clear(Color.White); // as if the whole card were wiped
        // The brush notices the white texture when it next measures it, so the wait covers one
        // interval plus a margin.
        _fx.Wait(Brush.MeasureSeconds + 0.1f);
        Assert.True(view.Brush!.IsDone);
        Assert.Null(view.BrushCameraObject);
        Assert.Null(view.Coating);

        _fx.Wait(ScratchUI.HighlightDelay + 0.1f);
        Assert.All(view.WinningCells, c => Assert.Equal(1, c.c1.selectedIndex));
        // The order matters: the cells light up first, and the win screen is posted only after
        // RewardDelay as well.
        Assert.Empty(_fx.PostsOf(UICtrlMsg.OpenScratchRewardUI));
        _fx.Wait(ScratchUI.RewardDelay + 2f);
        Assert.Same(prize, Assert.Single(_fx.PostsOf(UICtrlMsg.OpenScratchRewardUI)));
        Assert.Same(view, _ctrl.View); // the win screen closes it
    }

    private static string RewardText(ScratchData cell) => "$" + cell.number.ToString("f2", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void One_finger_paints_the_brush_texture_and_two_fingers_paint_nothing()
    {
        var view = Open(0, 1);
        var texture = view.BrushCamera!.TargetTexture!;
        var brush = view.Brush!;
        var centre = new Vector2(360f, 640f);

        // Two fingers go first, while the texture is still blank, so a count of zero shows that
        // they drew nothing; one finger at the same centre must then paint.
        _fx.Host.Input.SetTouches(centre, centre + new Vector2(80f, 0f));
        _fx.Host.Step(3);
        Assert.False(brush.IsTouching);
        Assert.False(brush.BrushObject!.ActiveSelf);
        Assert.Equal(0, Painted(texture));

        _fx.Host.Input.SetTouches(centre);
        _fx.Host.Step(3);
        Assert.True(brush.IsTouching);
        Assert.True(brush.BrushObject.ActiveSelf);
        Assert.True(Painted(texture) > 0);
        Assert.False(brush.IsDone);
    }
}
