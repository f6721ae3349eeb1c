using FruitMerge.Engine.Core;

namespace FruitMerge.Client.UI.Helpers;

public static class LayerMaskUtil
{
    /// <summary>The bit of the named layer; a name the project lacks (-1) gives the bit of layer 31.</summary>
    public static int GetMask(string layerName) => 1 << (LayerMask.NameToLayer(layerName) & 31);

    public static int AddMask(int mask, string layerName) => mask | GetMask(layerName);
}
