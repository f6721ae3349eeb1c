namespace FruitMerge.Client.Util.Consts;

/// <summary>The sorting layers of the play field, lowest first.</summary>
public static class SortingLayerNameConsts
{
    public const string Default = "Default";

    /// <summary>A fruit that has landed or merged.</summary>
    public const string Down = "Down";

    /// <summary>A fruit held above the container, drawn over the pile.</summary>
    public const string Top = "Top";
}
