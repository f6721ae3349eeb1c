namespace FruitMerge.Client.Framework.Msg;

/// <summary>A group and a step, as the guidance view posts them when a step closes.</summary>
public sealed class SmallRecordC
{
    public int groupId;
    public int guidanceId;
}
