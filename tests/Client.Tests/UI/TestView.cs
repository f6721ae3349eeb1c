/*
 * Records what the UI framework calls on a view and in which order, so that tests can compare
 * whole sequences of hooks. Each overridden hook appends its own name and the view's name to a
 * list passed in by the caller, and several views may share that list.
 */
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Tests.UI;

/// <summary>A view of a sample component that writes each of its steps to the bench's list.</summary>
internal sealed class TestView : BaseUI
{
    private readonly List<string> _steps;
    private readonly string _component;
    private readonly Action<UIInfo>? _setup;

    public TestView(TestViewCtrl ctrl, List<string> steps, string name, string component, Action<UIInfo>? setup)
    {
        // The fields and Name are set before Create, so any override reached from there already
        // finds them.
        _steps = steps;
        _component = component;
        _setup = setup;
        Name = name;
        Create(ctrl);
    }

    public int Updates { get; private set; }

    public Action? OnUpdateAction { get; set; }

    public Action? OnOpenAction { get; set; }

    public override void OnUpdate()
    {
        Updates++;
        OnUpdateAction?.Invoke();
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "Sample";
        info.ComponentName = _component;
        // The setup runs after the defaults, so a test can replace even the package or component
        // name.
        _setup?.Invoke(info);
    }

    protected override void OnBind() => Add(nameof(OnBind));

    protected override void OnOpenBefore(object? argument) => Add(nameof(OnOpenBefore));

    protected override void OnOpen(object? argument)
    {
        Add(nameof(OnOpen));
        OnOpenAction?.Invoke();
    }

    protected override void OnOpenAnimComplete() => Add(nameof(OnOpenAnimComplete));

    protected override void OnClose() => Add(nameof(OnClose));

    protected override void OnCloseAnimComplete() => Add(nameof(OnCloseAnimComplete));

    protected override void OnViewDestroy() => Add(nameof(OnViewDestroy));

    protected override void OnHide() => Add(nameof(OnHide));

    protected override void OnDisplay(object? argument) => Add(nameof(OnDisplay));

    private void Add(string step) => _steps.Add(step + " " + Name);
}
