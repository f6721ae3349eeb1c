/*
 * Opens and closes components that live inside a view which is already open. OpenSubUI builds the
 * component from its package, records it in the parent's SubUIs list and adds it as the last
 * child, so it draws on top. CloseSubUI undoes both steps and disposes the component, and
 * CloseAllSubUI does that for the whole list. The parent needs a live root component before
 * anything can be opened in it.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

// components placed inside an open view: no hooks, mask or id of their own
public sealed partial class UIMgr
{
    /// <summary>Makes the component and adds it on top of the parent view's content; none (logged) when it cannot be made.</summary>
    public UIOpenInfo? OpenSubUI(BaseUI parent, string name, string packageName, string componentName, bool fullScreen)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.RootComponent is not { isDisposed: false } parentComponent)
        {
            LogUtil.LogErrorFormat("[UIMgr]OpenSubUI {0}: {1} has no component", name, parent.Name);
            return null;
        }

        LoadUIPackage(packageName);
        // An empty package or component name skips creation and ends in the same logged failure as
        // an object that could not be made.
        var obj = string.IsNullOrEmpty(packageName) || string.IsNullOrEmpty(componentName)
            ? null
            : UIPackage.CreateObject(packageName, componentName);
        if (obj is not GComponent component)
        {
            // An object of another kind has been created but has no parent yet, so it must be
            // disposed here.
            obj?.Dispose();
            LogUtil.LogErrorFormat("[UIMgr]OpenSubUI {0} {1}/{2} Create Failed", name, packageName, componentName);
            return null;
        }

        // ObjectName takes the component's name before the next statement overwrites it with the
        // display name.
        var info = new UIOpenInfo
        {
            Name = name,
            PackageName = packageName,
            ComponentName = componentName,
            ObjectName = component.name,
            UIObject = component,
            RootComponent = component,
        };
        component.name = info.DisplayName;
        if (fullScreen)
        {
            // Resizes rather than scales, and reads the root's size only at this moment.
            var root = GRoot.inst;
            component.SetSize(root.width, root.height);
        }

        (parent.SubUIs ??= []).Add(info);
        parentComponent.AddChild(component);
        return info;
    }

    public void CloseSubUI(BaseUI parent, UIOpenInfo subUI)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(subUI);
        parent.SubUIs?.Remove(subUI);
        // Clearing RootComponent makes a second close of the same info harmless.
        if (subUI.RootComponent is { } component)
        {
            component.RemoveFromParent();
            component.Dispose();
            subUI.RootComponent = null;
        }
    }

    public void CloseAllSubUI(BaseUI parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.SubUIs is not { } subUIs)
        {
            return;
        }

        // Runs backwards because CloseSubUI removes the entry from this same list.
        for (var i = subUIs.Count - 1; i >= 0; i--)
        {
            CloseSubUI(parent, subUIs[i]);
        }

        subUIs.Clear();
        parent.SubUIs = null;
    }
}
