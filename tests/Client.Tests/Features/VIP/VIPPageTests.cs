/*
 * Checks when the VIP page opens, what it shows and how long it watches for a subscription. The
 * controller is real, but its offer and store checks and the page's static subscription and gifts
 * hooks are replaced by lambdas. Tests dispatch the open and close messages, step time through the
 * fixture and read the view, while tips are collected from the app dispatcher. Card choice and
 * card texts are static functions and are called directly.
 */
using FruitMerge.Client.Cashout.Large;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.VIP;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Tests.Gameplay.Round;

namespace FruitMerge.Client.Tests.Features.VIP;

public sealed class VIPPageTests : IDisposable
{
    private readonly RoundScreensFixture _fx = new();
    private readonly VIPUICtrl _ctrl = new();
    private readonly List<string> _tips = [];
    /// <summary>
    /// Kept in a field because removing the listener needs the very delegate that was added.
    /// </summary>
    private readonly Action<object?> _onTip;
    private bool _subscribed;
    private bool _gifts = true;

    public VIPPageTests()
    {
        _ctrl.Init();
        _ctrl.CanShowOffer = () => true;
        _ctrl.StoreAvailable = () => true;
        // The hook reads the field at each call, so a test can change the answer while the page is
        // open.
        VIPUI.IsSubscribed = () => _subscribed;
        VIPUI.GiftsSwitch = () => _gifts;
        _onTip = p => _tips.Add((string)p!);
        AppDispatcher.Instance.AddListener(AppMsg.ShowPlatformTips, _onTip);
    }

    public void Dispose()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.ShowPlatformTips, _onTip);
        _ctrl.Dispose();
        // These hooks are static and outlive the test, so they are put back to a plain false;
        // otherwise later tests would still read this instance's fields.
        VIPUI.IsSubscribed = static () => false;
        VIPUI.GiftsSwitch = static () => false;
        _fx.Dispose();
    }

    // (offer open to the player, store can sell) -> page opened, tip shown
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void The_page_opens_only_when_the_offer_is_open_and_the_store_can_sell(bool canShow, bool available, bool opened, bool tip)
    {
        _ctrl.CanShowOffer = () => canShow;
        _ctrl.StoreAvailable = () => available;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        _fx.Step(1);
        Assert.Equal(opened, _ctrl.View is not null);
        // A closed offer stays silent whatever the store says; the tip appears only when the offer
        // is open and the store cannot sell.
        Assert.Equal(tip ? [VIPUICtrl.NetworkErrorTip] : [], _tips);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Gifts_set_the_page_s_controller_and_a_subscription_shows_on_its_button_and_stops_the_watch(bool gifts, bool subscribed)
    {
        // Both answers are set before the page opens, because the checks follow the opening
        // without a frame in between.
        _gifts = gifts;
        _subscribed = subscribed;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        var view = _ctrl.View!;
        Assert.Equal(gifts ? 1 : 0, view.View!.c0.selectedIndex);
        Assert.Equal(subscribed ? 1 : 0, view.View.btn_vip.c0.selectedIndex);
        Assert.Equal(!subscribed, view.IsWatching);
    }

    [Fact]
    public void The_watch_sees_the_subscription_once_and_dies_with_the_page()
    {
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        var view = _ctrl.View!;
        _subscribed = true;
        // Long enough for the watch to look again and find the subscription; having found it, it
        // stops by itself.
        _fx.StepSeconds(1.2f);
        Assert.False(view.IsWatching);
        Assert.Equal(1, view.View!.btn_vip.c0.selectedIndex);

        _subscribed = false;
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseVIPUI, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
        var second = _ctrl.View!;
        Assert.True(second.IsWatching);
        // The second page never sees a subscription, so here it is the closing that ends the
        // watch. The late change below must not bring the view back.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseVIPUI, null);
        Assert.False(second.IsWatching);
        _subscribed = true;
        _fx.StepSeconds(1.2f);
        Assert.Null(second.View);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void The_card_is_the_coded_one_for_invited_players_and_the_plain_one_otherwise(bool invited, int id)
    {
        // Row 1 has the other CardType and is never chosen; rows 2 and 3 differ only in iscode,
        // which must match whether the player was invited.
        ActivityCardVO[] rows =
        [
            new() { id = 1, CardType = 1, iscode = false, cardType_1 = 2 },
            new() { id = 2, CardType = 2, iscode = true, cardType_1 = 2 },
            new() { id = 3, CardType = 2, iscode = false, cardType_1 = 2 },
        ];
        Assert.Equal(id, VIPUI.ChooseCard(rows, invited)!.id);
        // Only the row of the other type is left, so the result is null rather than a substitute.
        Assert.Null(VIPUI.ChooseCard(rows[..1], invited));
    }

    [Fact]
    public void An_exchanged_card_shows_done_and_missing_conditions_leave_their_lines_empty()
    {
        Assert.Equal(VIPUI.CardDone, VIPUI.CardState(new CardData_large_Ref { exchangeCount = 1 }));
        Assert.Equal(VIPUI.CardLocked, VIPUI.CardState(null));
        // There are three lines in any case, numbered from 1: two conditions fill the first two
        // and the third stays an empty string.
        Assert.Equal(["1.Invite 3 friends", "2.Play 5 days", ""], VIPUI.ConditionTexts([new CardConditionData { desc = "Invite 3 friends" }, new CardConditionData { desc = "Play 5 days" }]));
    }
}
