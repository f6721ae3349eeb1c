using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>Gives the object's mesh renderer a lightmap index when created; -1 leaves it as it is.</summary>
public sealed class CombineSubMesh : Component
{
    public int lightmapIndex { get; set; } = -1;

    protected override void Awake()
    {
        if (lightmapIndex >= 0 && GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.LightmapIndex = lightmapIndex;
        }
    }
}
