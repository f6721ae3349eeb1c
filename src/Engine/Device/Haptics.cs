namespace FruitMerge.Engine.Device;

/// <summary>
/// The haptics plugin. No desktop can vibrate, so each call is only counted, for tests and tools to read.
/// </summary>
public static class Haptics
{
    private static int _defaultCount;
    private static int _hapticCount;
    private static int _lastKind = -1;

    /// <summary>Default vibrations asked for since the last <see cref="ResetCounts"/>.</summary>
    public static int DefaultCount => Volatile.Read(ref _defaultCount);

    /// <summary>Vibrations of a kind asked for since the last <see cref="ResetCounts"/>.</summary>
    public static int HapticCount => Volatile.Read(ref _hapticCount);

    /// <summary>The kind of the last <see cref="Vibrate(int, bool, bool)"/>; -1 when there was none.</summary>
    public static int LastKind => Volatile.Read(ref _lastKind);

    public static void VibrateDefault() => Interlocked.Increment(ref _defaultCount);

    /// <summary>A vibration of one of the plugin's kinds.</summary>
    public static void Vibrate(int kind, bool fallbackToDefault = false, bool force = false)
    {
        Volatile.Write(ref _lastKind, kind);
        Interlocked.Increment(ref _hapticCount);
    }

    public static void ResetCounts()
    {
        Volatile.Write(ref _defaultCount, 0);
        Volatile.Write(ref _hapticCount, 0);
        Volatile.Write(ref _lastKind, -1);
    }
}
