namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's daily check-in configuration.</summary>
public sealed class ConfDailyCheckIn
{
    public int days;
    public List<DailyCheckInAward>? awards;
}
