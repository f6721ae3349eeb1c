/*
 * An empty result: with no fields, an instance tells no more than that it exists.
 */
namespace FruitMerge.Client.Platform.TesselNS;

public sealed class InitSuccessResult
{
}
