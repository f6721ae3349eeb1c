using FruitMerge.Client.Util;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The player's vibration setting and the gate of every vibration. Stored under "Common_isOpenVibration" as 1 (on)
/// or 2 (off).
/// </summary>
public static class VibrationSwitch
{
    public const string StoreKey = "Common_isOpenVibration";

    private const int StoredTrue = 1;
    private const int StoredFalse = 2;

    private static bool isOpen = true;

    static VibrationSwitch() => RunState.OnRunEnd(typeof(VibrationSwitch), Reset);

    public static bool IsOpen() => isOpen;

    public static void SetOpen(bool value)
    {
        isOpen = value;
        EngineRuntime.Current.Settings.SetInt(StoreKey, value ? StoredTrue : StoredFalse);
    }

    /// <summary>Reads the stored switch; an absent key keeps the present value, a value that is neither 1 nor 2 too, with an error.</summary>
    public static void Load()
    {
        var settings = EngineRuntime.Current.Settings;
        if (!settings.HasKey(StoreKey))
        {
            return;
        }

        switch (settings.GetInt(StoreKey, 0))
        {
            case StoredTrue:
                isOpen = true;
                break;
            case StoredFalse:
                isOpen = false;
                break;
            default:
                LogUtil.LogError($"[VibrationSwitch]stored {StoreKey} is not 1 or 2: the switch stays {(isOpen ? "on" : "off")}");
                break;
        }
    }

    /// <summary>A vibration through the channel; nothing when either value is 0 or the switch is off.</summary>
    public static void Vibrate(long milliseconds, int amplitude)
    {
        if (milliseconds != 0 && amplitude != 0 && isOpen)
        {
            Channel.current?.Vibrate(milliseconds, amplitude);
        }
    }

    public static void VibrateDefault()
    {
        if (isOpen)
        {
            Haptics.VibrateDefault();
        }
    }

    public static void VibrateHaptic(int kind)
    {
        if (isOpen)
        {
            Haptics.Vibrate(kind, force: true);
        }
    }

    /// <summary>Back to the start value (on), for a new run in the same process.</summary>
    internal static void Reset() => isOpen = true;
}
