using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Main;

/// <summary>The lobby's ctrl: no logic of its own; it is reachable while it runs.</summary>
public sealed class MainCtrl : BaseCtrl
{
    static MainCtrl() => RunState.OnRunEnd(typeof(MainCtrl), static () => Instance = null);

    public static MainCtrl? Instance { get; set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
