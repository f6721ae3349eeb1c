using System.Numerics;
using FruitMerge.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Color = FruitMerge.Engine.Rendering.Color;
using Font = FruitMerge.Engine.Rendering.Font;
using Rectangle = Raylib_cs.Rectangle;
using Texture2D = FruitMerge.Engine.Rendering.Texture2D;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// Draws in design pixels into the frame's render texture; the device scales the whole design area by the
/// render scale, so only clips need converting to texture pixels.
/// </summary>
public sealed class RaylibDrawContext : IDrawContext
{
    private const int MeshChunkTriangles = 1024;

    private readonly RaylibGraphicsDevice _device;
    private readonly List<Rect> _clips = [];

    // the built-in font takes NUL-ended UTF-8: one buffer, grown as needed, instead of a string per line
    private byte[] _utf8 = new byte[256];
    private Vector2 _scale = Vector2.One;
    private int _targetWidth;
    private int _targetHeight;
    private Rendering.BlendMode _blend;

    internal RaylibDrawContext(RaylibGraphicsDevice device)
    {
        _device = device;
    }

    /// <summary>Changing it flushes what is batched, so each mode costs a draw call.</summary>
    public Rendering.BlendMode BlendMode
    {
        get => _blend;
        set
        {
            if (_blend == value)
            {
                return;
            }

            Rlgl.DrawRenderBatchActive();
            _blend = value;
            RaylibGraphicsDevice.UseBlending(value);
        }
    }

    /// <summary>Clips still open; the device closes them at the end of the frame.</summary>
    internal int ClipDepth => _clips.Count;

    public void Clear(Color color)
    {
        // clearing skips the batch: flush what was drawn so far first, or it would land on top of the clear
        Rlgl.DrawRenderBatchActive();
        if (_clips.Count == 0)
        {
            Rl.ClearBackground(ToRaylib(color));
            return;
        }

        // inside a clip, clear only the clip, replacing what is there instead of blending over it
        RaylibGraphicsDevice.UseReplaceBlending();
        Rl.DrawRectangleRec(new Rectangle(0, 0, _targetWidth / _scale.X, _targetHeight / _scale.Y), ToRaylib(color));
        RaylibGraphicsDevice.UseBlending(_blend);
    }

    public void DrawTexture(Texture2D texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.GetGpuAtLoadedLevel(_device) is not RaylibTexture gpu)
        {
            return;
        }

        // a smaller mipmap level covers the same picture in fewer texels
        if (gpu.Width != texture.Width || gpu.Height != texture.Height)
        {
            var sx = (float)gpu.Width / texture.Width;
            var sy = (float)gpu.Height / texture.Height;
            source = new Rect(source.X * sx, source.Y * sy, source.Width * sx, source.Height * sy);
        }

