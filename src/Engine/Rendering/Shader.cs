using System.Collections.Concurrent;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A named shader. Drawing does not use shaders yet; the record lets materials name one and lets the game look
/// shaders up and warm them up. Every live shader can be found by its name.
/// </summary>
public sealed class Shader : EngineObject
{
    private static readonly ConcurrentDictionary<string, Shader> Live = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static int _nextPropertyId;

    public Shader(string name)
        : base(name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Live[name] = this;
    }

    /// <summary>Every device this engine drives supports every shader it knows.</summary>
    public bool IsSupported => !IsDestroyed;

    public bool IsWarmedUp { get; private set; }

    /// <summary>The live shader of that name, or none.</summary>
    public static Shader? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Live.TryGetValue(name, out var shader) && shader ? shader : null;
    }

    /// <summary>Warms up every live shader.</summary>
    public static void WarmupAll()
    {
        foreach (var shader in Live.Values)
        {
            shader.Warmup();
        }
    }

    /// <summary>One id per property name for the life of the process; the same name always gives the same id.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return PropertyIds.GetOrAdd(name, static _ => Interlocked.Increment(ref _nextPropertyId));
    }

    public void Warmup()
    {
        if (!IsDestroyed)
        {
            IsWarmedUp = true;
        }
    }

    private protected override void OnDestroyNow() =>
        Live.TryRemove(new KeyValuePair<string, Shader>(Name, this));
}
