namespace FruitMerge.Client.Platform;

/// <summary>The operating system the client runs on; its number indexes <see cref="PlatformNameConsts.Names"/>.</summary>
public class BasePlatformKind
{
    public virtual int GetKind() => 0;
}
