namespace FruitMerge.Client.Data;

/// <summary>One cell of a scratch card.</summary>
public sealed class ScratchData
{
    public int index;
    public bool isReward;
    public int id;
    public bool isFloat;
    public float number;
    public int magn = 1;
}
