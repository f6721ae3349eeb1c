namespace FruitMerge.Client.Net.Protocol;

/// <summary>The task centre's order of tasks.</summary>
public sealed class TaskCenter
{
    public List<string>? orders = new();
}
