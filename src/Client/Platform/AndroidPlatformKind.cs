/*
 * Reports platform number 2, an index into PlatformNameConsts.Names.
 */
namespace FruitMerge.Client.Platform;

public class AndroidPlatformKind : BasePlatformKind
{
    public override int GetKind() => 2;
}
