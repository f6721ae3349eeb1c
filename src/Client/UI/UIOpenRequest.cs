using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

/// <summary>Where an object lifted onto a layer by <see cref="UIMgr.SetGObjectUILayer"/> stood before.</summary>
public sealed class UIOpenRequest
{
    public UIOpenRequest(GComponent parent, int childIndex)
    {
        Parent = parent;
        ChildIndex = childIndex;
    }

    public GComponent Parent { get; }

    public int ChildIndex { get; }
}
