using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.UI.Consts;

public static class MaskColorConsts
{
    /// <summary>The dimming behind a view that asks for a mask: black at 0.8.</summary>
    public static Color Default { get; } = new(0f, 0f, 0f, 0.8f);
}
