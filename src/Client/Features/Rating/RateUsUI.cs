using CS602_rateUs;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Rating;

/// <summary>The five-star dialog: four stars lit to begin with; a tap rates, then lights the stars up to the one tapped.</summary>
public sealed class RateUsUI : BaseUI
{
    public const int StarCount = 5;
    public const int InitialLit = 3;

    private com_rateUs? _view;

    public RateUsUI(RateUsUICtrl ctrl)
    {
        Name = UINames.RateUsUI;
        RateCtrl = ctrl;
        Create(ctrl);
    }

    public RateUsUICtrl RateCtrl { get; }

    public com_rateUs? View => _view;

    public List<RateUsStarItem> Stars { get; } = [];

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS602_rateUs";
        info.ComponentName = "com_rateUs";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnBind()
    {
        _view = RootComponent as com_rateUs;
        if (_view is null)
        {
            LogUtil.LogError("[RateUsUI]the root is not a CS602_rateUs.com_rateUs");
        }
    }

    protected override void OnOpenBefore(object? argument)
    {
        if (_view is not { } view)
        {
            return;
        }

        view.button1.onClick.Add(OnCloseClick);
        Stars.Clear();
        view.list3.itemRenderer = RenderStar;
        view.list3.numItems = StarCount;
        foreach (var star in Stars)
        {
            star.SetLit(star.Index <= InitialLit);
        }
    }

    protected override void OnViewDestroy()
    {
        Stars.Clear();
        _view = null;
    }

    /// <summary>Rates first (which closes the dialog), then lights the stars up to the tapped one.</summary>
    public void OnStarClicked(RateUsStarItem star)
    {
        // the rating closes the view, which lets its rows go: light the ones it had
        var stars = Stars.ToArray();
        RateCtrl.OnRated(star.Index);
        foreach (var s in stars)
        {
            s.SetLit(s.Index <= star.Index);
        }
    }

    private void OnCloseClick(EventContext context)
    {
        if (ReferenceEquals(context.sender, _view?.button1))
        {
            RateCtrl.CloseUI(null);
        }
    }

    private void RenderStar(int index, GObject item)
    {
        if (item is not btn_star button || index >= StarCount)
        {
            return;
        }

        var star = new RateUsStarItem(index, button);
        Stars.Add(star);
        button.onClick.Set(() => OnStarClicked(star));
    }
}
