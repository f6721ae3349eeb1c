namespace FruitMerge.Client.Net.Protocol;

/// <summary>The invitation tasks and when they reset.</summary>
public sealed class Tasks
{
    public int reset_time;
    public int count;
    public List<InviteTask>? tasks;
}
