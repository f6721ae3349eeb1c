/*
 * Lists the machine facts from DeviceFacts as rows, adding units where a value is a bare number.
 * The support rows at the end are fixed. Numbers are formatted with the invariant culture, so the
 * page reads the same under any system language.
 */
using System.Globalization;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/System".</summary>
public sealed class SystemInfoWindow : InfoWindow
{
    protected override string Heading => "<b>System Information</b>";

    /// <summary>"Unavailable" below 0, else a whole percentage.</summary>
    public static string BatteryLevelText(float level) =>
        level < 0 ? "Unavailable" : level.ToString("P0", CultureInfo.InvariantCulture);

    /// <summary>
    /// DeviceFacts gives a battery level of -1, which BatteryLevelText turns into "Unavailable"; a
    /// level of 0.5 would read "50 %". The processor frequency of 0 is printed as "0 MHz".
    /// </summary>
    public override IEnumerable<(string Title, string Value)> Rows() =>
    [
        ("Device Unique ID", DeviceFacts.DeviceUniqueIdentifier),
        ("Device Name", DeviceFacts.DeviceName),
        ("Device Type", DeviceFacts.DeviceType),
        ("Device Model", DeviceFacts.DeviceModel),
        ("Processor Type", DeviceFacts.ProcessorType),
        ("Processor Count", Text(DeviceFacts.ProcessorCount)),
        ("Processor Frequency", string.Format(CultureInfo.InvariantCulture, "{0} MHz", DeviceFacts.ProcessorFrequency)),
        ("System Memory Size", string.Format(CultureInfo.InvariantCulture, "{0} MB", DeviceFacts.SystemMemoryMegabytes)),
        ("Operating System Family", DeviceFacts.OperatingSystemFamily),
        ("Operating System", DeviceFacts.OperatingSystemText),
        ("Battery Status", DeviceFacts.BatteryStatus),
        ("Battery Level", BatteryLevelText(DeviceFacts.BatteryLevel)),
        ("Supports Audio", Text(true)),
        ("Supports Location Service", Text(false)),
        ("Supports Accelerometer", Text(false)),
        ("Supports Gyroscope", Text(false)),
        ("Supports Vibration", Text(false)),
    ];
}
