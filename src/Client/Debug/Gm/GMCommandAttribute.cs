namespace FruitMerge.Client.Debug.Gm;

/// <summary>Declares a GM command: a <paramref name="paramNum"/> of 0 hands the handler the whole argument text,
/// any other number the words of it, one string argument each.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class GMCommandAttribute(string cmdKey, int paramNum, string usage) : Attribute
{
    public string cmdKey { get; } = cmdKey;

    public int paramNum { get; } = paramNum;

    /// <summary>For people; the manager never reads it.</summary>
    public string usage { get; } = usage;
}
