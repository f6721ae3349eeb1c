using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.UI.Reward;

/// <summary>The prop receive feature's ctrl: no behaviour yet; it only keeps itself reachable.</summary>
public sealed class PropReceiveCtrl : BaseCtrl
{
    static PropReceiveCtrl() => RunState.OnRunEnd(typeof(PropReceiveCtrl), static () => Instance = null);

    public static PropReceiveCtrl? Instance { get; set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
