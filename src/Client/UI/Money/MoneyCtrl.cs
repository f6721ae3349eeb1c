using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Money;

/// <summary>The money bar's ctrl: no logic of its own; it is reachable while it runs.</summary>
public sealed class MoneyCtrl : BaseCtrl
{
    static MoneyCtrl() => RunState.OnRunEnd(typeof(MoneyCtrl), static () => Instance = null);

    public static MoneyCtrl? Instance { get; set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
