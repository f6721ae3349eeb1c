using System.Numerics;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// Fly targets a basic-info view publishes with <c>CtrlMsg.RewardTransitionRequest</c>; each field means what the
/// <see cref="RewardIconConsts"/> field of its name means. Empty icon names keep the current icons.
/// </summary>
public class RewardTargetsArgs
{
    public Vector2 coinTarget;
    public GTextField? coinText;
    public Vector2 diamondTarget;
    public GTextField? diamondText;
    public Vector2 cashTarget;
    public GTextField? cashText;
    public string targetViewName = string.Empty;
    public string? coinIcon;
    public string? diamondIcon;
    public string? cashIcon;
    public Func<double, string>? coinFormat;
    public Func<double, string>? diamondFormat;
    public Func<double, string>? cashFormat;
}
