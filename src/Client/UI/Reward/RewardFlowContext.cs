using System.Numerics;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>One fly of icons towards a money-bar button and the text that counts on its arrival.</summary>
public sealed class RewardFlowContext
{
    public Vector2 position;
    public string? iconURL;
    public GTextField? text;
    public Func<double, string>? formatter;
    public Action? callback;
}
