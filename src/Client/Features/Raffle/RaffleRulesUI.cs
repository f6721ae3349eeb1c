/*
 * Shows the rules as a paged list with one picture a page and a controller that follows the
 * scrolling. OnBind supplies the widgets, and OnOpenBefore fills the pages from
 * RaffleModel.rulesImages and hooks up the close button. When the view is destroyed it dispatches
 * RaffleRulesUIOpened, which RaffleCtrl waits for before it refreshes the page.
 */
using C504_raffle;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Raffle;

/// <summary>The raffle's rules, one page per picture; its end lets the raffle page's opening steps go on.</summary>
public abstract class RaffleRulesUI : BaseUI
{
    public const string RuleImageChild = "gld_ruleImg";

    protected RaffleRulesUI(RaffleRulesUICtrl ctrl)
    {
        Name = UINames.RaffleRulesUI;
        RulesCtrl = ctrl;
        Create(ctrl);
    }

    public RaffleRulesUICtrl RulesCtrl { get; }

    protected GList? Pages { get; set; }

    protected Controller? PageDots { get; set; }

    protected GButton? CloseButton { get; set; }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C504_raffle";
        info.ComponentName = "com_lotteryRules";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnOpenBefore(object? argument)
    {
        // Without a model the list is empty, and the window opens with no pages.
        var images = (ModuleMgr?.GetModel(ModelNames.RaffleModel) as RaffleModel)?.rulesImages ?? [];
        // Wired before the check on the list, so the window can be closed even when it has no
        // pages.
        CloseButton?.onClick.Add(() => RulesCtrl.CloseUI(null));
        if (Pages is not { } pages)
        {
            return;
        }

        pages.itemRenderer = (i, item) =>
        {
            // The loader is looked up by child name first; if the item has no such child, the
            // loader1 field of com_rules serves.
            var loader = (item as GComponent)?.GetChild(RuleImageChild) as GLoader ?? (item as com_rules)?.loader1;
            if (loader is not null && i < images.Length)
            {
                loader.url = CommonUIAssets.Instance.GetCommonItemURL(images[i]);
            }
        };
        // Set after the renderer, which fills each item with its picture: two images give pages 0
        // and 1.
        pages.numItems = images.Length;
        pages.scrollPane.onScrollEnd.Add(() =>
        {
            // The dots change only when a scroll comes to rest, and a page beyond the controller's
            // count leaves them as they are.
            if (PageDots is { } dots && pages.scrollPane.currentPageX < dots.pageCount)
            {
                dots.selectedIndex = pages.scrollPane.currentPageX;
            }
        });
    }

    // after the close (and its animation, when one runs) the opening steps go on
    protected override void OnViewDestroy() => Framework.Dispatch.CtrlDispatcher.Instance.Dispatch(CtrlMsg.RaffleRulesUIOpened, null);
}

/// <summary>The rules over their package component.</summary>
public sealed class RaffleRulesUIEx : RaffleRulesUI
{
    public RaffleRulesUIEx(RaffleRulesUICtrl ctrl)
        : base(ctrl)
    {
    }

    protected override void OnBind()
    {
        if (RootComponent is not com_lotteryRules view)
        {
            // Leaves the list, dots and button null, which OnOpenBefore tolerates.
            LogUtil.LogError("[RaffleRulesUIEx]the root is not a C504_raffle.com_lotteryRules");
            return;
        }

        Pages = view.list6;
        PageDots = view.c0;
        CloseButton = view.button2;
    }
}
