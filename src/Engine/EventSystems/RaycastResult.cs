using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.EventSystems;

/// <summary>One object under the pointer as a raycaster found it.</summary>
public readonly record struct RaycastResult
{
    public SceneObject? SceneObject { get; init; }

    public BaseRaycaster? Module { get; init; }

    /// <summary>Along the camera's view: the object's z less the camera's.</summary>
    public float Distance { get; init; }

    public Vector2 WorldPosition { get; init; }

    public Vector2 ScreenPosition { get; init; }

    /// <summary>The sorting layer value and order of the object's renderer (0 without one): drawn on top is hit first.</summary>
    public int SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    /// <summary>Position in its raycaster's own list.</summary>
    public int Index { get; init; }

    public bool IsValid => SceneObject is { IsDestroyed: false } && Module is not null;
}
