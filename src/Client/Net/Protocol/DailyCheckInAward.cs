namespace FruitMerge.Client.Net.Protocol;

/// <summary>One day's award of the server's daily check-in configuration.</summary>
public sealed class DailyCheckInAward
{
    public int credit;
}
