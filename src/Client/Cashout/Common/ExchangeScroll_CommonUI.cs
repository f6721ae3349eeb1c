using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;
using NM_paypal;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// The withdrawal ticker over the main screen and the large PayPal list: three lines of made-up withdrawals and a
/// strip of pictures, both scrolling by themselves in 40-second passes. It stays open and only shows and hides.
/// </summary>
public sealed class ExchangeScroll_CommonUI : BaseUI
{
    public const float PassSeconds = 40f;
    public const int PictureItems = 26;
    public const int Pictures = 20;
    public const int TextItems = 3;

    private static readonly uint[] VisibilityMsgs =
    [
        UICtrlMsg.OpenMainUI, UICtrlMsg.CloseMainUI,
        UICtrlMsg.OpenExchangeMain_largeUI, UICtrlMsg.CloseExchangeMain_largeUI,
        UICtrlMsg.OpenExchangeMain_amazon_largeUI, UICtrlMsg.CloseExchangeMain_amazon_largeUI,
    ];

    private readonly string[] _texts = new string[TextItems];
    private readonly Action<object?> _refreshVisible;
    private Tweener? _pictureTween;
    private Tweener? _textTween;

    public ExchangeScroll_CommonUI(ExchangeScroll_CommonUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "ExchangeScroll_CommonUI";
        _refreshVisible = _ => RefreshVisibleSoon();
    }

    public com_scroll? Component { get; private set; }

    public ExchangeScroll_CommonModel? Model { get; private set; }

    /// <summary>The lines the text list shows now.</summary>
    public IReadOnlyList<string> Texts => _texts;

    /// <summary>The picture number item i of the strip shows: 1 to 20, then 1 to 6 again so the end meets the start.</summary>
    public static int PictureOf(int item) => item < Pictures ? item + 1 : item - (Pictures - 1);

    public static string? PictureUrl(int item) => UIPackage.GetItemURL("NM_paypal", "people" + PictureOf(item).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Shown over the main screen or the large PayPal list while gifts are on; page 1 away from the large lists.</summary>
    public void RefreshVisible()
    {
        if (Component is not { isDisposed: false } c)
        {
            return;
        }

        var mgr = FruitMerge.Client.UI.UIMgr.HasInstance ? FruitMerge.Client.UI.UIMgr.Instance : null;
        var paypalList = mgr?.IsExistUI("ExchangeMain_largeUI") == true;
        var amazonList = mgr?.IsExistUI("ExchangeMain_amazon_largeUI") == true;
        var shown = (mgr?.IsExistUI("MainUI") == true || paypalList) && InfoHelper.Instance.IsGiftsSwitchOn();
        (UIObject ?? c).visible = shown;
        c.c0.selectedIndex = paypalList || amazonList ? 0 : 1;
    }

    /// <summary>The end of a pass: the last line moves to the top and two new lines follow it.</summary>
    public void EndPass()
    {
        _texts[0] = _texts[TextItems - 1];
        for (var i = 1; i < TextItems; i++)
        {
            _texts[i] = Model?.NextTickerText ?? string.Empty;
        }

        if (Component is { isDisposed: false } c)
        {
            for (var i = 0; i < TextItems && i < c.list5.numChildren; i++)
            {
                SetLine(c.list5.GetChildAt(i), _texts[i]);
            }
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "NM_paypal";
        info.ComponentName = "com_scroll";
        info.Layer = UILayer.Highest;
        info.PlayOpenAnim = false;
        info.PlayCloseAnim = false;
        info.ShowMask = false;
    }

    protected override void OnInit() =>
        Model = ModuleMgr?.GetModel(ModelNames.ExchangeScroll_CommonModel) as ExchangeScroll_CommonModel;

    protected override void OnBind()
    {
        Component = RootComponent as com_scroll;
        if (Component is null)
        {
            LogUtil.LogError("[ExchangeScroll_CommonUI]the root is not a NM_paypal.com_scroll");
        }
    }

    protected override void OnOpen(object? argument)
    {
        InitImageItem();
        InitTextItem();
        RefreshVisible();
    }

    protected override void OnClose()
    {
        _pictureTween?.Kill();
        _textTween?.Kill();
        _pictureTween = null;
        _textTween = null;
        Tweening.Kill(this);
    }

    protected override void AddListener()
    {
        foreach (var id in VisibilityMsgs)
        {
            UICtrlDispatcher!.AddListener(id, _refreshVisible);
        }

        CtrlDispatcher!.AddListener(CtrlMsg.GiftsSwitchChanged, _refreshVisible);
    }

    protected override void RemoveListener()
    {
        foreach (var id in VisibilityMsgs)
        {
            UICtrlDispatcher?.RemoveListener(id, _refreshVisible);
        }

        CtrlDispatcher?.RemoveListener(CtrlMsg.GiftsSwitchChanged, _refreshVisible);
    }

    private static void SetLine(GObject item, string text)
    {
        if (item is GComponent { numChildren: > 0 } cell && cell.GetChildAt(0) is GTextField field)
        {
            field.text = UBBParser.Escape(text);
        }
    }

    // a screen's open or close message may come before its view is counted: look now and once more shortly after
    private void RefreshVisibleSoon()
    {
        RefreshVisible();
        Tweening.DelayedCall(0.05f, RefreshVisible).SetTarget(this);
    }

    private void InitImageItem()
    {
        if (Component is not { isDisposed: false } c)
        {
            return;
        }

        var list = c.list1;
        list.itemRenderer = static (index, item) =>
        {
            if (item is GComponent cell && cell.numChildren > 1 && cell.GetChildAt(1) is GComponent image
                && image.numChildren > 0 && image.GetChildAt(0) is GLoader loader)
            {
                loader.url = PictureUrl(index);
            }

            if (item is GButton button)
            {
                var url = PictureUrl(index);
                button.onClick.Clear();
                button.onClick.Add(() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangePeople_CommonUI, url));
            }
        };
        // the strip runs sideways, one picture after another
        list.layout = ListLayoutType.SingleRow;
        list.numItems = PictureItems;
        list.scrollPane.touchEffect = false;
        _pictureTween = Loop(list);
    }

    private void InitTextItem()
    {
        if (Component is not { isDisposed: false } c)
        {
            return;
        }

        var list = c.list5;
        list.itemRenderer = (index, item) =>
        {
            if (index < TextItems)
            {
                _texts[index] = Model?.NextTickerText ?? string.Empty;
                SetLine(item, _texts[index]);
            }
        };
        list.numItems = TextItems;
        _textTween = Loop(list, EndPass);
    }

    private Tweener Loop(GList list, Action? passEnd = null)
    {
        var tween = Tweening.To(0f, 1f, PassSeconds, v =>
            {
                if (!list.isDisposed)
                {
                    list.scrollPane.SetPercX(v, false);
                    list.scrollPane.SetPercY(v, false);
                }
            })
            .SetEase(Ease.Linear)
            .SetTarget(this);
        tween.OnComplete(() =>
        {
            passEnd?.Invoke();
            if (list == Component?.list5)
            {
                _textTween = Loop(list, passEnd);
            }
            else
            {
                _pictureTween = Loop(list, passEnd);
            }
        });
        return tween;
    }
}
