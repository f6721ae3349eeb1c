using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>A drawn shape: a rectangle with a fill and an outline (drawn inside it). A touchable graph takes the touches on it, even when empty.
/// Its content may also be a scene object, drawn over the shape as <see cref="GSceneObjectHolder"/> draws one.</summary>
public class GGraph : GObject
{
    private SceneObjectHost? _native;

    public GraphShape shape { get; set; } = GraphShape.Empty;

    public Color fillColor { get; set; } = Color.White;

    public Color lineColor { get; set; } = Color.Black;

    public float lineSize { get; set; }

    /// <summary>The fill colour.</summary>
    public Color color
    {
        get => fillColor;
        set => fillColor = value;
    }

    /// <summary>Makes the graph a rectangle of that size, outline and fill.</summary>
    public void DrawRect(float aWidth, float aHeight, float lineWidth, Color lineColour, Color fillColour)
    {
        SetSize(aWidth, aHeight);
        shape = GraphShape.Rect;
        lineSize = lineWidth;
        lineColor = lineColour;
        fillColor = fillColour;
    }

    /// <summary>The hosted scene object, or null.</summary>
    public SceneObject? nativeObject => _native?.Object;

    /// <summary>Makes the scene object the graph's content (100 pixels per world unit, origin at the top-left); the
    /// previous content goes back to the world. Disposing the graph destroys the content.</summary>
    public void SetNativeObject(SceneObject? obj)
    {
        if (obj is null && _native is null)
        {
            return;
        }

        (_native ??= new SceneObjectHost()).Set(obj);
    }

    public override void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        _native?.Dispose(true);
        base.Dispose();
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        DrawShape(ctx, world, alpha, grayed);
        _native?.Draw(ctx, world, alpha, grayed);
    }

    private void DrawShape(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (shape != GraphShape.Rect)
        {
            return;
        }

        var r = new Rect(0, 0, RawWidth, RawHeight);
        UIDraw.FillRect(ctx, world, r, UIDraw.Apply(fillColor, alpha, grayed));
        if (lineSize > 0f)
        {
            var half = lineSize / 2f;
            UIDraw.OutlineRect(ctx, world, new Rect(half, half, r.Width - lineSize, r.Height - lineSize), lineSize, UIDraw.Apply(lineColor, alpha, grayed));
        }
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        var g = desc.graph;
        if (g is null)
        {
            return;
        }

        shape = DescParse.Enum(g.shape, GraphShape.Rect);
        fillColor = DescParse.Color(g.fill, Color.White);
        lineColor = DescParse.Color(g.line, Color.Black);
        lineSize = g.lineSize ?? 0f;
    }
}
