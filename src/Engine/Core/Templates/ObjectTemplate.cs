using System.Numerics;
using System.Text.Json.Nodes;

namespace FruitMerge.Engine.Core.Templates;

/// <summary>
/// A description of an object tree to make copies from: names, flags, transforms and components with their settings.
/// Read from "*.template.json" files of the content folder.
/// </summary>
public sealed class ObjectTemplate
{
    public string Name { get; set; } = "Object";

    public string Tag { get; set; } = SceneObject.UntaggedTag;

    public int Layer { get; set; }

    public bool Active { get; set; } = true;

    public Vector3 Position { get; set; }

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public List<ComponentTemplate> Components { get; } = [];

    public List<ObjectTemplate> Children { get; } = [];
}

/// <summary>One component of a template: its type name and the values of its settable properties.</summary>
public sealed class ComponentTemplate
{
    public ComponentTemplate(string type, JsonObject? properties = null)
    {
        Type = type;
        Properties = properties ?? [];
    }

    /// <summary>A name registered with <see cref="ComponentTypes"/>, or a full type name.</summary>
    public string Type { get; }

    public JsonObject Properties { get; }
}
