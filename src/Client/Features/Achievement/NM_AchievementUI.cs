/*
 * Shows the stored achievement entries as a list with an overall percentage bar. OnOpen sorts the
 * model's entries, copies them and starts the bar from 0; RefreshList copies them again without
 * sorting, so rows keep their places while the page is open. RenderRow ties each list item to an
 * AchievementItemEx, and UpdatePb moves the bar and its text together. OnClose stops the tweens
 * and tells the controller to forget the page.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Achievement;

/// <summary>The achievement list: one row per chain, open and complete ones first, and the overall percentage bar.</summary>
public sealed class NM_AchievementUI : BaseUI
{
    public const float BarSeconds = 0.5f;

    private readonly NM_AchievementUICtrl _ctrl;
    /// <summary>
    /// Keyed by the list's item object, so an item rendered again gets its existing row instead of
    /// a second one.
    /// </summary>
    private readonly Dictionary<GObject, AchievementItemEx> _rows = [];
    /// <summary>
    /// A copy of the list but not of the entries: a later sort of the model's list leaves the
    /// indexes here alone, while changed counts show on the next redraw.
    /// </summary>
    private readonly List<Data.NM_AchievementData> _entries = [];
    private Tweener? _textTween;

    public NM_AchievementUI(NM_AchievementUICtrl ctrl)
        : base(ctrl)
    {
        Name = "NM_AchievementUI";
        _ctrl = ctrl;
    }

    public NM_achievement.com_achievement? View { get; private set; }

    public NM_achievement.pb_winCash? Bar => View?.com_u.com_winCash.com_winCash_ani.pb_winCash;

    /// <summary>Where the bar's tween is going (or has come).</summary>
    public float BarTarget { get; private set; }

    public IEnumerable<AchievementItemEx> Rows => _rows.Values;

    /// <summary>Redraws every row and moves the bar to the current percentage.</summary>
    public void RefreshList()
    {
        if (View is not { isDisposed: false })
        {
            return;
        }

        // The copy must be complete before numItems is set, since RenderRow looks entries up in it
        // by index.
        _entries.Clear();
        _entries.AddRange(_ctrl.Model?.PlayerDatas ?? []);
        View.com_u.list4.numItems = _entries.Count;
        UpdatePb(first: false);
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = NM_AchievementUICtrl.PackageName;
        info.ComponentName = "com_achievement";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
    }

    protected override void OnBind()
    {
        View = RootComponent as NM_achievement.com_achievement;
        if (View is null)
        {
            Util.LogUtil.LogError("[NM_AchievementUI]the root is not a NM_achievement.com_achievement");
            return;
        }

        var u = View.com_u;
        u.button3.onClick.Clear();
        u.button3.onClick.Add(CloseByCtrl);
        u.com_winCash.onClick.Clear();
        u.list4.itemRenderer = RenderRow;
    }

    protected override void OnOpen(object? argument)
    {
        if (View is null)
        {
            return;
        }

        // Sorting comes before the copy, or the page would show the old order. It reorders the
        // model's own list and also saves it.
        _ctrl.Model?.SortSavePlayerDatas();
        _entries.Clear();
        _entries.AddRange(_ctrl.Model?.PlayerDatas ?? []);
        var u = View.com_u;
        u.list4.numItems = _entries.Count;
        if (_entries.Count > 0)
        {
            // An empty list has no first row to scroll to.
            u.list4.ScrollToView(0);
        }

        // The bar exists here because the view was checked above. Value and BarTarget are reset
        // together, so UpdatePb compares against a true start.
        Bar!.value = 0;
        BarTarget = 0f;
        Bar.text2.text = NM_AchievementUICtrl.PercentText(0);
        u.com_winCash.onClick.Add(() => AppFacade.SendAppMsg(NM_AchievementUICtrl.MissingText(Bar.value)));
        UpdatePb(first: true);
    }

    protected override void OnClose()
    {
        StopTweens();
        _ctrl.ForgetList(this);
    }

    private void UpdatePb(bool first)
    {
        if (Bar is not { isDisposed: false } bar || _ctrl.Model is null)
        {
            return;
        }

        var target = NM_AchievementUICtrl.ShownPercentage(_ctrl.Model.Percentage);
        // An unchanged percentage returns before any tween is touched, so redrawing the list does
        // not restart a bar already on its way.
        if (Math.Abs(BarTarget - target) < 0.0001f)
        {
            return;
        }

        BarTarget = target;
        // Earlier tweens are stopped first, as they would go on writing to the same bar and text.
        StopTweens();
        bar.TweenValue(target, BarSeconds);
        // The text takes the bar's value at each step, not the tween's, which starts at 0: when
        // the bar moves from 40 to 50, the text does not fall back to 0.
        _textTween = Tweening.To(0f, target, BarSeconds, _ => WriteText(bar.value))
            .SetTarget(bar.text2)
            .OnComplete(() => WriteText(target));
        // The shine is left out on opening and is not restarted while it is still playing.
        if (!first && View!.com_u.com_winCash.t0 is { playing: false } shine)
        {
            shine.Play();
        }
    }

    private void WriteText(double value)
    {
        if (!IsClosed && Bar is { isDisposed: false } bar)
        {
            bar.text2.text = NM_AchievementUICtrl.PercentText(value);
        }
    }

    /// <summary>
    /// The text tween is stopped through its field, the bar's own through its target, as
    /// TweenValue's result is not kept.
    /// </summary>
    private void StopTweens()
    {
        _textTween?.Kill();
        _textTween = null;
        if (Bar is { isDisposed: false } bar)
        {
            Tweening.Kill(bar);
        }
    }

    private void RenderRow(int index, GObject item)
    {
        if (!_rows.TryGetValue(item, out var row))
        {
            row = new AchievementItemEx((GComponent)item, _ctrl);
            _rows[item] = row;
        }

        // An index past the copied entries gives the row null, which AchievementItemEx takes as
        // nothing to claim.
        row.SetData(index < _entries.Count ? _entries[index] : null);
    }
}
