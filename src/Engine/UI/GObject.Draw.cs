using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>The per-frame walks: drawing in child order and hit testing in reverse, each object through its matrix.</summary>
public partial class GObject
{
    /// <summary>Draws the object unless it is hidden or fully transparent.</summary>
    internal void DrawSelf(IDrawContext ctx, in Matrix3x2 parentMatrix, float parentAlpha, bool parentGrayed)
    {
        if (!finalVisible)
        {
            return;
        }

        var a = parentAlpha * _alpha;
        if (a <= 0f)
        {
            return;
        }

        EnsureSizeCorrect();
        var m = LocalMatrix * parentMatrix;
        Draw(ctx, m, a, parentGrayed || _grayed);
    }

    /// <summary>The topmost touchable object under the stage point, here or below, or null.</summary>
    internal GObject? HitTestSelf(Vector2 stagePoint, in Matrix3x2 parentMatrix)
    {
        if (!_touchable || !finalVisible)
        {
            return null;
        }

        var m = LocalMatrix * parentMatrix;
        if (!Matrix3x2.Invert(m, out var inv))
        {
            return null;
        }

        return HitTest(stagePoint, m, Vector2.Transform(stagePoint, inv));
    }

    /// <summary>Draws the object's content; <paramref name="world"/> maps its local space to the stage.</summary>
    protected internal virtual void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
    }

    /// <summary>What a touch at <paramref name="local"/> (this object's space) hits: by default the object's rectangle.</summary>
    protected internal virtual GObject? HitTest(Vector2 stagePoint, in Matrix3x2 world, Vector2 local) =>
        local.X >= 0f && local.Y >= 0f && local.X < _width && local.Y < _height ? this : null;
}
