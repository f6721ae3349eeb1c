using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Tests.UI;

/// <summary>
/// A started UI manager on a headless host, with the sample package as its common package, and views of the
/// sample package's components whose steps (and the manager's open, close, hide and display messages) go to one list.
/// </summary>
internal sealed class UIBench : IDisposable
{
    private readonly Action<object?> _opened;
    private readonly Action<object?> _closed;

    public UIBench(bool startUp = true, HeadlessBackend? backend = null)
    {
        Host = new HeadlessHost(backend: backend);
        Mgr = UIMgr.Instance!;
        Mgr.RegisterCommonPackage("Sample");
        Mgr.Init();
        if (startUp)
        {
            Mgr.StartUp();
        }

        _opened = v => Steps.Add("UIOpened " + ((BaseUI)v!).Name);
        _closed = v => Steps.Add("UIClosed " + ((BaseUI)v!).Name);
        AppDispatcher.Instance.AddListener(AppMsg.UIOpened, _opened);
        AppDispatcher.Instance.AddListener(AppMsg.UIClosed, _closed);
    }

    public HeadlessHost Host { get; }

    public UIMgr Mgr { get; }

    public List<string> Steps { get; } = [];

    public TestView View(string name = "TestUI", Action<UIInfo>? setup = null, string component = "com_main") =>
        new TestViewCtrl().Make(this, name, component, setup);

    /// <summary>Steps for that many seconds of frames.</summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    public void Dispose()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.UIOpened, _opened);
        AppDispatcher.Instance.RemoveListener(AppMsg.UIClosed, _closed);
        Host.Dispose();
    }
}