        // the window library places the rotation origin at the destination's position; ours is its top-left
        var d = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        Rl.DrawTexturePro(gpu.Texture, ToRaylib(source), d, origin, rotation, ToRaylib(tint));
    }

    public void DrawMesh(Texture2D texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices, Color tint, Color fillColor, float fillPhase)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (indices.Length < 3 || texture.GetGpuAtLoadedLevel(_device) is not RaylibTexture gpu)
        {
            return;
        }

        var filled = fillPhase > 0f && _device.FillShader.Begin(fillColor, fillPhase);
        var triangles = indices.Length / 3;
        for (var first = 0; first < triangles; first += MeshChunkTriangles)
        {
            var count = Math.Min(MeshChunkTriangles, triangles - first);

            // each triangle goes as a quad with one corner twice, as the library sends its own triangles: the batch
            // stays in the mode every texture draw uses; room for the whole chunk, so no triangle is split
            Rlgl.CheckRenderBatchLimit(count * 4);
            Rlgl.SetTexture(gpu.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (var t = first; t < first + count; t++)
            {
                var a = indices[t * 3];
                var b = indices[(t * 3) + 1];
                var c = indices[(t * 3) + 2];
                var ab = positions[b] - positions[a];
                var ac = positions[c] - positions[a];
                var cross = (ab.X * ac.Y) - (ab.Y * ac.X);
                if (cross == 0f)
                {
                    continue;
                }

                // back faces are culled: send every triangle turning the way the library draws its own
                if (cross > 0f)
                {
                    (b, c) = (c, b);
                }

                MeshVertex(a, positions, uvs, colors, tint);
                MeshVertex(b, positions, uvs, colors, tint);
                MeshVertex(b, positions, uvs, colors, tint);
                MeshVertex(c, positions, uvs, colors, tint);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        if (filled)
        {
            RaylibFillShader.End();
        }
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Vector2 origin, float rotation, Color tint, AlphaMask mask)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!TryResolve(texture, source, out var tex, out var src))
        {
            return;
        }

        var d = new Rectangle(dest.X + origin.X, dest.Y + origin.Y, dest.Width, dest.Height);
        mask = mask.For(dest);
        if (mask.Texture is { } m)
        {
            if (TryResolve(m, mask.Region, out var maskTex, out var maskSrc))
            {
                _device.MaskShader.Draw(tex, src, d, origin, rotation, ToRaylib(tint), maskTex, maskSrc, mask.Invert);
                return;
            }

            // a mask that is gone hides everything, or nothing when inverted
            if (!mask.Invert)
            {
                return;
            }
        }

        Rl.DrawTexturePro(tex, src, d, origin, rotation, ToRaylib(tint));
    }

    public void DrawRect(Rect rect, Color color) => Rl.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void DrawRectLines(Rect rect, float thickness, Color color) =>
        Rl.DrawRectangleLinesEx(ToRaylib(rect), thickness, ToRaylib(color));

    public void DrawCircle(Vector2 center, float radius, Color color) =>
        Rl.DrawCircleSector(center, radius, 0f, 360f, Segments(radius), ToRaylib(color));

    /// <summary>The ring lies inside the radius, as rectangle outlines lie inside their rectangle.</summary>
    public void DrawCircleLines(Vector2 center, float radius, float thickness, Color color) =>
        Rl.DrawRing(center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, Segments(radius), ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Rl.DrawLineEx(from, to, thickness, ToRaylib(color));

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color) =>
        DrawText(font, text, position, size, spacing, color, 0f);

    public void DrawText(Font font, string text, Vector2 position, float size, float spacing, Color color, float rotation)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (string.IsNullOrEmpty(text) || !(size > 0f))
        {
            return;
        }

        var rotated = rotation != 0f && float.IsFinite(rotation);
        var origin = position;
        if (rotated)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(position.X, position.Y, 0f);
            Rlgl.Rotatef(rotation, 0f, 0f, 1f);
            origin = Vector2.Zero;
        }

        var tint = ToRaylib(color);
        var readable = !font.IsDestroyed && font.Glyphs.IsReadable;
        var builtIn = readable ? default : _device.ResolveFont(font);

        // lines are drawn one by one so that each is exactly the size apart, as measured
        var rest = text.AsSpan();
        var y = origin.Y;
        while (true)
        {
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            if (line.Length > 0)
            {
                if (readable)
                {
                    DrawLine(font.Glyphs, line, new Vector2(origin.X, y), size, spacing, tint);
                }
                else
                {
                    DrawBuiltInLine(builtIn, line, new Vector2(origin.X, y), size, spacing, tint);
                }
            }

            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
            y += size;
        }

        if (rotated)
        {
            Rlgl.PopMatrix();
        }
    }

    public Vector2 MeasureText(Font font, string text, float size, float spacing)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0f, size);
        }

        if (!font.IsDestroyed && font.Glyphs.IsReadable)
        {
            return font.Glyphs.Measure(text, size, spacing);
        }

        var f = _device.ResolveFont(font);
        var width = 0f;
        var lines = 0;
        var rest = text.AsSpan();
        while (true)
        {
            lines++;
            var end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            if (line.Length > 0)
            {
                width = MathF.Max(width, MeasureBuiltInLine(f, line, size, spacing));
            }

            if (end < 0)
            {
                break;
            }

            rest = rest[(end + 1)..];
        }

        return new Vector2(width, lines * size);
    }

    private unsafe void DrawBuiltInLine(Raylib_cs.Font font, ReadOnlySpan<char> line, Vector2 at, float size, float spacing, Raylib_cs.Color tint)
    {
        Utf8(line);
        fixed (byte* p = _utf8)
        {
            Rl.DrawTextEx(font, (sbyte*)p, at, size, spacing, tint);
        }
    }

    private unsafe float MeasureBuiltInLine(Raylib_cs.Font font, ReadOnlySpan<char> line, float size, float spacing)
    {
        Utf8(line);
        fixed (byte* p = _utf8)
        {
            return Rl.MeasureTextEx(font, (sbyte*)p, size, spacing).X;
        }
    }

    private void Utf8(ReadOnlySpan<char> line)
    {
        var need = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_utf8.Length < need)
        {
            _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
        }

        var n = System.Text.Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[n] = 0;
    }

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(rect) : rect;
        _clips.Add(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }

        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count > 0)
        {
            ApplyClip(_clips[^1]);
        }
        else
        {
            Rl.EndScissorMode();
        }
    }

    internal void BeginFrame(Vector2 scale, int targetWidth, int targetHeight)
    {
        _scale = scale;
        _targetWidth = targetWidth;
        _targetHeight = targetHeight;
        _clips.Clear();
        _blend = Rendering.BlendMode.Alpha;
    }

    /// <summary>Closes clips the frame left open, so the present is not clipped.</summary>
    internal void EndFrame()
    {
        if (_clips.Count > 0)
        {
            _clips.Clear();
            Rl.EndScissorMode();
        }
    }

    /// <summary>Lifts the scissor while another target is drawn into.</summary>
    internal void SuspendClip()
    {
        if (_clips.Count > 0)
        {
            Rl.EndScissorMode();
        }
    }

    internal void ResumeClip()
    {
        if (_clips.Count > 0)
        {
            ApplyClip(_clips[^1]);
        }
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static void MeshVertex(int i, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color> colors, Color tint)
    {
        var c = colors.IsEmpty ? tint : colors[i] * tint;
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        var uv = uvs.IsEmpty ? Vector2.Zero : uvs[i];
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(positions[i].X, positions[i].Y);
    }

    /// <summary>The window library's texture and source rectangle for a texture of either kind.</summary>
    private bool TryResolve(Texture texture, Rect source, out Raylib_cs.Texture2D tex, out Rectangle src)
    {
        switch (texture)
        {
            case Texture2D t when t.GetGpuAtLoadedLevel(_device) is RaylibTexture g:
                // a smaller mipmap level covers the same picture in fewer texels
                tex = g.Texture;
                float sx = (float)g.Width / t.Width, sy = (float)g.Height / t.Height;
                src = new Rectangle(source.X * sx, source.Y * sy, source.Width * sx, source.Height * sy);
                return true;
            case RenderTexture r when r.GetGpu(_device) is RaylibRenderTexture g:
                // stored bottom-up: the same rows counted from the bottom, turned upside down (a mirrored request the other way)
                tex = g.Target.Texture;
                var h = MathF.Abs(source.Height);
                src = new Rectangle(source.X, tex.Height - source.Y - h, source.Width, source.Height < 0f ? h : -h);
                return true;
            default:
                tex = default;
                src = default;
                return false;
        }
    }

    private static int Segments(float radius) => Math.Clamp((int)MathF.Ceiling(radius * 0.75f), 24, 180);

    private void DrawLine(GlyphCache glyphs, ReadOnlySpan<char> line, Vector2 at, float size, float spacing, Raylib_cs.Color tint)
    {
        var x = at.X;
        var baseline = at.Y + (glyphs.Baseline * size);
        var k = size / GlyphCache.RasterSize;
        for (var i = 0; i < line.Length;)
        {
            var g = glyphs.GetRasterized(GlyphCache.NextCodepoint(line, ref i));
            if (g.Kind == GlyphKind.ZeroWidth)
            {
                continue;
            }

            if (g.Page is { } page && g.Owner.Font.GetGpu(_device) is RaylibFont gpu && gpu.Texture(page) is { } tex)
            {
                var source = new Rectangle(g.X, g.Y, g.Width, g.Height);
                var dest = new Rectangle(x + (g.OffsetX * size), baseline + (g.OffsetY * size), g.Width * k, g.Height * k);
                Rl.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, tint);
            }

            x += (g.Advance * size) + spacing;
        }
    }

    private void ApplyClip(Rect clip)
    {
        // the scissor works in render-texture pixels, top-left origin; round outwards to whole pixels
        var x0 = Math.Clamp((int)MathF.Floor(clip.X * _scale.X), 0, _targetWidth);
        var y0 = Math.Clamp((int)MathF.Floor(clip.Y * _scale.Y), 0, _targetHeight);
        var x1 = Math.Clamp((int)MathF.Ceiling(clip.Right * _scale.X), x0, _targetWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling(clip.Bottom * _scale.Y), y0, _targetHeight);
        Rl.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
    }
}
