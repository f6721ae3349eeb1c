namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>The publisher SDK's native-advert reports; nothing in the game listens to them.</summary>
public interface INativeAdListener
{
    void show(string placement);

    void click(string placement);

    void dismiss(string placement);
}
