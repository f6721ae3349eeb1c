using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Gameplay.NumSlot;

/// <summary>The number slot's ctrl; the view does the rolling, so it only makes itself known.</summary>
public sealed class NumSlotCtrl : BaseCtrl
{
    static NumSlotCtrl() => RunState.OnRunEnd(typeof(NumSlotCtrl), static () => Instance = null);

    public static NumSlotCtrl? Instance { get; private set; }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
