namespace FruitMerge.Client.Net.Protocol;

/// <summary>One timer the server holds.</summary>
public sealed class TimerData
{
    public string? id;
    public int timeout;
    public int elapsed;
    public TimerCallBackData? data;
}
