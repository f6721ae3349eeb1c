/*
 * Answers 3 when asked for the platform kind.
 */
namespace FruitMerge.Client.Platform;

public class IOSPlatformKind : BasePlatformKind
{
    public override int GetKind() => 3;
}
