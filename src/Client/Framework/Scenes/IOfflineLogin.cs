namespace FruitMerge.Client.Framework.Scenes;

/// <summary>What the main scene's weak-network attempt asks of the ctrl registered as "WeakNetworkCtrl".</summary>
public interface IOfflineLogin
{
    bool CanPlayOffline();

    /// <summary>Asks for the local login; its success posts <c>WeakNetworkLogin</c>.</summary>
    void StartLocalLogin();
}
