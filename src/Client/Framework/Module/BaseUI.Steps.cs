using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

// the steps the UI manager calls, and what it reads back
public abstract partial class BaseUI
{
    /// <summary>Takes the object the UI manager made for the view and gives it the display name.</summary>
    internal void SetUIObject(GObject uiObject)
    {
        ArgumentNullException.ThrowIfNull(uiObject);
        UIObject = uiObject;
        RootComponent = uiObject as GComponent;
        ObjectName = uiObject.name;
        DisplayName = "(" + Name + ")" + ObjectName;
        uiObject.name = DisplayName;
    }

    internal void DoBind() => OnBind();

    internal void DoOpenBefore(object? argument) => OnOpenBefore(argument);

    internal void DoOpen(object? argument)
    {
        OnOpen(argument);
        AddListener();
        AddServerListener();
        IsOpen = true;
    }

    internal void DoOpenAnimComplete() => OnOpenAnimComplete();

    internal void DoCloseAnimComplete() => OnCloseAnimComplete();

    internal void DoClose()
    {
        RemoveListener();
        RemoveServerListener();
        OnClose();
        IsClosed = true;
    }

    /// <summary>After the UI manager destroyed the toolkit objects: lets go of them and of the view's loads.</summary>
    internal void DoDestroy()
    {
        if (_assetLoader is not null)
        {
            _assetLoader.Release();
            _assetLoader.Dispose();
            _assetLoader = null;
        }

        OnViewDestroy();
        ClearDispatchers();
        IsOpen = false;
        IsShown = false;
        RootComponent = null;
        Window = null;
        IsClosed = true;
        UIObject = null;
    }

    internal void DoHide()
    {
        IsShown = false;
        if (RootComponent is not null)
        {
            RootComponent.visible = false;
        }

        OnHide();
    }

    internal void DoDisplay(object? argument)
    {
        IsShown = true;
        if (RootComponent is not null)
        {
            RootComponent.visible = true;
        }

        OnDisplay(argument);
    }

    public uint GetOpenMsgId() => UIInfo?.OpenMsgId ?? 0;

    public uint GetCloseMsgId() => UIInfo?.CloseMsgId ?? 0;

    /// <summary>The layer named by the container that holds the view; <see cref="UILayer.None"/> for any other container.</summary>
    public UILayer GetLayer() => LayerOfName(RootComponent?.parent?.name);

    /// <summary>The view's place among its container's children; -1 when it is in none.</summary>
    public int GetLayerOrder() =>
        RootComponent?.parent is { } container ? container.GetChildIndex(RootComponent) : -1;

    /// <summary>The layer of a container name, exactly as the layers are named.</summary>
    public static UILayer LayerOfName(string? containerName) => containerName switch
    {
        "Background" => UILayer.Background,
        "Bottom" => UILayer.Bottom,
        "Normal" => UILayer.Normal,
        "Top" => UILayer.Top,
        "FullScreen" => UILayer.FullScreen,
        "Popup" => UILayer.Popup,
        "Highest" => UILayer.Highest,
        "Animation" => UILayer.Animation,
        "Tips" => UILayer.Tips,
        "Loading" => UILayer.Loading,
        "System" => UILayer.System,
        _ => UILayer.None,
    };
}
