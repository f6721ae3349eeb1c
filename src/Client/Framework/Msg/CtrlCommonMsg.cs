namespace FruitMerge.Client.Framework.Msg;

/// <summary>The kinds of the common ctrl event, carried in <see cref="CtrlCommonMsgData.msg"/> of <see cref="CtrlMsg.CommonEvent"/>.</summary>
public static class CtrlCommonMsg
{
    public const string Name = "CtrlCommonMsg";

    public const string WatchVideo = "WatchVideo";

    public const string WatchInterstitial = "WatchInterstitial";

    public const string PPCardChange = "PPCardChange";

    public const string PassLevel = "PassLevel";
}
