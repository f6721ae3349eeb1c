namespace FruitMerge.Client.Util.Consts;

/// <summary>The layer names the client puts objects on.</summary>
public static class LayerNameConsts
{
    public const string Default = "Default";
    public const string UI = "UI";

    /// <summary>The fruits' bodies: what the limit line's casts look for.</summary>
    public const string Fruit = "Fruit";
}
