namespace FruitMerge.Client.Util.Consts;

/// <summary>Short names of the sounds the game plays; each is a clip under "Audio/".</summary>
public static class SoundNames
{
    /// <summary>Music of the main screen.</summary>
    public const string bgm_MainScene = "bgm_MainScene";

    /// <summary>Music while the turntable is open.</summary>
    public const string bgm_zhuanpan = "bgm_zhuanpan";

    /// <summary>A fruit touching the container.</summary>
    public const string gp_DiMian = "gp_DiMian";

    /// <summary>Two fruits merging.</summary>
    public const string gp_HeChen1 = "gp_HeChen1";

    public const string gp_HeChen2 = "gp_HeChen2";
    public const string gp_ShenChen = "gp_ShenChen";
    public const string gp_ShenLi = "gp_ShenLi";

    /// <summary>The default button click.</summary>
    public const string ui_ButtonDefault = "ui_ButtonDefault";

    /// <summary>The turntable stopping.</summary>
    public const string ui_ding = "ui_ding";

    /// <summary>A card turning over in the card draw.</summary>
    public const string ui_drawcard = "ui_drawcard";

    /// <summary>The turntable spinning.</summary>
    public const string ui_zhuandong = "ui_zhuandong";
}
