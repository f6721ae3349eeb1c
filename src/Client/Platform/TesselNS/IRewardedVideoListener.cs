namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>What the publisher SDK reports of a rewarded video; each call carries the placement that was shown.</summary>
public interface IRewardedVideoListener
{
    void start(string placement);

    void error(string placement, int code, string message);

    void click(string placement);

    void close(string placement);

    void complete(string placement);
}
