namespace FruitMerge.Client.Util.Device;

/// <summary>Whether the garbage collector may run.</summary>
public enum GCMode
{
    Disabled = 0,
    Enabled = 1,
}
