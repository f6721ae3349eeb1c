using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/>, placed by the object's transform, with the texture
/// of the property block's or the material's "_MainTex" (none: plain white) in the renderer's colour times the
/// material's and the block's "_Color". A block's "_FillPhase" blends the colour towards its "_FillColor".
/// <para>The lighting settings have no effect on a flat world; they are kept for the code that sets them.</para>
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Vector2[] _positions = [];
    private Vector2[] _uvs = [];
    private Mesh? _checkedMesh;
    private int _checkedVersion = -1;
    private bool _checkedValid;

    /// <summary>-1: no lightmap.</summary>
    public int LightmapIndex { get; set; } = -1;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    public bool UseLightProbes { get; set; } = true;

    public bool UseReflectionProbes { get; set; } = true;

    public MotionVectorGenerationMode MotionVectorGenerationMode { get; set; } = MotionVectorGenerationMode.Object;

    public bool MotionVectors { get; set; } = true;

    public bool AllowOcclusionWhenDynamic { get; set; } = true;

    /// <summary>The mesh's box placed by the transform; a point at the object without a mesh.</summary>
    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || mesh.IsDestroyed || mesh.VertexCount == 0)
            {
                return new Bounds(t.Position, Vector3.Zero);
            }

            var local = mesh.Bounds;
            return Bounds.OfRect(new Vector2(local.Min.X, local.Min.Y), new Vector2(local.Max.X, local.Max.Y), t.WorldMatrix, t.Position.Z);
        }
    }

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        if (GetComponent<MeshFilter>()?.Mesh is not { } mesh || mesh.IsDestroyed || mesh.Triangles.Length == 0 || !IsDrawable(mesh))
        {
            return;
        }

        var material = Material is { IsDestroyed: false } m ? m : null;
        var texture = TextureFromBlock(material?.GetTexture("_MainTex"));
        if (texture is null || texture.IsDestroyed)
        {
            texture = EngineRuntime.Current.Renderer.WhitePixel;
        }

        var n = mesh.VertexCount;
        if (_positions.Length < n)
        {
            _positions = new Vector2[n];
            _uvs = new Vector2[n];
        }

        var world = Transform.WorldMatrix;
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        for (var i = 0; i < n; i++)
        {
            var v = vertices[i];
            _positions[i] = view.WorldToScreen(Vector2.Transform(new Vector2(v.X, v.Y), world));

            // textures keep row 0 at the top, mesh coordinates count up from the bottom
            _uvs[i] = uv.Length == 0 ? Vector2.Zero : new Vector2(uv[i].X, 1f - uv[i].Y);
        }

        var tint = TintFromBlock(material is null ? Color : Color * material.Color);
        var fillColor = Color.White;
        var fillPhase = 0f;
        if (PropertyBlock is { } block && block.TryGetFloat(ShaderProperties.FillPhase, out var phase) && float.IsFinite(phase))
        {
            fillPhase = Math.Clamp(phase, 0f, 1f);
            fillColor = block.GetColor(ShaderProperties.FillColor);
        }

        ctx.DrawMesh(texture, _positions.AsSpan(0, n), _uvs.AsSpan(0, n), mesh.Colors, mesh.Triangles, tint, fillColor, fillPhase);
    }

    // checked once per change of the mesh, so a broken mesh logs once instead of every frame
    private bool IsDrawable(Mesh mesh)
    {
        if (!ReferenceEquals(mesh, _checkedMesh) || mesh.Version != _checkedVersion)
        {
            _checkedMesh = mesh;
            _checkedVersion = mesh.Version;
            _checkedValid = mesh.Validate(out var problem);
            if (!_checkedValid)
            {
                EngineLog.Error($"[MeshRenderer]{Name}: mesh {mesh.Name} is not drawn: {problem}");
            }
        }

        return _checkedValid;
    }
}
