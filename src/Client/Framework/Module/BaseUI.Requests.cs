using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

// what the view asks of the UI manager
public abstract partial class BaseUI
{
    public void Open(object? argument)
    {
        if (HasUIMgr(nameof(Open)))
        {
            UIMgr!.Internal_OpenUI(this, argument);
        }
    }

    /// <summary>Opens the view after the views queued before it have closed.</summary>
    public void OpenSequence(object? argument)
    {
        if (HasUIMgr(nameof(OpenSequence)))
        {
            UIMgr!.Internal_OpenUISequence(this, argument);
        }
    }

    /// <summary>Nothing once the view is closed.</summary>
    public void Close()
    {
        if (!IsClosed && HasUIMgr(nameof(Close)))
        {
            UIMgr!.Internal_CloseUI(this, false);
        }
    }

    public void Hide()
    {
        if (HasUIMgr(nameof(Hide)))
        {
            UIMgr!.Internal_HideUI(this);
        }
    }

    public void Display(object? argument)
    {
        if (HasUIMgr(nameof(Display)))
        {
            UIMgr!.Internal_DisplayUI(this, argument);
        }
    }

    /// <summary>A sub-view of a component of the view's own package.</summary>
    public UIOpenInfo? OpenSubUI(string name, string componentName, bool fullScreen) =>
        OpenSubUI(name, UIInfo?.PackageName ?? string.Empty, componentName, fullScreen);

    public UIOpenInfo? OpenSubUI(string name, string packageName, string componentName, bool fullScreen) =>
        HasUIMgr(nameof(OpenSubUI)) ? UIMgr!.OpenSubUI(this, name, packageName, componentName, fullScreen) : null;

    public void CloseSubUI(UIOpenInfo subUI)
    {
        if (HasUIMgr(nameof(CloseSubUI)))
        {
            UIMgr!.CloseSubUI(this, subUI);
        }
    }

    public void CloseAllSubUI()
    {
        if (HasUIMgr(nameof(CloseAllSubUI)))
        {
            UIMgr!.CloseAllSubUI(this);
        }
    }

    /// <summary>Closes the view through its UI ctrl: the target of close buttons and of the mask.</summary>
    public void CloseByCtrl() => UICtrl?.CloseUIByName(Name, null);

    /// <summary>Adds the callback once to the click of every button below the root component.</summary>
    public void SetButtonClick(EventCallback1 callback)
    {
        if (RootComponent is not null)
        {
            SetButtonClick(RootComponent, callback);
        }
    }

    /// <summary>Adds the callback once to the click of every button below the component, however deep.</summary>
    public static void SetButtonClick(GComponent component, EventCallback1 callback)
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(callback);
        for (var i = 0; i < component.numChildren; i++)
        {
            switch (component.GetChildAt(i))
            {
                case GButton button:
                    // removing first keeps a second call from adding it twice
                    button.onClick.Remove(callback);
                    button.onClick.Add(callback);
                    break;
                case GComponent child:
                    SetButtonClick(child, callback);
                    break;
            }
        }
    }

    private bool HasUIMgr(string request)
    {
        if (UIMgr is not null)
        {
            return true;
        }

        LogUtil.LogError($"[BaseUI]{request} {GetType().Name} ({Name}): no UI manager");
        return false;
    }
}
