using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Debug.Demo;

/// <summary>An empty component for trying things out in a scene.</summary>
public sealed class Test : Component
{
}
