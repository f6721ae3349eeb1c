using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Net;

namespace FruitMerge.Client.UI;

/// <summary>The UI side of the application's start-up: its managers, the permanent shaders, the resident bundles, the fonts and the heartbeat names.</summary>
public static class UIShaderList
{
    public const string DefaultFont = "baloo";

    /// <summary>Bundles kept loaded for the whole session.</summary>
    public static IReadOnlyList<string> ResidentBundles { get; } =
        ["atlas/common.bytes", "shared/staticshared.bytes", "shared/skeletonshared.bytes"];

    /// <summary>The fonts registered after the default one, each on its own.</summary>
    public static IReadOnlyList<string> Fonts { get; } = ["framd", "comic", "Impact"];

    /// <summary>Appends the camera manager, the audio manager and the UI manager to the start-up list.</summary>
    public static void RegisterGlobalManagers()
    {
        var global = GlobalMgr.Instance;
        global.Add(CameraMgr.Instance);
        global.Add(AudioMgr.Instance);
        global.Add(UIMgr.Instance);
    }

    /// <summary>After the registrations: permanent shaders, resident bundles and fonts, before the managers start.</summary>
    public static void InitAppResources()
    {
        ResMgr.Instance.SetPermanentAssets(ShippedShaders.PermanentAssets());
        var bundles = AssetBundleMgr.Instance;
        foreach (var name in ResidentBundles)
        {
            bundles.AddResidentBundle(name);
        }

        if (UIMgr.Instance is { } ui)
        {
            ui.RegisterDefaultFont(DefaultFont);
            foreach (var font in Fonts)
            {
                ui.RegisterFont(font);
            }
        }

        // heartbeats every six seconds would drown the connection's log
        WSNetMgr.Instance.AddNoLogSendType(ProtoNames.C2S_heartbeat);
        WSNetMgr.Instance.AddNoLogResponseType(ProtoNames.S2C_heartbeat);
    }

    /// <summary>After the managers have started; nothing to do yet.</summary>
    public static void InitExtra()
    {
    }
}
