using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util;

/// <summary>The layers the game adds to the engine's, named before the first scene so its templates can use them.</summary>
public static class GameLayers
{
    public const int Fruit = 8;

    /// <summary>Sorting values just above the engine's "Default" (0), in the order the play field draws.</summary>
    public const int DownSortingValue = 1;
    public const int TopSortingValue = 2;

    [StartupEntry(StartupPoint.BeforeFirstScene)]
    public static void Register()
    {
        Layers.Define(Fruit, LayerNameConsts.Fruit);
        SortingLayers.Add(SortingLayerNameConsts.Down, DownSortingValue);
        SortingLayers.Add(SortingLayerNameConsts.Top, TopSortingValue);
    }
}
