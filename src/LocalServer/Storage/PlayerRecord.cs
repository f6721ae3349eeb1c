namespace FruitMerge.LocalServer.Storage;

/// <summary>One player as the database holds it. Times are Unix seconds; the two records are JSON texts, null until first uploaded.</summary>
public sealed record PlayerRecord(
    string Uid,
    string DeviceId,
    long RegTime,
    int LoginCnt,
    int LoginDays,
    long LastLoginTime,
    string InviteCode,
    string? Preferences,
    string? GameData);
