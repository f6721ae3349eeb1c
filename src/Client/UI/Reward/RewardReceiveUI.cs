using System.Globalization;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// The pop-up that offers one reward (PayPal cash, Amazon balance or diamonds): claim it, after a rewarded video when
/// the record asks for one, and the icons fly to the money bar; decline it and nothing is applied.
/// </summary>
public class RewardReceiveUI : BaseUI
{
    public const string ViewName = "RewardReceiveUI";
    public const int PayPalPage = 0;
    public const int AmazonPage = 1;
    public const int DiamondPage = 2;
    public const int VideoClaimPage = 0;
    public const int PlainClaimPage = 1;

    public static readonly Color MaskColour = new(0f, 0f, 0f, 235f / 255f);

    public RewardReceiveUI(RewardReceiveUICtrl uiCtrl)
        : base(uiCtrl) => Name = ViewName;

    protected RewardReceiveUI(RewardReceiveUICtrl uiCtrl, string name)
        : base(uiCtrl) => Name = name;

    /// <summary>The offered reward while the view is open; none once it has closed.</summary>
    public RewardCardInfo? Record { get; private set; }

    public BaseModel? GuidanceModel { get; private set; }

    public Controller? IconPage { get; protected set; }

    public GButton? ClaimButton { get; protected set; }

    public GButton? CloseButton { get; protected set; }

    public GTextField? AmountText { get; protected set; }

    public Transition? Attention { get; protected set; }

    /// <summary>The reward's icon beside its amount, so PayPal cash and Amazon balance, both "$", tell apart.</summary>
    public GLoader? KindIcon { get; private set; }

    protected virtual string PackageName => "NM_popUps";

