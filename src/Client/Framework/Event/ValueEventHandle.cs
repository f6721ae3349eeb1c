namespace FruitMerge.Client.Framework.Event;

/// <summary>An event that carries a value.</summary>
public class ValueEventHandle<T> : NamedEventHandle
{
    public T value;

    public ValueEventHandle(string name, T value)
        : base(name)
    {
        this.value = value;
    }
}
