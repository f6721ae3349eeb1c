namespace FruitMerge.Client.Platform;

/// <summary>The server environment; <see cref="LocalDebug"/> marks the test server on the loading screen and the water mark.</summary>
public enum EnvKind
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
