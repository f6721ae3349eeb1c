namespace FruitMerge.Client.Net.Protocol;

/// <summary>The player's place in the daily check-in cycle.</summary>
public sealed class BasicDailyCheckIn
{
    public int day;
    public int next_time;
}
