using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>The spin reward pop-up's ctrl: it only keeps itself reachable while it lives.</summary>
public sealed class SpineRewardCtrl : BaseCtrl
{
    public static SpineRewardCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
