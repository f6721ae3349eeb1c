using System.Runtime.CompilerServices;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util;

/// <summary>An argument array holding the frame time, refreshed in place so calls that take an array allocate nothing.</summary>
public sealed class DeltaTimeArgs
{
    private readonly object _boxedDelta = 0f;

    public object?[] Args { get; } = new object?[1];

    /// <summary>Needed once before <see cref="Get"/>.</summary>
    public void Init() => Args[0] = _boxedDelta;

    /// <summary>The array, its one element now the current frame time.</summary>
    public object?[] Get()
    {
        Unsafe.Unbox<float>(_boxedDelta) = Time.DeltaTime;
        return Args;
    }
}
