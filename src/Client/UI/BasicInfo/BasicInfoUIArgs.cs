using FruitMerge.Client.UI.Reward;

namespace FruitMerge.Client.UI.BasicInfo;

/// <summary>The fly targets the basic-info panel publishes, naming itself as the view that holds them.</summary>
public sealed class BasicInfoUIArgs : RewardTargetsArgs
{
    public BasicInfoUIArgs() => targetViewName = BasicInfoUI.ViewName;
}
