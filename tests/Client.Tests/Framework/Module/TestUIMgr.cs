/*
 * Stands in for the UI manager so view code can run without real packages or timed animations.
 * Opening creates a component, puts it in its layer and runs the view's steps at once; closing
 * either destroys the view or parks it until FinishAnimations. The open, opening and closing lists
 * carry that state between calls.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.Framework.Module;

/// <summary>
/// A UI manager double: makes a plain component named after the view's component, places it in a container named
/// after the layer, and calls the view's steps in the UI manager's order. Animations wait for <see cref="FinishAnimations"/>.
/// </summary>
internal sealed class TestUIMgr : IUIMgr
{
    private readonly Dictionary<UILayer, GComponent> _layers = [];
    private readonly List<BaseUI> _open = [];
    private readonly List<BaseUI> _opening = [];
    private readonly List<BaseUI> _closing = [];
    /// <summary>
    /// Incremented before use, so the first opened view gets serial 1.
    /// </summary>
    private uint _serial;

    public int CloseRequests { get; private set; }

    /// <summary>
    /// Creates the container on first request and returns the same one afterwards, so a test can
    /// look into a layer before or after a view opens there.
    /// </summary>
    public GComponent Layer(UILayer layer)
    {
        if (!_layers.TryGetValue(layer, out var container))
        {
            container = new GComponent { name = layer.ToString() };
            _layers[layer] = container;
        }

        return container;
    }

    public void Internal_OpenUI(BaseUI view, object? argument)
    {
        var info = view.UIInfo!;
        var obj = new GComponent { name = info.ComponentName ?? string.Empty };
        // The object, serial and layer are in place before DoBind, so the view's own steps can
        // already read them.
        view.SetUIObject(obj);
        view.OpenSerial = ++_serial;
        Layer(info.Layer).AddChild(obj);
        view.LayerIndex = (int)info.Layer;
        _open.Add(view);
        view.DoBind();
        view.DoOpenBefore(argument);
        view.DoOpen(argument);
        if (info.PlayOpenAnim)
        {
            _opening.Add(view);
        }
    }

    public void Internal_OpenUISequence(BaseUI view, object? argument) => Internal_OpenUI(view, argument);

    public void Internal_CloseUI(BaseUI view, bool immediately)
    {
        // Counts requests, not closes: a second close of the same view still adds one here, then
        // stops at the check below.
        CloseRequests++;
        if (!_open.Remove(view))
        {
            return;
        }

        view.DoClose();
        // With a close animation the view has had DoClose but keeps its object until
        // FinishAnimations; an immediate close skips that wait.
        if (view.UIInfo!.PlayCloseAnim && !immediately)
        {
            _closing.Add(view);
            return;
        }

        Destroy(view);
    }

    public void Internal_HideUI(BaseUI view) => view.DoHide();

    public void Internal_DisplayUI(BaseUI view, object? argument) => view.DoDisplay(argument);

    public UIOpenInfo? OpenSubUI(BaseUI parent, string name, string packageName, string componentName, bool fullScreen)
    {
        var obj = new GComponent { name = componentName };
        var sub = new UIOpenInfo
        {
            Name = name, PackageName = packageName, ComponentName = componentName, ObjectName = componentName,
            UIObject = obj, RootComponent = obj,
        };
        parent.RootComponent!.AddChild(obj);
        (parent.SubUIs ??= []).Add(sub);
        return sub;
    }

    public void CloseSubUI(BaseUI parent, UIOpenInfo subUI)
    {
        parent.SubUIs?.Remove(subUI);
        subUI.UIObject?.RemoveFromParent();
        subUI.UIObject?.Dispose();
    }

    public void CloseAllSubUI(BaseUI parent)
    {
        // Walks backwards because CloseSubUI removes the entry from this same list. A null list
        // counts as 0, so the loop does not start.
        for (var i = (parent.SubUIs?.Count ?? 0) - 1; i >= 0; i--)
        {
            CloseSubUI(parent, parent.SubUIs![i]);
        }

        parent.SubUIs = null;
    }

    public void FinishAnimations()
    {
        foreach (var view in _opening)
        {
            view.DoOpenAnimComplete();
        }

        _opening.Clear();
        // Closing views get their completion call while their object still exists, and are
        // destroyed straight after it.
        foreach (var view in _closing)
        {
            view.DoCloseAnimComplete();
            Destroy(view);
        }

        _closing.Clear();
    }

    private void Destroy(BaseUI view)
    {
        // Sub views go first, while the parent's object is still there, and DoDestroy comes last.
        CloseAllSubUI(view);
        var obj = view.UIObject!;
        obj.RemoveFromParent();
        obj.Dispose();
        view.DoDestroy();
    }
}
