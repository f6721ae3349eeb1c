/*
 * Draws the check-in screen from CheckInDataMgr and hands its two button presses to CheckInUICtrl.
 * OnBind wraps the map's boxes as day cells, and Refresh fills them, the progress bar and the
 * bottom bar. Refresh runs on opening and again when the controller hears an information update.
 * No check-in figures are kept here, so each Refresh reads them anew.
 */
using System.Globalization;
using CS604_checkIn;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.CheckIn;

/// <summary>
/// The check-in screen: the cycle's progress, the day cells (the first week day by day, then the month's
/// milestones), today's and tomorrow's diamonds, and the check-in button, enabled while today's check-in is open.
/// </summary>
public sealed class CheckInUI : BaseUI
{
    public const string ProgressFormat = "{0}/{1}";
    public const int FirstWeekPage = 0;
    public const int MilestonePage = 1;
    public const int VideoPage = 1;
    public const int InterstitialPage = 0;

    private com_checkIn? _view;

    public CheckInUI(CheckInUICtrl ctrl)
    {
        Name = UINames.CheckInUI;
        CheckInCtrl = ctrl;
        Create(ctrl);
    }

    public CheckInUICtrl CheckInCtrl { get; }

    public com_checkIn? View => _view;

    public List<SigninDayItem> Days { get; } = [];

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS604_checkIn";
        info.ComponentName = "com_checkIn";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnBind()
    {
        _view = RootComponent as com_checkIn;
        if (_view is null)
        {
            LogUtil.LogError("[CheckInUI]the root is not a CS604_checkIn.com_checkIn");
            return;
        }

        var map = _view.com_map;
        Days.Clear();
        // The order matters: Refresh pairs the n-th box with the n-th day of the layout, so
        // com_box2 takes the first entry.
        foreach (var box in new[] { map.com_box2, map.com_box3, map.com_box4, map.com_box5, map.com_box6, map.com_box7, map.com_box8 })
        {
            Days.Add(new SigninDayItem(box));
        }

        _view.button3.onClick.Add(CheckInCtrl.OnCloseClick);
        _view.com_bottomStatus.btn_get.onClick.Add(CheckInCtrl.OnCheckInClick);
    }

    protected override void OnOpen(object? argument) => Refresh();

    protected override void OnViewDestroy()
    {
        Days.Clear();
        _view = null;
    }

    public void Refresh()
    {
        // An information update can call this before the view is bound or after it is destroyed;
        // one pattern covers both null and disposed.
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        var data = CheckInDataMgr.Instance;
        var n = data.GetDayCount();
        var shown = data.GetShownDays();
        view.progressBar6.max = 100;
        // The bar runs in percent: 7 shown days of 28 give 25. The 100.0 keeps the division from
        // truncating, and a day count of 0 gives an empty bar.
        view.progressBar6.value = n > 0 ? shown * 100.0 / n : 0;
        view.text7.text = string.Format(CultureInfo.InvariantCulture, ProgressFormat, shown, n);

        var model = data.Model;
        // A missing model gives an empty layout, so no cell is written.
        IReadOnlyList<int> layout = data.IsFirstWeek() ? model?.FirstWeekDays ?? [] : model?.MilestoneDays ?? [];
        // cells past the end of the layout keep what they show
        for (var i = 0; i < layout.Count && i < Days.Count; i++)
        {
            Days[i].SetData(layout[i], data.Reward(layout[i]), shown);
        }

        view.com_map.c0.selectedIndex = data.IsPastFirstWeek() ? MilestonePage : FirstWeekPage;

        var bottom = view.com_bottomStatus;
        bottom.text3.text = "×" + data.GetTodayReward().ToString(CultureInfo.InvariantCulture);
        bottom.text10.text = "×" + data.GetTomorrowReward().ToString(CultureInfo.InvariantCulture);
        bottom.c0.selectedIndex = n == data.GetDay() + 1 ? 1 : 0;
        var open = !data.IsCheckInDone();
        bottom.btn_get.grayed = !open;
        bottom.btn_get.touchable = open;
        // Uses the same test as OnCheckInClick, so the button's page matches what a press will do;
        // a mode other than Video counts as interstitial.
        bottom.btn_get.c0.selectedIndex = data.GetTodayMode() == CheckInAdMode.Video ? VideoPage : InterstitialPage;
    }
}
