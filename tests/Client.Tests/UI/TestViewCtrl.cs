using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Tests.UI;

/// <summary>Owns one test view and closes it when asked (the mask's click comes here).</summary>
internal sealed class TestViewCtrl : BaseUICtrl
{
    public TestView? View { get; private set; }

    public TestView Make(UIBench bench, string name, string component, Action<UIInfo>? setup)
    {
        View = new TestView(this, bench.Steps, name, component, setup);
        return View;
    }

    public override void OpenUI(object? argument) => View?.Open(argument);

    public override void CloseUI(object? argument) => View?.Close();

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
