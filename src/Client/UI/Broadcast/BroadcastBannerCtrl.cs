using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI.Broadcast;

/// <summary>
/// The UI ctrl that feeds the banner: the scroll steps the banner runs every frame (each moves one line and answers
/// false once that line is done), and the start of the next text once the banner has slid in.
/// </summary>
public abstract class BroadcastBannerCtrl : BaseUICtrl
{
    /// <summary>The running steps; none until the first text starts.</summary>
    public abstract List<Func<bool>>? RunningSteps { get; }

    public abstract void StartBroadcast();
}
