namespace FruitMerge.Client.Framework;

/// <summary>The start-up states of the main scene; a value is also the loading view's progress in percent.</summary>
public enum AppState
{
    Unstart = -10,
    VersionUpdate = 0,
    AssetsInit = 20,
    PermanentAssetsInit = 25,
    ConnectLogin = 30,
    PreferencesInit = 60,
    ConfigInit = 70,
    PreloadStart = 80,
    ShowScene = 100,
}
