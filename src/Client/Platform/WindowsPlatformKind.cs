/*
 * Reports the fixed number 1 as its platform kind.
 */
namespace FruitMerge.Client.Platform;

public class WindowsPlatformKind : BasePlatformKind
{
    public override int GetKind() => 1;
}
