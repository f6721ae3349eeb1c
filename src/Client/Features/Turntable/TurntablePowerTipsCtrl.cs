using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>The energy offer's ctrl: it only keeps itself reachable while it lives.</summary>
public sealed class TurntablePowerTipsCtrl : BaseCtrl
{
    public static TurntablePowerTipsCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