    protected virtual string ComponentName => "com_smallAmount";

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = PackageName;
        info.ComponentName = ComponentName;
        info.Layer = UILayer.Top;
        info.NeedUpdate = true;
        info.PlayOpenAnim = true;
        info.ShowMask = true;
        info.MaskColor = MaskColour;
    }

    protected override void OnInit()
    {
        GuidanceModel = ModuleMgr?.GetModel(ModelNames.GuidanceModel);
        LogUtil.Log("获取guidanceModel:" + (GuidanceModel is null ? "True" : "False"));
    }

    protected override void OnBind() => BindClick();

    protected override void OnOpen(object? argument)
    {
        Record = argument as RewardCardInfo;
        if (Record is not { } record)
        {
            return;
        }

        if (record.type == RewardKinds.PayPal)
        {
            StatisticCtrl.LogPayPalImpression();
        }

        RefreshView();
        if (record.isGuide && GuidanceModel is not null && ClaimButton is not null)
        {
            RewardGuidance.ShowClaimStep?.Invoke(this, ClaimButton);
        }

        if (record.isVideo)
        {
            CoreSDK.Current?.LogNormal(NewYearLossKey.Key, "lc_watchad_jump");
        }
    }

    protected override void OnClose()
    {
        var record = Record;
        Record = null;
        record?.onClose?.Invoke();
    }

    /// <summary>Fills the view from the record: amount, icon page, claim button page, close button.</summary>
    public virtual void RefreshView()
    {
        if (RootComponent is not NM_popUps.com_smallAmount c)
        {
            LogUtil.LogError("[RewardReceiveUI]the root is not a NM_popUps.com_smallAmount");
            return;
        }

        Show(c.c0, c.button3, c.button5, c.text8, c.t0);
    }

    /// <summary>The claim button takes the reward, the close button declines it; each is its button's only handler.</summary>
    public virtual void BindClick()
    {
        if (RootComponent is NM_popUps.com_smallAmount c)
        {
            Bind(c.button3, c.button5);
        }
        else
        {
            LogUtil.LogError("[RewardReceiveUI]the root is not a NM_popUps.com_smallAmount");
        }
    }

    public virtual void OnClickGet()
    {
        if (Record is not { } record)
        {
            return;
        }

        if (record.type == RewardKinds.PayPal)
        {
            StatisticCtrl.LogPayPalClick();
        }

        if (record.isVideo)
        {
            // only a watched video takes it; a failed one leaves the view open for another press
            RewardFlowUtil.WatchVideoSucceed(Receive);
        }
        else
        {
            Receive();
        }
    }

    public virtual void OnClickClose()
    {
        var type = Record?.type ?? 0;
        CloseByCtrl();
        if (type == RewardKinds.PayPal)
        {
            InterstitialCtrl.Instance?.ShowInterstitial(null);
        }
    }

    /// <summary>Starts the fly that applies the reward at its end, then closes the view.</summary>
    public virtual void Receive()
    {
        // a second answer (a video callback after the view has gone) takes nothing
        if (Record is not { } record || IsClosed)
        {
            return;
        }

        switch (record.type)
        {
            case RewardKinds.Amazon:
                RewardFlowUtil.ShowAWSAnim(() =>
                {
                    RewardFlowUtil.ApplyAmazonReward(record);
                    record.action?.Invoke();
                }, record.value);
                break;
            case RewardKinds.Diamond:
                RewardFlowUtil.ShowDiamondAnim(() =>
                {
                    RewardFlowUtil.AddRewardToInfo(record);
                    record.action?.Invoke();
                }, RewardFlowUtil.AppliedDiamonds(record.value));
                break;
            case RewardKinds.PayPal:
                StatisticCtrl.TrackPayPalRewardSuccess();
                RewardFlowUtil.ShowPPAnim(() =>
                {
                    RewardFlowUtil.AddRewardToPreferences(record);
                    record.action?.Invoke();
                    UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRateUsUI, null);
                }, record.value);
                break;
        }

        CloseByCtrl();
        if (record.isGuide)
        {
            RewardGuidance.FinishGroup?.Invoke(RewardGuidance.FirstGroup);
        }
    }

    /// <summary>The amount as the view shows it: diamonds whole, as many as are applied; cash "$" and two decimals.</summary>
    public static string? AmountTextOf(RewardCardInfo record) => record.type switch
    {
        RewardKinds.PayPal or RewardKinds.Amazon => RewardFlowUtil.MoneyText(record.value),
        RewardKinds.Diamond => RewardFlowUtil.AppliedDiamonds(record.value).ToString(CultureInfo.InvariantCulture),
        _ => null,
    };

    protected void Show(Controller icon, GButton claim, GButton close, GTextField amount, Transition attention)
    {
        IconPage = icon;
        ClaimButton = claim;
        CloseButton = close;
        AmountText = amount;
        Attention = attention;
        if (Record is not { } record)
        {
            return;
        }

        if (AmountTextOf(record) is { } text)
        {
            amount.text = text;
            icon.selectedIndex = record.type switch
            {
                RewardKinds.PayPal => PayPalPage,
                RewardKinds.Amazon => AmazonPage,
                _ => DiamondPage,
            };
            ShowKindIcon(amount, RewardFlowUtil.RewardIconURL(record.type));
        }

        var free = claim as A001_common_newMakeup.btn_free;
        LogUtil.Log(free is not null ? "this is a btn_free" : "this is not btn_free");
        if (free is not null)
        {
            free.com_freeAnimation.c0.selectedIndex = record.isVideo ? VideoClaimPage : PlainClaimPage;
        }

        if (record.isVideo)
        {
            attention.Play(1, 0f, null);
        }
        else
        {
            // a free reward can only be taken: its claim stands alone, in the middle of the pair's place
            close.visible = false;
            claim.x = ((claim.x + close.x + close.width) / 2f) - (claim.width / 2f);
        }
    }

    private void ShowKindIcon(GTextField amount, string? url)
    {
        if (url is null || amount.parent is not { } holder)
        {
            return;
        }

        // just left of the centred amount
        const float Side = 80f;
        const float Gap = 16f;
        KindIcon ??= new GLoader { name = "kindIcon", fill = FillType.ScaleMatchHeight, align = AlignType.Center, verticalAlign = VertAlignType.Middle, touchable = false };
        KindIcon.SetSize(Side, Side);
        var shown = Math.Min(amount.textWidth, amount.width);
        var left = amount.x + ((amount.width - shown) / 2f) - Gap - Side;
        KindIcon.SetXY(Math.Max(amount.x, left), amount.y + ((amount.height - Side) / 2f));
        KindIcon.url = url;
        if (KindIcon.parent != holder)
        {
            holder.AddChild(KindIcon);
        }
    }

    protected void Bind(GButton claim, GButton close)
    {
        ClaimButton = claim;
        CloseButton = close;
        claim.onClick.Set(OnClickGet);
        close.onClick.Set(OnClickClose);
    }
}
