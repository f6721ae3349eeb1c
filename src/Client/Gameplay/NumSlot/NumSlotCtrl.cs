using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Gameplay.NumSlot;

/// <summary>The number slot's ctrl; the view does the rolling, so it only makes itself known.</summary>
public sealed class NumSlotCtrl : BaseCtrl
{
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
