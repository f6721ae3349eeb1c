namespace FruitMerge.Client.Util.Consts;

/// <summary>Scene music and the default click, by the name the audio manager plays them under.</summary>
public static class SoundConst
{
    public const string bgm_MainScene = "bgm_MainScene";
    public const string bgm_LobbyScene = "bgm_LobbyScene";
    public const string bgm_GamePlayScene = "bgm_GamePlayScene";
    public const string ui_ButtonDefault = "ui_ButtonDefault";
}
