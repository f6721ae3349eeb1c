using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// What a view asks of the UI manager. The UI manager makes the toolkit objects, places them on their layer and
/// calls the view's steps (<see cref="BaseUI"/> lists their order); views reach it through <see cref="Current"/>,
/// which the UI manager sets when it starts.
/// </summary>
public interface IUIMgr
{
    // the UI manager of an ended run is destroyed with it; the next run's views must not reach it
    static IUIMgr() => RunState.OnRunEnd(typeof(IUIMgr), static () => Current = null);

    /// <summary>The UI manager views talk to; none before it starts.</summary>
    static IUIMgr? Current { get; set; }

    void Internal_OpenUI(BaseUI view, object? argument);

    /// <summary>Opens the view once the views queued before it have closed.</summary>
    void Internal_OpenUISequence(BaseUI view, object? argument);

    /// <summary>Nothing for a view that is not open.</summary>
    void Internal_CloseUI(BaseUI view, bool immediately);

    void Internal_HideUI(BaseUI view);

    void Internal_DisplayUI(BaseUI view, object? argument);

    UIOpenInfo? OpenSubUI(BaseUI parent, string name, string packageName, string componentName, bool fullScreen);

    void CloseSubUI(BaseUI parent, UIOpenInfo subUI);

    void CloseAllSubUI(BaseUI parent);
}
