using FruitMerge.Client.Platform.TesselNS;

namespace FruitMerge.Client.Debug.Demo;

public sealed partial class TesselDemo
{
    /// <summary>Logs what the SDK reports of rewarded videos; a completed one gives an item.</summary>
    public sealed class RewardListener(TesselDemo demo) : IRewardedVideoListener
    {
        public void start(string placement) => demo.Log("show reward start " + placement);

        public void error(string placement, int code, string message) => demo.Log("show reward error " + placement);

        public void click(string placement) => demo.Log("show reward click " + placement);

        public void close(string placement) => demo.Log("show reward close " + placement);

        public void complete(string placement)
        {
            demo.Log("show reward complete " + placement);
            demo.GiveItem("reward_item");
        }
    }

    /// <summary>Logs what the SDK reports of interstitials.</summary>
    public sealed class InterstitialListener(TesselDemo demo) : IInterstitialAdListener
    {
        public void show(string placement) => demo.Log("show Interstitial with " + placement);

        public void click(string placement) => demo.Log("Interstitial click " + placement);

        public void dismiss(string placement) => demo.Log("Interstitial dismiss " + placement);
    }
}
