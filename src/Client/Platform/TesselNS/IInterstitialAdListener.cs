namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>What the publisher SDK reports of an interstitial; each call carries the placement that was shown.</summary>
public interface IInterstitialAdListener
{
    void show(string placement);

    void click(string placement);

    void dismiss(string placement);
}
