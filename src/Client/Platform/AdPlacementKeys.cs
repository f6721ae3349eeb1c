namespace FruitMerge.Client.Platform;

/// <summary>The advert placements the game asks for.</summary>
public static class AdPlacementKeys
{
    public const string GameOverClose = "gameover_fs_close";
    public const string TaskInterstitial = "Interstitial_fs_task";

    /// <summary>The placement of every interstitial the game shows.</summary>
    public const string CloseInterstitial = "Interstitial_fs_close";

    public const string RewardVideo = "RewardVideo_fs_mediation";
}
