using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>The stand-in look of skeletons and armatures: a ring that widens and rays that turn as the animation goes.</summary>
internal static class EffectPainter
{
    private const int Rays = 6;

    public static void Draw(IDrawContext ctx, in ScreenMapping view, Transform t, float size, Color color, float progress, int layer, bool mirrored)
    {
        var s = t.LossyScale;
        var radius = view.ToPixels(size * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        if (radius <= 0f || color.A <= 0f)
        {
            return;
        }

        var center = view.WorldToScreen(t.Position);
        var ring = radius * (0.4f + (0.6f * progress));
        var thickness = MathF.Max(1f, radius * 0.08f);
        ctx.DrawCircleLines(center, ring, thickness, color.WithAlpha(color.A * (1f - (0.5f * progress))));

        // each slot's rays sit at their own angle so stacked slots stay apart
        var turn = (mirrored ? -1f : 1f) * ((progress * MathF.Tau / Rays) + (layer * 0.4f));
        for (var i = 0; i < Rays; i++)
        {
            var a = turn + (i * MathF.Tau / Rays);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            ctx.DrawLine(center + (dir * ring * 0.6f), center + (dir * ring * 1.1f), thickness, color);
        }
    }
}
