using System.Collections.Concurrent;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A named shader: how what it draws blends (<see cref="BlendMode"/>), its default draw order among materials
/// (<see cref="RenderQueue"/>) and the properties it declares, from which a material takes its starting values.
/// Drawing has no programmable shaders; the blend mode and a material's tint and main texture are what it honours.
/// Every live shader can be found by its name. Shaders load from content as our own JSON, see
/// <see cref="ShaderAssetReader"/>.
/// </summary>
public sealed class Shader : EngineObject
{
    private static readonly ConcurrentDictionary<string, Shader> Live = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static int _nextPropertyId;
    private static readonly object DefaultGate = new();
    private static Shader? _default;

    public Shader(string name)
        : base(name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Live[name] = this;
    }

    /// <summary>Draw order of materials on the opaque queue.</summary>
    public const int GeometryQueue = 2000;

    /// <summary>Draw order of materials on the see-through queue, the default.</summary>
    public const int TransparentQueue = 3000;

    /// <summary>What materials fall back to when their shader cannot be found: alpha blending, no properties.</summary>
    public static Shader Default
    {
        get
        {
            // materials decode on workers: one default for all of them
            lock (DefaultGate)
            {
                if (_default is null || _default.IsDestroyed)
                {
                    _default = new Shader("Default");
                }

                return _default;
            }
        }
    }

    public BlendMode BlendMode { get; set; } = BlendMode.Alpha;

    public int RenderQueue { get; set; } = TransparentQueue;

    /// <summary>The properties declared, in the order given.</summary>
    public IReadOnlyList<ShaderProperty> Properties { get; init; } = [];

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

    /// <summary>The declared property of that name, or none.</summary>
    public ShaderProperty? FindProperty(string name)
    {
        foreach (var p in Properties)
        {
            if (string.Equals(p.Name, name, StringComparison.Ordinal))
            {
                return p;
            }
        }

        return null;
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
