/*
 * Shows one spin, draw or bonus reward and runs its grant when it is claimed. OnOpen stores the
 * TurntableRewardData, LayoutFor turns it into a plain SpineRewardLayout without touching the
 * view, and Fill copies that layout onto the component. Claim, reached from the button or from a
 * timer, closes the pop-up and then invokes the reward's onClaim with the picture's position. Data
 * is set only between open and close, and both Fill and Claim do nothing without it.
 */
using System.Globalization;
using System.Numerics;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>How the pop-up shows one reward: the page, the texts and which pieces show.</summary>
public sealed record SpineRewardLayout(
    int Page,
    string Title,
    string Amount,
    bool AmountVisible,
    int SmallIconType,
    bool ClaimVisible,
    string? ClaimTitle,
    string? Before,
    string? After,
    bool AmountAtTitle,
    bool AutoClaim,
    bool Congratulate,
    bool NumberSlot);

/// <summary>
/// The spin reward pop-up: a big picture, a title, the amount and a claim button that grants the reward. Its view
/// name is "AnimatedRewardUI", the name the turntable and the card draw look it up by. The reward is granted only
/// by the claim.
/// </summary>
public sealed class SpineRewardUI : BaseUI
{
    public const int BonusUpPage = 1;
    public const int FailedPage = 2;
    public const float AutoClaimSeconds = 1.2f;

    /// <summary>
    /// Set by the first claim that goes through, so a second press, or a press together with the
    /// timer, cannot grant the reward twice.
    /// </summary>
    private bool _claimed;

    public SpineRewardUI(SpineRewardUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = UINames.AnimatedRewardUI;
    }

    public TurntableRewardData? Data { get; private set; }

    public TurntableModel? TurntableModel { get; private set; }

    public NM_spin.com_reward? RewardComponent { get; private set; }

    /// <summary>The layout of a reward; the Bonus-UP texts read the bonus digits from the model.</summary>
    public static SpineRewardLayout LayoutFor(TurntableRewardData data, TurntableModel? model)
    {
        var kind = data.kind;
        // The defaults a kind starts from: page 0, an empty but visible amount, no small icon and
        // a claim button. Kind 13, the losing one, is the only one without the congratulation
        // effect.
        var layout = new SpineRewardLayout(0, SpineRewardModel.GetTitle(kind), string.Empty, true, 0, true, null, null, null, false, false, kind != 13, false);
        // Tested before the kind, because the bonus carries the PayPal kind and would otherwise be
        // laid out by its number. It uses the same page as the losing kind, and the number slot
        // shows its value, so the amount text stays empty.
        if (data.isFragBonus)
        {
            return layout with { Page = FailedPage, NumberSlot = true };
        }

        switch (kind)
        {
            case 1:
                return layout with { Amount = "x" + Plain(data.value), SmallIconType = 1 };
            case 2 or 7:
                return layout with { Amount = "x" + Plain(data.value), SmallIconType = 2 };
            case 3 or 6:
                return layout with { Amount = "x" + Plain(data.value), SmallIconType = 3 };
            case 5 or 14:
                // Cash is written as money and not as a count, and Fill moves the text to the
                // title's x position.
                return layout with { Amount = RewardFlowUtil.MoneyText(data.value), AmountAtTitle = true };
            case 10:
                // With the claim button hidden, the timer started in OnOpen makes the claim.
                return layout with { AmountVisible = false, ClaimVisible = false, AutoClaim = true };
            case 11:
                return layout with { AmountVisible = false };
            case 12:
                // The new digit goes in front as a question mark: a mask of "57" gives "$ 57"
                // before and "$ ?57" after. Without a model the mask is empty.
                var mask = model?.GetBonusMaskBefore() ?? string.Empty;
                return layout with { Page = BonusUpPage, Before = "$ " + mask, After = "$ ?" + mask };
            case 13:
                return layout with { Page = FailedPage, ClaimTitle = "Ok" };
            default:
                return layout;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device: 1.5 gives "1.5", and
    /// 3 gives "3".
    /// </summary>
    private static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = TurntableModel.SpinPackage;
        info.ComponentName = "com_reward";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = false;
    }

    protected override void OnInit() =>
        TurntableModel = ModuleMgr?.GetModel(ModelNames.TurntableModel) as TurntableModel;

    protected override void OnBind()
    {
        RewardComponent = RootComponent as NM_spin.com_reward;
        if (RewardComponent is null)
        {
            LogUtil.LogError("[SpineRewardUI]the root is not a NM_spin.com_reward");
            return;
        }

        RewardComponent.btn_get.onClick.Clear();
        RewardComponent.btn_get.onClick.Add(Claim);
    }

    protected override void OnOpen(object? argument)
    {
        if (argument is not TurntableRewardData data)
        {
            LogUtil.LogError("[SpineRewardUI]opened without a reward");
            CloseByCtrl();
            return;
        }

        // Stored before Fill, which returns early while Data is null.
        Data = data;
        var layout = LayoutFor(data, TurntableModel);
        if (layout.Congratulate && RewardComponent is { isDisposed: false } c)
        {
            RewardFlowUtil.ShowCongratulate(c.graph10, 1);
        }

        if (data.kind == (int)TurntableRewardKind.PayPal)
        {
            StatisticCtrl.LogPayPalImpression();
        }

        Fill(layout);
        if (layout.NumberSlot)
        {
            // The slot is opened before the start message, so that there is a slot to receive the
            // value.
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenNumSlotUI, 0);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.NumSlotStart, data.value);
        }

