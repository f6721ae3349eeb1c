/*
 * Shows one completed achievement in a banner with a claim button and an overall percentage bar.
 * OnOpen or UpdateData calls Fill, which sets the entry, resets Claimed and starts the close
 * timer. Claim stops that timer, hands the entry to the controller and lets UpdatePb move the bar;
 * from then on the end of the bar's run closes the banner. OnClose stops the timer and tweens and
 * tells the controller to forget the banner.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Features.Achievement;

/// <summary>
/// The banner of a completed achievement: it closes by itself after three seconds, or, once claimed, when its
/// percentage bar has moved on.
/// </summary>
public sealed class NM_AchievementTopUI : BaseUI
{
    public const float ShowSeconds = 3f;
    public const float BarSeconds = 2f;
    public const float PopSeconds = 0.25f;
    public const float DescriptionSize = 24f;

    private readonly NM_AchievementUICtrl _ctrl;
    /// <summary>
    /// Kept as one delegate so that RemoveTimer is given the very instance AddTimer received.
    /// </summary>
    private readonly Action _closeByTimer;
    private Tweener? _textTween;
    private Tweener? _scaleTween;

    public NM_AchievementTopUI(NM_AchievementUICtrl ctrl)
        : base(ctrl)
    {
        Name = "NM_AchievementTopUI";
        _ctrl = ctrl;
        _closeByTimer = CloseByCtrl;
    }

    public NM_achievement.com_achievementTop? View { get; private set; }

    public NM_AchievementData? Entry { get; private set; }

    /// <summary>The banner's claim was taken since its last fill.</summary>
    public bool Claimed { get; private set; }

    public bool CanClaim { get; private set; }

    public NM_achievement.pb_winCash? Bar => View?.com_winCash.com_winCash_ani.pb_winCash;

    public float BarTarget { get; private set; }

    /// <summary>Shows another completed entry in the standing banner and starts its three seconds again.</summary>
    public void UpdateData(NM_AchievementData entry)
    {
        // Fill goes first because it resets Claimed, which UpdatePb reads to decide whether the
        // banner should close.
        Fill(entry);
        UpdatePb();
        if (View is not null)
        {
            View.com_top.btn_get.visible = true;
        }
    }

    /// <summary>Takes the claim once per fill.</summary>
    public void Claim()
    {
        if (Claimed || !CanClaim || Entry is not { } entry || View is null)
        {
            return;
        }

        Claimed = true;
        // Without this the three-second timer could close the banner in the middle of the bar's
        // run.
        TimerUtil.GetSimpleTimer().RemoveTimer(_closeByTimer);
        AchievementStar.Play(View.com_top.btn_get);
        View.com_top.btn_get.visible = false;
        // The claim comes before UpdatePb, so that the bar can aim at the percentage the claim
        // leads to.
        _ctrl.ReceiveAchievement(entry.type, entry.param);
        UpdatePb();
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = NM_AchievementUICtrl.PackageName;
        info.ComponentName = "com_achievementTop";
        info.Layer = UILayer.Popup;
        info.ShowMask = false;
        info.ClickMaskToClose = false;
        info.PlayOpenAnim = false;
        info.PlayCloseAnim = false;
    }

    protected override void OnBind()
    {
        View = RootComponent as NM_achievement.com_achievementTop;
        if (View is null)
        {
            Util.LogUtil.LogError("[NM_AchievementTopUI]the root is not a NM_achievement.com_achievementTop");
            return;
        }

        View.com_top.btn_get.onClick.Clear();
        View.com_top.btn_get.onClick.Add(Claim);
        View.com_winCash.onClick.Clear();
        // The bar is read at the time of the click, so the message follows the value then shown,
        // with 0 when there is no bar.
        View.com_winCash.onClick.Add(() => AppFacade.SendAppMsg(NM_AchievementUICtrl.MissingText(Bar?.value ?? 0)));
    }

    protected override void OnOpen(object? argument)
    {
        if (View is null || argument is not NM_AchievementData entry)
        {
            return;
        }

        Fill(entry);
        // The bar stays hidden on opening; UpdatePb makes it visible.
        View.com_winCash.visible = false;
        View.com_top.btn_get.visible = true;
        Bar!.value = 0;
        BarTarget = 0f;
        Bar.text2.text = NM_AchievementUICtrl.PercentText(0);
    }

    protected override void OnClose()
    {
        TimerUtil.GetSimpleTimer().RemoveTimer(_closeByTimer);
        _textTween?.Kill();
        _scaleTween?.Kill();
        if (Bar is { isDisposed: false } bar)
        {
            // TweenValue's tweens are not kept in a field, so they are stopped through their
            // target.
            Tweening.Kill(bar);
        }

        if (View is { isDisposed: false })
        {
            Tweening.Kill(View.com_top.btn_get.com_buttonAmi.pb_button);
        }

        _ctrl.ForgetTop(this);
    }

    private void Fill(NM_AchievementData entry)
    {
        Entry = entry;
        Claimed = false;
        if (View is null)
        {
            return;
        }

        var top = View.com_top;
        var row = _ctrl.Model?.GetCurrentRow(entry);
        // Without a current row the texts and progress keep their earlier content, and CanClaim
        // becomes false below.
        if (row is not null)
        {
            NM_AchievementUICtrl.SetFittedText(top.richText4, NM_AchievementUICtrl.FormatDisplayText(row.displayText, entry.count, row.paramCount, banner: true), DescriptionSize);
            top.text3.text = row.achievementName;
            top.btn_get.com_buttonAmi.text5.text = "x" + row.rewardAchievement.ToString(CultureInfo.InvariantCulture);
            top.pb_achievement.value = row.paramCount > 0 ? Math.Min(100.0, entry.count * 100.0 / row.paramCount) : 100.0;
        }

        if (NM_AchievementUICtrl.GetIconName(entry.type, entry.param) is { } icon)
        {
            UIToolkitHelper.SetLoaderURL(top.loader1, NM_AchievementUICtrl.GetIconPackage(), icon);
        }

        CanClaim = row is not null && !entry.isEnd && entry.count >= row.paramCount;

        // a new fill gives the banner its three seconds again, counted down on the claim button
        var timer = TimerUtil.GetSimpleTimer();
        // The old timer goes first, so a refill after two seconds gives a full three seconds more
        // instead of closing after one.
        timer.RemoveTimer(_closeByTimer);
        timer.AddTimer(ShowSeconds, _closeByTimer);
        var countdown = top.btn_get.com_buttonAmi.pb_button;
        countdown.value = 100;
        // The countdown runs from 100 to 0 over ShowSeconds, the same span as the close timer, so
        // it empties as the banner goes.
        countdown.TweenValue(0, ShowSeconds).SetEase(Ease.Linear);

        _scaleTween?.Kill();
        var root = View;
        // The pivot at the middle makes the banner grow from its centre, from half to full size in
        // a quarter of a second.
        root.SetPivot(0.5f, 0.5f);
        root.SetScale(0.5f, 0.5f);
        _scaleTween = Tweening.To(0.5f, 1f, PopSeconds, s => root.SetScale(s, s)).SetEase(Ease.Linear).SetTarget(root);
    }

    private void UpdatePb()
    {
        if (View is null || Bar is not { isDisposed: false } bar || _ctrl.Model is null)
        {
            return;
        }

        var cash = View.com_winCash;
        cash.visible = true;
        var target = NM_AchievementUICtrl.ShownPercentage(_ctrl.Model.Percentage);
        // BarTarget holds the last tween's goal, not the bar's present value, so a call during a
        // run to the same percentage starts nothing new.
        if (Math.Abs(BarTarget - target) < 0.0001f)
        {
            // nothing to move: a claimed banner must still go, its close timer is gone
            if (Claimed)
            {
                CloseByCtrl();
            }

            return;
        }

        BarTarget = target;
        bar.TweenValue(target, BarSeconds);
        _textTween?.Kill();
        // The tweened number itself is ignored: each step writes the bar's own value, so text and
        // bar agree. The final write puts the exact target.
        _textTween = Tweening.To(0f, target, BarSeconds, _ => WriteText(bar.value))
            .SetTarget(bar.text2)
            .OnComplete(() =>
            {
                WriteText(target);
                // The banner may have closed during the run, and then its widgets must not be
                // touched.
                if (IsClosed || bar.isDisposed)
                {
                    return;
                }

                // Going back to 0 lets the next UpdatePb see a difference and run again. Claimed
                // is read only now, so a banner refilled during the run stays open.
                bar.value = 0;
                BarTarget = 0f;
                cash.visible = false;
                if (Claimed)
                {
                    CloseByCtrl();
                }
            });
        if (!cash.t0.playing)
        {
            cash.t0.Play();
        }
    }

    private void WriteText(double value)
    {
        if (!IsClosed && Bar is { isDisposed: false } bar)
        {
            bar.text2.text = NM_AchievementUICtrl.PercentText(value);
        }
    }
}
