using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>A registered shell of the common exchange family: it only keeps itself reachable while initialised.</summary>
public sealed class ExchangePeople_CommonCtrl : BaseCtrl
{
    public static ExchangePeople_CommonCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
