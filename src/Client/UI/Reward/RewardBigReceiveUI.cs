/*
 * Supplies the big-amount layout to the shared reward pop-up. RefreshView and BindClick cast the
 * root to that layout and hand its controls to the base class's Show and Bind; a root of another
 * type is logged and left alone.
 */
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Reward;

/// <summary>The reward receive pop-up for amounts at or above the configured big value; only its component differs.</summary>
public sealed class RewardBigReceiveUI : RewardReceiveUI
{
    public new const string ViewName = "RewardBigReceiveUI";

    public RewardBigReceiveUI(RewardReceiveUICtrl uiCtrl)
        : base(uiCtrl, ViewName)
    {
    }

    /// <summary>
    /// Must name the component whose type the two casts below expect, or both take their error
    /// path.
    /// </summary>
    protected override string ComponentName => "com_bigAmount";

    public override void RefreshView()
    {
        if (RootComponent is not NM_popUps.com_bigAmount c)
        {
            LogUtil.LogError("[RewardBigReceiveUI]the root is not a NM_popUps.com_bigAmount");
            return;
        }

        Show(c.c0, c.button3, c.button5, c.text8, c.t0);
    }

    public override void BindClick()
    {
        if (RootComponent is NM_popUps.com_bigAmount c)
        {
            Bind(c.button3, c.button5);
        }
        else
        {
            LogUtil.LogError("[RewardBigReceiveUI]the root is not a NM_popUps.com_bigAmount");
        }
    }
}
