/*
 * Wraps one float by value: setting it on a copy leaves the source unchanged.
 */
namespace FruitMerge.Client.Util.Records;

public struct FloatValue
{
    public FloatValue(float value)
    {
        this.value = value;
    }

    public float value { get; set; }
}