        if (layout.AutoClaim)
        {
            // Runs on unscaled time, so a paused or slowed game does not hold it back. If the
            // pop-up has been claimed or closed by then, Claim returns without granting.
            Tweening.DelayedCall(AutoClaimSeconds, Claim, ignoreTimeScale: true);
        }
    }

    /// <summary>
    /// Clearing the reward turns any later Claim into a no-op, including one from a timer still
    /// pending.
    /// </summary>
    protected override void OnClose() => Data = null;

    private void Fill(SpineRewardLayout layout)
    {
        if (RewardComponent is not { isDisposed: false } c || Data is not { } data)
        {
            return;
        }

        // the pictures show in their own colours
        c.loader1.color = Color.White;
        c.loader4.color = Color.White;
        c.loader1.url = SpineRewardModel.GetBigIconUrl(data.kind);
        c.text0.text = layout.Title;
        c.c0.selectedIndex = layout.Page;
        c.text3.text = layout.Amount;
        c.text3.visible = layout.AmountVisible;
        // Type 0 means no small icon: the loader is hidden and its address emptied, so no earlier
        // icon remains.
        c.loader4.visible = layout.SmallIconType != 0;
        c.loader4.url = layout.SmallIconType != 0 ? TurntableModel?.GetIconUrl(layout.SmallIconType) ?? string.Empty : string.Empty;
        c.btn_get.visible = layout.ClaimVisible;
        c.btn_get.text1.text = layout.ClaimTitle ?? "Claim";
        c.text6.text = layout.Before ?? string.Empty;
        c.text8.text = layout.After ?? string.Empty;
        if (layout.AmountAtTitle)
        {
            c.text3.x = c.text0.x;
        }
    }

    /// <summary>Grants the reward from where its picture stands, then closes.</summary>
    public void Claim()
    {
        // The reward is held in a local from here on, because closing clears Data before onClaim
        // is invoked.
        if (_claimed || Data is not { } data)
        {
            return;
        }

        _claimed = true;
        // Measured before the close, since a disposed component would give only the zero position
        // and the icons would fly from there.
        var from = IconPosition();
        var isPayPal = data.kind == (int)TurntableRewardKind.PayPal;
        // closed before the grant, so a grant that offers the next reward at once finds the pop-up free
        CloseByCtrl();
        // Sent for every kind, though only a fragment bonus opens the slot here.
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseNumSlotUI, null);
        if (isPayPal)
        {
            StatisticCtrl.TrackPayPalRewardSuccess();
        }

        // Rewards without an onClaim, such as the losing card, just close.
        data.onClaim?.Invoke(from);
        if (isPayPal)
        {
            StatisticCtrl.LogPayPalClick();
        }
    }

    /// <summary>The centre of the big picture on the stage root.</summary>
    private Vector3 IconPosition()
    {
        if (RewardComponent is not { isDisposed: false } c)
        {
            return Vector3.Zero;
        }

        var icon = c.loader1;
        // The centre in the picture's own coordinates, converted to the root's: a 200 by 100
        // picture gives the local point (100, 50).
        var p = icon.LocalToRoot(new Vector2(icon.width / 2f, icon.height / 2f));
        return new Vector3(p.X, p.Y, 0f);
    }
}
