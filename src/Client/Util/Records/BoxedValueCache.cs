using System.Runtime.CompilerServices;

namespace FruitMerge.Client.Util.Records;

/// <summary>
/// One shared box per number type, overwritten in place, so passing a number as an object allocates nothing.
/// The box returned is shared: the next <c>Box</c> of the same type changes it. Main thread only.
/// </summary>
public static class BoxedValueCache
{
    private static readonly object IntBox = 0;
    private static readonly object UIntBox = 0u;
    private static readonly object FloatBox = 0f;
    private static readonly object DoubleBox = 0d;

    /// <summary>Makes sure the boxes exist before the first frame needs them.</summary>
    public static void Init() => RuntimeHelpers.RunClassConstructor(typeof(BoxedValueCache).TypeHandle);

    public static object Box(int value)
    {
        Unsafe.Unbox<int>(IntBox) = value;
        return IntBox;
    }

    public static object Box(uint value)
    {
        Unsafe.Unbox<uint>(UIntBox) = value;
        return UIntBox;
    }

    public static object Box(float value)
    {
        Unsafe.Unbox<float>(FloatBox) = value;
        return FloatBox;
    }

    public static object Box(double value)
    {
        Unsafe.Unbox<double>(DoubleBox) = value;
        return DoubleBox;
    }
}
