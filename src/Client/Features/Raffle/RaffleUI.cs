/*
 * Fills the raffle page from RaffleModel and keeps its countdown and refresh timer running while
 * it is open. A subclass picks the widgets and supplies the row wrappers; a widget left null is
 * skipped. OnOpenBefore must set the list renderers before OnOpen calls RefreshPage, because
 * setting numItems is what makes the rows. RaffleUICtrl calls RefreshPage or RefreshLastDraw again
 * when new state arrives. The timer starts only on RaffleRefreshed, and both closing and view
 * destruction stop it.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>
/// The raffle page: the last draw and its winner, the three pools with the chances shown, the pool's filling, the
/// player's tickets, the countdown while a draw is scheduled, and the ticket shop. While open it asks for fresh
/// state every 10 seconds once the opening steps are done.
/// </summary>
public abstract class RaffleUI : BaseUI
{
    public const float RefreshSeconds = 10f;
    public const int PoolRows = 3;
    public const int ShopRows = 3;

    /// <summary>
    /// Kept in a field because a lambda written again in RemoveListener would be a different
    /// delegate and would not match the one added.
    /// </summary>
    private readonly Action<object?> _onRefreshed;
    /// <summary>
    /// Null means no loop is running. StartRefreshLoop and StopRefreshLoop are its only writers.
    /// </summary>
    private TimerTask? _refreshLoop;

    protected RaffleUI(RaffleUICtrl ctrl)
    {
        Name = UINames.RaffleUI;
        RaffleCtrl = ctrl;
        // The message's argument is ignored; its arrival alone starts the loop.
        _onRefreshed = _ => StartRefreshLoop();
        Create(ctrl);
    }

    public RaffleUICtrl RaffleCtrl { get; }

    public RaffleModel? Model { get; private set; }

    public LoginModel? Login { get; private set; }

    public List<RafflePoolItem> PoolRowsShown { get; } = [];

    public List<RaffleShopItem> ShopRowsShown { get; } = [];

    public bool IsRefreshing => _refreshLoop is not null;

    // the widgets, picked by the package's subclass
    protected GButton? CloseButton { get; set; }

    protected GButton? MorePeopleButton { get; set; }

    protected GList? PoolList { get; set; }

    protected GList? ShopList { get; set; }

    protected GProgressBar? Progress { get; set; }

    protected Controller? DrawState { get; set; }

    public GTextField? TicketText { get; protected set; }

    public GTextField? CountdownText { get; protected set; }

    public GTextField? DrawNumberText { get; protected set; }

    public GTextField? LastPriceText { get; protected set; }

    public GTextField? WinnerNameText { get; protected set; }

    protected GLoader? WinnerHead { get; set; }

    protected GLoader? WinnerFlag { get; set; }

    public Controller? WinnerState { get; protected set; }

    protected abstract RafflePoolItem MakePoolRow(GObject item);

    protected abstract RaffleShopItem MakeShopRow(GObject item);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C504_raffle";
        info.ComponentName = "com_raffle";
        info.Layer = UILayer.Top;
        info.NeedUpdate = true;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnInit()
    {
        // A missing module or a model of another type leaves null here, and the refresh methods
        // then return early or clear their rows.
        Model = ModuleMgr?.GetModel(ModelNames.RaffleModel) as RaffleModel;
        Login = ModuleMgr?.GetModel(ModelNames.LoginModel) as LoginModel;
    }

    protected override void OnOpenBefore(object? argument)
    {
        MorePeopleButton?.onClick.Add(RaffleCtrl.ShowWinners);
        CloseButton?.onClick.Add(() => RaffleCtrl.CloseUI(null));
        if (PoolList is { } pool)
        {
            pool.itemRenderer = RenderPoolRow;
        }

        if (ShopList is { } shop)
        {
            shop.itemRenderer = RenderShopRow;
        }
    }

    protected override void OnOpen(object? argument) => RefreshPage();

    protected override void AddListener() => CtrlDispatcher?.AddListener(CtrlMsg.RaffleRefreshed, _onRefreshed);

    protected override void RemoveListener() => CtrlDispatcher?.RemoveListener(CtrlMsg.RaffleRefreshed, _onRefreshed);

    protected override void OnClose() => StopRefreshLoop();

    protected override void OnViewDestroy()
    {
        StopRefreshLoop();
        PoolRowsShown.Clear();
        ShopRowsShown.Clear();
    }

    /// <summary>
    /// Without extraInfo the page keeps what it showed, the last draw included. Otherwise each part
    /// is rewritten from the model, so repeated calls are harmless.
    /// </summary>
    public void RefreshPage()
    {
        if (Model?.extraInfo is not { } info)
        {
            return;
        }

        RefreshLastDraw();
        // The renderer appends to this list while numItems is being set, so it is emptied first;
        // otherwise a second refresh would leave six entries for three rows.
        PoolRowsShown.Clear();
        if (PoolList is { } pool)
        {
            pool.numItems = PoolRows;
        }

        if (Progress is { } progress)
        {
            // The model holds a fraction and the bar takes percent: 0.25 becomes 25.
            progress.value = info.progress * 100;
        }

        if (DrawState is { } state)
        {
            // A reveal_time of 0 means no draw is scheduled and picks page 1; a set time picks
            // page 0, which goes with the countdown.
            state.selectedIndex = info.reveal_time == 0 ? 1 : 0;
        }

        if (TicketText is { } tickets)
        {
            tickets.text = info.ticket.ToString(CultureInfo.InvariantCulture);
        }

        ShopRowsShown.Clear();
        if (ShopList is { } shop)
        {
            shop.numItems = ShopRows;
        }

        UpdateCountdown();
    }

    /// <summary>
    /// Takes the newest draw from the end of the history. It also runs on its own when the ctrl
    /// hears RaffleTicketsChanged, without touching pools, tickets or shop.
    /// </summary>
    public void RefreshLastDraw()
    {
        if (Model?.historyData is not { } history)
        {
            return;
        }

        // A null or an empty history both give null here. The price then reads "?" and WinnerState
        // goes to page 1, while number, name, head and flag keep their former content.
        var last = history.history is { Count: > 0 } list ? list[^1] : null;
        if (DrawNumberText is { } number && last is not null)
        {
            number.text = "NO." + last.NO.ToString(CultureInfo.InvariantCulture);
        }

        if (LastPriceText is { } price)
        {
            price.text = last is null ? "?" : "$" + last.price.ToString(CultureInfo.InvariantCulture);
        }

        if (last is not null)
        {
            PlayerText.Set(WinnerNameText, last.name);
            if (WinnerHead is { } head)
            {
                InfoHelper.Instance.GetPlayerHead(head, last.icon);
            }

            if (WinnerFlag is { } flag)
            {
                flag.url = CommonUIAssets.Instance.GetNationItemURL(last.country?.ToLowerInvariant());
            }
        }

        if (WinnerState is { } winner)
        {
            winner.selectedIndex = last is null ? 1 : 0;
        }
    }

    public override void OnUpdate() => UpdateCountdown();

    /// <summary>The seconds to the scheduled draw, "00:00:00" once it is due.</summary>
    public static string CountdownOf(long secondsLeft) => secondsLeft < 0 ? "00:00:00" : TimeMgr.Instance.FormatHms(secondsLeft);

    private void UpdateCountdown()
    {
        // With no draw scheduled the text is left as it was rather than blanked. The extraInfo!
        // below relies on IsDrawScheduled being true only when extraInfo is there.
        if (Model?.IsDrawScheduled() != true || CountdownText is not { } text)
        {
            return;
        }

        text.text = CountdownOf(TimeMgr.Instance.GetSecondsUntil(Model.extraInfo!.reveal_time));
    }

    private void StartRefreshLoop()
    {
        // Stopping first keeps a single timer: a repeated RaffleRefreshed restarts the ten seconds
        // instead of adding a second loop.
        StopRefreshLoop();
        _refreshLoop = TimerUtil.GetTimer().AddLoopTimer(RefreshSeconds, static _ => Framework.Dispatch.CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleUIClosed, null));
    }

    private void StopRefreshLoop()
    {
        if (_refreshLoop is { } loop)
        {
            // The field is emptied before the timer is removed, so IsRefreshing is already false
            // and a second stop, as when OnClose is followed by OnViewDestroy, does nothing.
            _refreshLoop = null;
            TimerUtil.GetTimer().RemoveTimer(loop);
        }
    }

    private void RenderPoolRow(int r, GObject item)
    {
        var row = MakePoolRow(item);
        PoolRowsShown.Add(row);
        var prizes = Model?.Conf?.reward;
        // The row number is looked up through poolOrder, so the prize shown in row r need not be
        // prize r. With four prizes rows 0 to 2 pass the first test; with three, row 2 is cleared.
        // The count test on r comes before poolOrder is read.
        if (Model is { } model && prizes is not null && r < prizes.Count - 1 && model.poolOrder[r] < prizes.Count)
        {
            row.Refresh(model, prizes[model.poolOrder[r]], r);
        }
        else
        {
            row.Clear();
        }
    }

    private void RenderShopRow(int i, GObject item)
    {
        var row = MakeShopRow(item);
        ShopRowsShown.Add(row);
        // The row gets the model and its index, not the shop entry. Rows past the end of a short
        // shop list are cleared, so a reused row shows no old offer.
        if (Model is { } model && model.Conf?.shop is { } shop && i < shop.Count)
        {
            row.Refresh(model, i);
        }
        else
        {
            row.Clear();
        }
    }
}
