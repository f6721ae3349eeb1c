using System.Numerics;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// Counts the money bar's Amazon balance down for a spend of the Amazon day card, the button raised above a dimming
/// mask; a gain flies to the bar instead.
/// </summary>
public static class AmazonCardFlyAnim
{
    public static void ShowAmazonAnim(Action? callback, float amount)
    {
        if (amount > 0)
        {
            RewardFlowUtil.ShowAWSAnim(callback, amount);
            return;
        }

        var bar = RewardFlowUtil.FindMoneyBar();
        var mgr = UIMgr.HasInstance ? UIMgr.Instance : null;
        if (bar is null || mgr is null)
        {
            callback?.Invoke();
            return;
        }

        var button = bar.btn_amazon;
        var text = button.text2;
        mgr.SetGObjectUILayer(UILayer.System, button);
        var c = MaskColorConsts.Default;
        var mask = GameUtil.CreateUIMask(c.R, c.G, c.B, c.A);
        button.AddChildAt(mask, 0);

        // the mask is 5000 wide around the stage's centre: in the button's own space it stays centred on the stage
        var centre = button.GlobalToLocal(new Vector2(mask.x, mask.y));
        mask.SetXY(centre.X, centre.Y);

        var start = InfoHelper.Instance.GetSpecCoinAWS();
        Tweening.To(start, start + amount, MoneyFlyUtil.CountSeconds, v => text.text = RewardFlowUtil.MoneyText(v))
            .SetEase(Ease.InQuart)
            .SetTarget(text)
            .OnComplete(() =>
            {
                callback?.Invoke();
                TimerUtil.GetUnscaledSimpleTimer().AddTimer(MoneyFlyUtil.RestoreDelay, () =>
                {
                    if (UIMgr.HasInstance)
                    {
                        UIMgr.Instance?.ResetGObjectUILayer(button);
                    }

                    mask.Dispose();
                });
            });
    }
}
