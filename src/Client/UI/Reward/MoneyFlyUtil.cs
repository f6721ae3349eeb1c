using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// Counts the money bar's PayPal balance for a spend, with the button raised above a dimming mask; a gain flies
/// icons to the bar instead.
/// </summary>
public static class MoneyFlyUtil
{
    public const float CountSeconds = 2f;
    public const float RestoreDelay = 0.5f;

    public static void ShowPPAnim(Action? callback, float amount)
    {
        if (amount > 0)
        {
            RewardFlowUtil.ShowPPAnim(callback, amount);
            return;
        }

        var bar = RewardFlowUtil.FindMoneyBar();
        var mgr = UIMgr.HasInstance ? UIMgr.Instance : null;
        if (bar is null || mgr is null)
        {
            callback?.Invoke();
            return;
        }

        var button = bar.btn_pp;
        var text = button.text2;
        mgr.SetGObjectUILayer(UILayer.System, button);
        var c = MaskColorConsts.Default;
        var mask = GameUtil.CreateUIMask(c.R, c.G, c.B, c.A);
        button.AddChildAt(mask, 0);

        // the mask is 5000 wide around the stage's centre: in the button's own space it stays centred on the stage
        var centre = button.GlobalToLocal(new System.Numerics.Vector2(mask.x, mask.y));
        mask.SetXY(centre.X, centre.Y);

        var start = InfoHelper.Instance.GetSpecCoinPP();
        Tweening.To(start, start + amount, CountSeconds, v => text.text = RewardFlowUtil.MoneyText(v))
            .SetEase(Ease.InQuart)
            .SetTarget(text)
            .OnComplete(() =>
            {
                callback?.Invoke();
                TimerUtil.GetUnscaledSimpleTimer().AddTimer(RestoreDelay, () =>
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
