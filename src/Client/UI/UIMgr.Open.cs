using System.Numerics;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

// making, opening, closing, hiding and showing one view
public sealed partial class UIMgr
{
    public const string MaskName = "UIMask";

    /// <summary>Side of the mask's square: more than any screen, wherever the view stands.</summary>
    public const float MaskSize = 5000f;

    public void Internal_OpenUI(BaseUI view, object? argument)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!IsStartUp)
        {
            return;
        }

        // a view object lives through one opening
        if (view.IsClosed || _openList.Contains(view))
        {
            LogUtil.LogWarningFormat("[UIMgr]Open {0} ({1}): already open or closed", view.GetType().Name, view.Name);
            return;
        }

        LoadUIPackage(view.UIInfo?.PackageName);
        CreateUI(view, argument);
    }

    /// <summary>Adds the package from "UI/" + name unless the toolkit has it.</summary>
    public void LoadUIPackage(string? packageName)
    {
        if (!string.IsNullOrEmpty(packageName) && UIPackage.GetByName(packageName) is null)
        {
            Assets.ResMgr.Instance.AddUIPackage(PackagePath(packageName));
        }
    }

    public void Internal_CloseUI(BaseUI view, bool immediately)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!_openList.Remove(view))
        {
            return;
        }

        RemoveNormalBaseUI(view);
        if (view.UIInfo!.NeedUpdate)
        {
            _updateList.Remove(view);
        }

        view.DoClose();
        if (!immediately && UIAnimConst.IsCloseAnim && view.UIInfo.PlayCloseAnim && view.RootComponent is { isDisposed: false })
        {
            CloseUIAnim(view, () => DestroyUI(view));
        }
        else
        {
            DestroyUI(view);
        }
    }

    public void Internal_HideUI(BaseUI view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!IsOpenView(view, "Hide"))
        {
            return;
        }

        view.DoHide();
        AppDispatcher.Instance.Dispatch(AppMsg.UIHidden, view);
    }

    public void Internal_DisplayUI(BaseUI view, object? argument)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (!IsOpenView(view, "Display"))
        {
            return;
        }

        view.DoDisplay(argument);
        AppDispatcher.Instance.Dispatch(AppMsg.UIDisplayed, view);
    }

    /// <summary>Moves the view's root to the top of that layer; its recorded layer stays.</summary>
    public void SetUILayerAddTop(BaseUI? view, UILayer layer) => SetUILayerAddTop(view?.RootComponent, layer);

    /// <summary>Moves the view's root below everything else in that layer.</summary>
    public void SetUILayerAddBottom(BaseUI? view, UILayer layer) => SetUILayerAddBottom(view?.RootComponent, layer);

    public void SetUILayerAddTop(GObject? obj, UILayer layer)
    {
        if (obj is not null && GetLayerContainer(layer) is { } container)
        {
            container.AddChild(obj);
        }
    }

    public void SetUILayerAddBottom(GObject? obj, UILayer layer)
    {
        if (obj is not null && GetLayerContainer(layer) is { } container)
        {
            container.AddChildAt(obj, 0);
        }
    }

    /// <summary>
    /// A mask of that colour: the oldest pooled one, or a new 5000 × 5000 square centred on the stage. The colour's
    /// alpha is its only transparency, so a pooled mask looks exactly like a new one.
    /// </summary>
    public GGraph CreateUIMask(Color color)
    {
        if (_maskPool.TryDequeue(out var mask))
        {
            mask.color = color;
            mask.alpha = 1f;
            mask.visible = true;
            return mask;
        }

        mask = new GGraph { name = MaskName };
        mask.DrawRect(MaskSize, MaskSize, 0f, Color.Black, color);
        mask.SetPivot(0.5f, 0.5f, asAnchor: true);
        mask.SetXY(_maskCenter.X, _maskCenter.Y);
        return mask;
    }

    public void RecycleMask(BaseUI view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (view.MaskObject is not GGraph mask)
        {
            return;
        }

        mask.RemoveFromParent();
        view.MaskObject = null;
        mask.onClick.Clear();
        mask.visible = false;
        _maskPool.Enqueue(mask);
    }

    /// <summary>Counts the views that block scene input; the scene gets it back when the last one is gone.</summary>
    public void SetRaycastEnabled(bool enable)
    {
        _raycastBlockCount += enable ? -1 : 1;
        CameraMgr.Instance.SetRaycastEnabled(_raycastBlockCount <= 0);
    }

    /// <summary>Gives every button below the component, however deep, a centred pivot and the press scale.</summary>
    public static void SetButtonClickEffect(GComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        for (var i = 0; i < component.numChildren; i++)
        {
            switch (component.GetChildAt(i))
            {
                case GButton button:
                    button.SetPivot(0.5f, 0.5f, asAnchor: false);
                    button.pressScale = UIAnimConst.ButtonClickScale;
                    break;
                case GComponent child:
                    SetButtonClickEffect(child);
                    break;
            }
        }
    }

    private static string PackagePath(string packageName) => "UI/" + packageName;

    private bool IsOpenView(BaseUI view, string request)
    {
        if (_openList.Contains(view))
        {
            return true;
        }

        LogUtil.LogWarningFormat("[UIMgr]{0} {1} ({2}): not open", request, view.GetType().Name, view.Name);
        return false;
    }

    // a view that cannot be made is logged and left as it was constructed: no id, no hooks
    private void CreateUI(BaseUI view, object? argument)
    {
        var info = view.UIInfo;
        var typeName = view.GetType().Name;
        if (string.IsNullOrEmpty(view.Name) || info is null)
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2} UI Name Is Null", typeName, info?.PackageName, info?.ComponentName);
            return;
        }

        if (GetLayerContainer(info.Layer) is not { } container)
        {
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2} UI Layer {3} Has No Container", typeName, info.PackageName, info.ComponentName, info.Layer);
            return;
        }

        var obj = string.IsNullOrEmpty(info.PackageName) || string.IsNullOrEmpty(info.ComponentName)
            ? null
            : UIPackage.CreateObject(info.PackageName, info.ComponentName);
        if (obj is not GComponent component)
        {
            obj?.Dispose();
            LogUtil.LogErrorFormat("[UIMgr]Create {0} {1}/{2} UI Create Failed", typeName, info.PackageName, info.ComponentName);
            return;
        }

        view.SetUIObject(component);
        var root = GRoot.inst;
        component.SetSize(root.width, root.height);
        SetButtonClickEffect(component);
        if (info.ObjectKind == UIObjectKind.Window)
        {
            var window = new Window { contentPane = component };
            view.Window = window;
            window.Show();

            // the content moves on to its layer below; the empty window must not take touches
            window.touchable = false;
        }

        if (info.ShowMask)
        {
            var mask = CreateUIMask(info.MaskColor);
            view.MaskObject = mask;
            component.AddChildAt(mask, 0);
            if (info.ClickMaskToClose)
            {
                mask.onClick.Add(view.CloseByCtrl);
            }
        }

        view.OpenSerial = ++_openCumsumId;
        view.LayerIndex = (int)info.Layer;
        container.AddChild(component);
        DoOpenUI(view, argument);
    }

    private void DoOpenUI(BaseUI view, object? argument)
    {
        var info = view.UIInfo!;
        _openList.Add(view);

        // counted with the entry: the close takes the block back even when a hook below throws
        if (info.BlockSceneInput)
        {
            SetRaycastEnabled(false);
        }

        view.DoBind();
        view.DoOpenBefore(argument);
        view.DoOpen(argument);
        AddNormalBaseUI(view);
        AppDispatcher.Instance.Dispatch(AppMsg.UIOpened, view);
        if (info.NeedUpdate)
        {
            _updateList.Add(view);
        }

        if (UIAnimConst.IsOpenAnim && info.PlayOpenAnim)
        {
            OpenUIAnim(view);
        }
    }

    private static void OpenUIAnim(BaseUI view)
    {
        var component = view.RootComponent!;
        component.SetPivot(0.5f, 0.5f, component.pivotAsAnchor);
        component.scale = UIAnimConst.AnimScale;
        component.TweenScale(Vector2.One, UIAnimConst.AnimDuration)
            .SetEase(Ease.OutBack)
            .OnComplete(view.DoOpenAnimComplete);
    }

    private void CloseUIAnim(BaseUI view, Action animEnd)
    {
        var component = view.RootComponent!;

        // an open animation still running would fight the close one
        component.KillTweens();
        _closing.Add(view);
        component.TweenScale(UIAnimConst.AnimScale, UIAnimConst.AnimDuration)
            .SetEase(Ease.InBack)
            .OnComplete(() =>
            {
                view.DoCloseAnimComplete();
                animEnd();
            });
    }

    private void DestroyUI(BaseUI view)
    {
        _closing.Remove(view);
        var info = view.UIInfo!;
        if (info.ShowMask)
        {
            RecycleMask(view);
        }

        if (info.BlockSceneInput)
        {
            SetRaycastEnabled(true);
        }

        CloseAllSubUI(view);
        if (view.RootComponent is { } component)
        {
            component.RemoveFromParent();
            if (view.Window is { } window)
            {
                window.Dispose();
                view.Window = null;
            }

            component.Dispose();
        }

        view.DoDestroy();
        AppDispatcher.Instance.Dispatch(AppMsg.UIClosed, view);
        OnSequenceViewDestroyed(view);
    }
}
