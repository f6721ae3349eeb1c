namespace FruitMerge.Client.Util;

public static class WeakRefUtil
{
    public static WeakReference MakeWeak(object obj) => new(obj);

    public static (int, int) MakePair(int a, int b) => (a, b);

    /// <summary>A deep copy made by writing the object as JSON and reading it back; what JSON cannot carry fails here.</summary>
    public static T? DeepClone<T>(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return JsonCastUtil.Convert<T>(obj);
    }
}
