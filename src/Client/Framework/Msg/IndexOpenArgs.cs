namespace FruitMerge.Client.Framework.Msg;

/// <summary>
/// Open argument of the waiting view: a <see cref="waitTime"/> above 0 lets the view close itself and run
/// <see cref="action"/>; senders that close it themselves pass -1.
/// </summary>
public sealed class IndexOpenArgs
{
    public IndexOpenArgs()
    {
    }

    public IndexOpenArgs(float waitTime, Action? action)
    {
        this.waitTime = waitTime;
        this.action = action;
    }

    public float waitTime { get; set; }

    public Action? action { get; set; }
}
