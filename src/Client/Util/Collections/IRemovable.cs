namespace FruitMerge.Client.Util.Collections;

/// <summary>An element of a <see cref="DeferredList{T}"/>: marked now, taken out at the next apply.</summary>
public interface IRemovable
{
    bool IsRemoved { get; set; }
}
