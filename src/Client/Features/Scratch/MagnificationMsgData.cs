namespace FruitMerge.Client.Features.Scratch;

/// <summary>What a scratch board opens with: the card kind it is built for and the prize's multiplier.</summary>
public sealed class MagnificationMsgData(int index, int magnification = 1)
{
    public int index { get; } = index;

    public int magnification { get; } = magnification;
}
