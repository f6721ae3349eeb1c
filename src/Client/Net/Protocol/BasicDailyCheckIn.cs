namespace FruitMerge.Client.Net.Protocol;

/// <summary>Where the player stands in the daily check-in.</summary>
public sealed class BasicDailyCheckIn
{
    public int day;
    public int next_time;
}
