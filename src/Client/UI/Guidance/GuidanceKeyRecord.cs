namespace FruitMerge.Client.UI.Guidance;

/// <summary>The payload of the group-finished message.</summary>
public sealed class GuidanceKeyRecord
{
    public int groupId;
}
