namespace FruitMerge.Client.Features.Turntable;

public enum TurntableSequenceMode
{
    Random = 1,

    /// <summary>The n-th card turned shows the n-th result, whichever card is tapped.</summary>
    Sequence = 2,
}

/// <summary>A whole fragment draw: the results in turning order, then the card that stays unturned.</summary>
public sealed class TurntableSequenceData
{
    public List<TurntableDrawResult> results = [];
    public TurntableSequenceMode mode = TurntableSequenceMode.Random;
    public int chances = 4;
    public Action? onFinish;
}
