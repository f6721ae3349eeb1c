namespace FruitMerge.Client.Platform;

/// <summary>
/// The build as the channel reports it. A <see cref="Debug"/> build takes the device clock and shortens the cash-out
/// waits; the others use the server-corrected clock.
/// </summary>
public enum BuildType
{
    Debug = 1,
    DebugFormal = 2,
    Release = 3,
}
