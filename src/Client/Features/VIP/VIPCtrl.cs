using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.VIP;

/// <summary>The VIP ctrl: reachable as <see cref="Instance"/> while it is initialised; it does nothing else.</summary>
public sealed class VIPCtrl : BaseCtrl
{
    static VIPCtrl() => RunState.OnRunEnd(typeof(VIPCtrl), static () => Instance = null);

    public static VIPCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose() => Instance = null;
}
