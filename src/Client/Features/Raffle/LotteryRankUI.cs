/*
 * Lists past raffle winners in a virtual list, one row a draw, from the history held in
 * RaffleModel. OnBind hands over the list and close button, OnOpenBefore wires them, and OnOpen
 * sets the row count, after which the list calls RenderRow for the rows it needs. The rows read
 * the model directly, and _rows keeps one wrapper per list item until the view is destroyed.
 */
using C504_raffle;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>The past winners, one row a draw, from the last history the server sent.</summary>
public abstract class LotteryRankUI : BaseUI
{
    /// <summary>
    /// Keyed by list item and not by draw: a virtual list reuses its items while scrolling, so one
    /// wrapper shows different draws over time.
    /// </summary>
    private readonly Dictionary<GObject, CashItemEx> _rows = [];

    protected LotteryRankUI(LotteryRankUICtrl ctrl)
    {
        Name = UINames.LotteryRankUI;
        RankCtrl = ctrl;
        Create(ctrl);
    }

    public LotteryRankUICtrl RankCtrl { get; }

    public GList? Rows { get; protected set; }

    protected GButton? CloseButton { get; set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C504_raffle";
        info.ComponentName = "com_lotteryRank";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnOpenBefore(object? argument)
    {
        CloseButton?.onClick.Add(() => RankCtrl.CloseUI(null));
        if (Rows is { } list)
        {
            // Both are set before OnOpen gives numItems, because the list needs its renderer once
            // it has rows to fill.
            list.SetVirtual();
            list.itemRenderer = RenderRow;
        }
    }

    protected override void OnOpen(object? argument)
    {
        var history = (ModuleMgr?.GetModel(ModelNames.RaffleModel) as RaffleModel)?.historyData?.history;
        if (Rows is { } list)
        {
            // With no model or no history reply yet, the count is 0 and the list stays empty.
            list.numItems = history?.Count ?? 0;
        }
    }

    protected override void OnViewDestroy() => _rows.Clear();

    private void RenderRow(int k, GObject item)
    {
        if (item is not com_lotteryRankItem component)
        {
            return;
        }

        if (!_rows.TryGetValue(item, out var row))
        {
            row = new CashItemEx(component);
            _rows[item] = row;
        }

        // Read again per row because a reply replaces the history whole. If 10 rows were counted
        // and the new history has 8, rows 8 and 9 fail the bound check and are cleared.
        var history = (ModuleMgr?.GetModel(ModelNames.RaffleModel) as RaffleModel)?.historyData?.history;
        if (history is not null && k < history.Count && history[k] is { } entry)
        {
            row.Show(entry);
        }
        else
        {
            // A reused item may still show an earlier draw, so a row without an entry has to be
            // emptied.
            row.Clear();
        }
    }
}

/// <summary>The winners window over its package component.</summary>
public sealed class LotteryRankUIEx : LotteryRankUI
{
    public LotteryRankUIEx(LotteryRankUICtrl ctrl)
        : base(ctrl)
    {
    }

    protected override void OnBind()
    {
        if (RootComponent is not com_lotteryRank view)
        {
            LogUtil.LogError("[LotteryRankUIEx]the root is not a C504_raffle.com_lotteryRank");
            return;
        }

        Rows = view.list11;
        CloseButton = view.button2;
    }
}
