namespace FruitMerge.Client.Assets;

/// <summary>Progress of a preload list: assets loaded so far and the list's entry count.</summary>
public delegate void PreLoadProgressHandler(int loaded, int total);
