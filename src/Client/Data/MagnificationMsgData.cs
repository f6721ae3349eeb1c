namespace FruitMerge.Client.Data;

/// <summary>What a scratch board opens with: the card's index and the multiplier of its prizes.</summary>
public sealed class MagnificationMsgData
{
    public MagnificationMsgData(int index, int magnification = 1)
    {
        this.index = index;
        this.magnification = magnification;
    }

    public int index;
    public int magnification;
}
