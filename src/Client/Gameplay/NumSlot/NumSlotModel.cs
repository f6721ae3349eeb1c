using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Gameplay.NumSlot;

/// <summary>The number slot keeps no state beyond its view's wheels.</summary>
public sealed class NumSlotModel : BaseModel
{
    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
