namespace FruitMerge.Client.Util.Records;

/// <summary>A float held by reference.</summary>
public sealed class FloatBox
{
    public FloatBox(float value)
    {
        this.value = value;
    }

    public float value { get; set; }
}
