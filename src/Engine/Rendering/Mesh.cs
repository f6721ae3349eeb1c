using System.Numerics;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Triangles in the object's own space (world units, y up): vertices, texture coordinates (0..1, v up from the
/// texture's bottom), colours per vertex and three vertex indices per triangle. Texture coordinates and colours
/// are optional (none: the texture's corner and white). The parts may be set in any order; a mesh whose parts
/// do not fit together is logged and not drawn.
/// </summary>
public sealed class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public Mesh(string name = "Mesh")
        : base(name)
    {
    }

    /// <summary>Setting it recomputes <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            Changed();
            RecalculateBounds();
        }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value ?? [];
            Changed();
        }
    }

    public Color[] Colors
    {
        get => _colors;
        set
        {
            _colors = value ?? [];
            Changed();
        }
    }

    public int[] Triangles
    {
        get => _triangles;
        set
        {
            _triangles = value ?? [];
            Changed();
        }
    }

    public int VertexCount => _vertices.Length;

    /// <summary>The box around the vertices in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Goes up with every change, so a drawer can tell a mesh it checked from a changed one.</summary>
    public int Version { get; private set; }

    /// <summary>A quad of the size, <paramref name="pivot"/> (0..1 from its bottom-left; default the centre) on
    /// the origin, showing the whole texture.</summary>
    public static Mesh CreateQuad(float width = 1f, float height = 1f, Vector2? pivot = null, string name = "Quad")
    {
        var p = pivot ?? new Vector2(0.5f, 0.5f);
        var x0 = -p.X * width;
        var y0 = -p.Y * height;
        var x1 = x0 + width;
        var y1 = y0 + height;
        return new Mesh(name)
        {
            Vertices = [new(x0, y0, 0f), new(x1, y0, 0f), new(x1, y1, 0f), new(x0, y1, 0f)],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = _vertices[0];
        var max = min;
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Whether the parts fit together; <paramref name="problem"/> says what does not.</summary>
    public bool Validate(out string problem)
    {
        var n = _vertices.Length;
        if (_triangles.Length % 3 != 0)
        {
            problem = $"{_triangles.Length} triangle indices are not a whole number of triangles";
            return false;
        }

        if (_uv.Length != 0 && _uv.Length != n)
        {
            problem = $"{_uv.Length} texture coordinates for {n} vertices";
            return false;
        }

        if (_colors.Length != 0 && _colors.Length != n)
        {
            problem = $"{_colors.Length} colours for {n} vertices";
            return false;
        }

        foreach (var i in _triangles)
        {
            if ((uint)i >= (uint)n)
            {
                problem = $"triangle index {i} is outside the {n} vertices";
                return false;
            }
        }

        problem = string.Empty;
        return true;
    }

    private void Changed() => Version++;
}
