using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Framework;

/// <summary>The component of the frame root "[LumenFrame]"; it only publishes itself.</summary>
public sealed class LumenFrame : SimpleSingletonComponent<LumenFrame>
{
}
