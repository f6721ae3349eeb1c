using System.Numerics;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Helpers;

/// <summary>Small operations on UI toolkit objects that the views share: touch tests, press effects, places, hosted scene objects.</summary>
public static class UIToolkitHelper
{
    /// <summary>Where the object shows through the engine's main camera, in the stage root's space.</summary>
    public static Vector2 WorldObjectToUIPosition(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var screen = Camera.Main?.WorldToScreen(obj.Transform.Position) ?? Vector2.Zero;
        return GRoot.inst.GlobalToLocal(screen);
    }

    public static void ShowPopup(GObject popup) => GRoot.inst.ShowPopup(popup);

    public static void AddRemovedFromStageListener(GComponent component, EventCallback1 callback)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.onRemovedFromStage.Add(callback);
    }

    /// <summary>True when no UI object is under the pointer, or the one there hosts exactly this scene object.</summary>
    public static bool IsTouchOnSceneObject(SceneObject obj) =>
        Stage.instOrNull?.touchTarget switch
        {
            null => true,
            GGraph graph => ReferenceEquals(graph.nativeObject, obj),
            GSceneObjectHolder holder => ReferenceEquals(holder.sceneObject, obj),
            _ => false,
        };

    /// <summary>True when the pointer is over no UI object, or over one of the named ones.</summary>
    public static bool IsTopUI(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        if (Stage.instOrNull?.touchTarget is not { } target)
        {
            return true;
        }

        return Array.IndexOf(names, target.name) >= 0;
    }

    public static bool IsTouchOnUI() => Stage.instOrNull?.isTouchOnUI ?? false;

    public static bool IsTouchOnUIObject(string name) =>
        Stage.instOrNull?.touchTarget is { } target && string.Equals(target.name, name, StringComparison.Ordinal);

    public static T SetIgnoreEngineTimeScale<T>(T tweener, bool ignore)
        where T : Tweener => tweener.SetIgnoreTimeScale(ignore);

    /// <summary>The toolkit's button sound, once, at its volume scale.</summary>
    public static void PlayButtonSound()
    {
        if (UIConfig.buttonSound is { } clip)
        {
            Stage.instOrNull?.PlayOneShotSound(clip, UIConfig.buttonSoundVolumeScale);
        }
    }

    public static void SetImageColor(GImage image, Color color)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.color = color;
    }

    public static void SetMovieClipColor(GMovieClip clip, Color color)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clip.color = color;
    }

    public static void SetAlpha(GObject obj, float alpha)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.alpha = alpha;
    }

    public static void StopPropagation(EventContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.StopPropagation();
    }

    /// <summary>From 0.9 back to full size with an overshoot, whatever the scale was.</summary>
    public static ValueTweener<Vector2> PlayClickPopAnim(GObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SetScale(UIAnimConst.ButtonClickScale, UIAnimConst.ButtonClickScale);
        return obj.TweenScale(Vector2.One, UIAnimConst.AnimDuration).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the component by the factor while pressed, and follows the touch to its end even off the component.</summary>
    public static void SetGComponentClickAnim(GComponent component, float clickDownEffectValue)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (clickDownEffectValue == 0f)
        {
            return;
        }

        component.onTouchBegin.Add(_ =>
        {
            Stage.inst.AddTouchMonitor(0, component);
            component.SetScale(component.scaleX * clickDownEffectValue, component.scaleY * clickDownEffectValue);
        });
        component.onTouchEnd.Add(_ =>
        {
            var stage = Stage.inst;
            if (!stage.IsTouchMonitoring(component))
            {
                return;
            }

            stage.RemoveTouchMonitor(component);
            var s = component.scaleX / clickDownEffectValue;
            component.SetScale(s, s);
        });
    }

    public static void AddRelation(GObject obj, GObject target, RelationType relationType, bool usePercent = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.AddRelation(target, relationType, usePercent);
    }

    public static void SetTransitionBatchingEveryFrame(Transition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        transition.invalidateBatchingEveryFrame = true;
    }

    public static GObject? GetEventSender(EventContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.sender as GObject;
    }

    /// <summary>
    /// Makes the scene object the graph's content. The graph already maps a world unit to 100 design pixels, which
    /// is what a scale of 100 under a one-pixel-a-unit wrapper gives, so the object keeps its own scale.
    /// </summary>
    public static void AttachSceneObject(GGraph graph, SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentNullException.ThrowIfNull(obj);
        graph.SetNativeObject(obj);
    }

    /// <summary>Hosts the skeleton's object in the graph and starts the named animation, looping, on track 0.</summary>
    public static void AttachSkeleton(GGraph graph, SkeletonAnimation skeleton, string animationName)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        AttachSceneObject(graph, skeleton.SceneObject);
        skeleton.AnimationState?.SetAnimation(0, animationName, true);
    }

    public static string? GetItemURL(string packageName, string itemName) => UIPackage.GetItemURL(packageName, itemName);

    /// <summary>Gives the loader the item's address when there is one; returns it.</summary>
    public static string? SetLoaderURL(GLoader loader, string packageName, string itemName)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var url = GetItemURL(packageName, itemName);
        if (url is not null)
        {
            loader.url = url;
        }

        return url;
    }

    public static string? GetObjectText(GObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.text;
    }

    public static GObject? GetChild(GComponent component, string name)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.GetChild(name);
    }

    public static Controller? GetController(GComponent component, string name)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.GetController(name);
    }

    public static Transition? GetTransition(GComponent component, string name)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.GetTransition(name);
    }

    /// <summary>The button no longer drives a controller page.</summary>
    public static void ClearRelatedController(GButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.relatedController = null;
    }

    /// <summary>A drop of a <see cref="SmallRecordL"/> on the component runs its action with <paramref name="param"/>, or with the component when none.</summary>
    public static void SetDrop<T>(T component, object? param = null)
        where T : GComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        component.onDrop.Add(context =>
        {
            if (context.data is SmallRecordL record)
            {
                record.Action?.Invoke(param ?? component);
            }
        });
    }
}
