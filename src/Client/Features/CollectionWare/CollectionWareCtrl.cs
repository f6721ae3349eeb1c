using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.CollectionWare;

/// <summary>The collection's ctrl: the wares are drawn by the model, so it only keeps itself reachable while it lives.</summary>
public sealed class CollectionWareCtrl : BaseCtrl
{
    static CollectionWareCtrl() => RunState.OnRunEnd(typeof(CollectionWareCtrl), static () => Instance = null);

    public static CollectionWareCtrl? Instance { get; set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
