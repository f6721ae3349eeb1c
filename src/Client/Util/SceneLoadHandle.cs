namespace FruitMerge.Client.Util;

/// <summary>Called when a scene switch is complete, with the switch's parameter.</summary>
public delegate void SceneLoadHandle(object? param);
