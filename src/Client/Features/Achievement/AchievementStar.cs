/*
 * Plays a star effect at a component's position and removes it after a fixed time. The caller only
 * starts it: the timer's closure holds the effect and its holder and releases both.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Achievement;

/// <summary>The star burst over a claim button, gone after three seconds.</summary>
public static class AchievementStar
{
    public const string EffectPath = "Prefab/NM/star_light/star_light";
    public const float Seconds = 3f;

    public static void Play(GObject at)
    {
        // A disposed target or one without a parent has nowhere to place the effect, so the call
        // does nothing.
        if (at.isDisposed || at.parent is not { } parent)
        {
            return;
        }

        var effect = ResMgr.Instance.InstantiateSceneObject(EffectPath);
        if (effect is null)
        {
            LogUtil.LogWarning("[AchievementStar]no effect at " + EffectPath);
            return;
        }

        // The holder is added to the target's parent, not the target, so the burst stays visible
        // when the claim button is hidden right after.
        var holder = new GGraph();
        holder.SetXY(at.x, at.y);
        parent.AddChild(holder);
        UIToolkitHelper.AttachSceneObject(holder, effect);
        TimerUtil.GetUnscaledSimpleTimer().AddTimer(Seconds, () =>
        {
            EngineObject.Destroy(effect);
            holder.Dispose();
        });
    }
}
