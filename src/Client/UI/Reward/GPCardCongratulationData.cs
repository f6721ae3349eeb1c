namespace FruitMerge.Client.UI.Reward;

/// <summary>
/// What the Google Play card congratulation is opened with: with <see cref="useOwnAmount"/> it credits
/// <see cref="amount"/> and stays on the current card row, else it credits the row's amount and moves on. The actions
/// run when its view closes, when the player starts the video, and after the video's reward is credited.
/// </summary>
public sealed class GPCardCongratulationData
{
    public bool useOwnAmount;
    public float amount;
    public Action? closeAction;
    public Action? videoClickAction;
    public Action? videoSuccessAction;
}
