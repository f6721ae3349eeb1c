namespace FruitMerge.Client.Platform;

/// <summary>How the desktop channel answers an operation that a device answers through its callbacks.</summary>
public enum DesktopAnswer
{
    /// <summary>The answer of a device that did what was asked: video watched, advert shown and closed, shared, logged in, number verified, subscription bought.</summary>
    Success,

    /// <summary>The player backed out: video closed before its reward, share or login cancelled, purchase cancelled.</summary>
    ClosedEarly,

    /// <summary>The device or store failed: advert did not load, share or login failed, purchase error.</summary>
    Failed,

    /// <summary>Nothing comes back, as from a device that never answers.</summary>
    NoAnswer,

    /// <summary>
    /// Adverts only: the advert overlay shows and the player decides, as on a device: watched when its countdown
    /// ends, closed early with its close button.
    /// </summary>
    Player,
}
