namespace FruitMerge.Client.Framework.Msg;

/// <summary>Server timer messages go by tag on NetTimerDispatcher; the group holds only its name.</summary>
public static class NetTimerMsg
{
    public const string Name = "NetTimerMsg";
}
