/*
 * Tests the collection of wares: the weighted draw in CollectionWareModel and the 42-slot screen
 * that CollectionWareUICtrl opens. Both work on one dictionary in PreferencesMgr, from ware id
 * (starting at 1) to the number owned. The draw tests go through the Draw helper with weights of
 * their own, while the screen test writes the dictionary directly and checks when the screen reads
 * it.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.CollectionWare;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Features;

public sealed class CollectionWareTests : IDisposable
{
    private readonly FeatureFixture _fx = new();
    private readonly CollectionWareModel _model;
    private readonly CollectionWareUICtrl _ctrl = new();

    public CollectionWareTests()
    {
        // The dictionary is shared by the process, so it is emptied before the model starts and
        // again on disposal.
        PreferencesMgr.Instance.GetCollectRess().Clear();
        _model = _fx.Register(new CollectionWareModel());
        _ctrl.Init();
    }

    public void Dispose()
    {
        _ctrl.Dispose();
        _model.Dispose();
        PreferencesMgr.Instance.GetCollectRess().Clear();
        _fx.Dispose();
    }

    /// <summary>
    /// The nth weight belongs to ware n. The result is the shared dictionary, so several calls in
    /// one test add up.
    /// </summary>
    private Dictionary<int, int> Draw(int times, params float[] weights)
    {
        _model.UseProbabilities(weights);
        for (var i = 0; i < times; i++)
        {
            _model.AddRandomWare();
        }

        return PreferencesMgr.Instance.GetCollectRess();
    }

    [Fact]
    public void Wares_are_drawn_by_weight_and_duplicates_only_raise_their_count()
    {
        var wares = Draw(4000, 1f, 1f, 2f);
        // Ware 3 has 2 of 4 parts, so about half of the draws. The standard deviation over 4000
        // draws is about 0.008, which makes the margin of 0.04 some five times as wide and a
        // chance failure very rare.
        Assert.InRange(wares[3] / 4000f, 0.46f, 0.54f);
        Assert.Equal(4000, wares.Values.Sum());
        Assert.Equal(3, _model.GetCollectedCount());
    }

    /// <summary>
    /// The middle ware of 1, 0, 1 never appears in 300 draws. With every weight at 0 there is
    /// nothing to choose by, and the draw falls to the last ware, here 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0f, 1f }, new[] { 1, 3 })]
    [InlineData(new[] { 0f, 0f, 0f }, new[] { 3 })]
    [InlineData(new[] { 0f, 5f }, new[] { 2 })]
    public void A_weight_of_0_is_never_drawn_unless_all_are_0_then_the_last_ware_always(float[] weights, int[] drawn) =>
        Assert.Equal(drawn, Draw(300, weights).Keys.Order());

    [Fact]
    public void An_empty_table_adds_no_ware_and_says_why()
    {
        // Called without weights, Draw passes an empty table. The model then returns 0, which is
        // no ware id, stores nothing and logs an error.
        Assert.Empty(Draw(1));
        Assert.Equal(0, _model.AddRandomWare());
        Assert.Empty(PreferencesMgr.Instance.GetCollectRess());
        Assert.Contains(_fx.Log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("no row", StringComparison.Ordinal));
    }

    [Fact]
    public void The_screen_fills_its_42_slots_greying_the_missing_wares_as_they_were_when_it_opened()
    {
        PreferencesMgr.Instance.GetCollectRess()[3] = 2;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCollectionWareUI, null);
        var view = _ctrl.View!;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCollectionWareUI, null);
        Assert.Same(view, _ctrl.View); // a second open while it stands does nothing

        Assert.Equal(42, view.Slots.Count);
        // Slot i shows ware i + 1, so owning ware 3 leaves slot 2 as the one that is not grey.
        for (var i = 0; i < 42; i++)
        {
            Assert.Equal($"item{i + 1}", view.Slots[i].name);
            Assert.Equal(_model.GetWareIconUrl(i + 1), view.Slots[i].loader0.url);
            Assert.NotEmpty(view.Slots[i].loader0.url!);
            Assert.Equal(i != 2, view.Slots[i].grayed);
        }

        PreferencesMgr.Instance.GetCollectRess()[5] = 1;
        Assert.True(view.Slots[4].grayed); // no refresh while open
        view.CollectionComponent!.button3.FireClick();
        Assert.Null(_ctrl.View);

        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCollectionWareUI, null);
        Assert.False(_ctrl.View!.Slots[4].grayed);
        // Counts kinds, not pieces: two of ware 3 and one of ware 5 make 2.
        Assert.Equal(2, _model.GetCollectedCount());
    }
}
