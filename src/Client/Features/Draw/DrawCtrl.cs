using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Draw;

/// <summary>The card draw's ctrl: the draw lives in its view, so it only keeps itself reachable while it lives.</summary>
public sealed class DrawCtrl : BaseCtrl
{
    static DrawCtrl() => RunState.OnRunEnd(typeof(DrawCtrl), static () => Instance = null);

    public static DrawCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
