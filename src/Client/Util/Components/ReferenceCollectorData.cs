using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Components;

/// <summary>One named reference of a <see cref="ReferenceCollectorMB"/>.</summary>
public sealed class ReferenceCollectorData
{
    public int index { get; set; }

    public string key { get; set; } = string.Empty;

    public EngineObject? obj { get; set; }

    public ReferenceCollectorType type { get; set; }

    /// <summary>The scene object the entry refers to; none when it is gone or of the wrong kind.</summary>
    public SceneObject? GetSceneObject() => type switch
    {
        ReferenceCollectorType.SceneObject => obj is SceneObject o && o ? o : null,
        ReferenceCollectorType.Transform => obj is Transform t && t ? t.SceneObject : null,
        _ => obj is Component c && c ? c.SceneObject : null,
    };
}
