using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>The receiver on "[CoreSDK]" for answers of the analytics SDK; it has none to handle yet.</summary>
public sealed class CoreSDKCallBackApi : Component
{
    /// <summary>The platform name of the core SDK that made this receiver.</summary>
    public string channelDefine = string.Empty;
}
