namespace FruitMerge.Client.Config;

/// <summary>What the configuration manager drives on every table.</summary>
public interface IVOModel
{
    /// <summary>Starts parsing the table; the parse is done when the call returns.</summary>
    void Init();

    VOIdentifyType GetIdentifyType();

    /// <summary>Hands the table's document back to the resource manager, which keeps nothing of it in this build.</summary>
    void ReleaseAsset();

    void Dispose();
}
