using System.Numerics;
using FruitMerge.Engine.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// Draws a texture with its alpha multiplied by a mask texture's alpha. The mask's coordinates follow the drawn
/// texture's by a scale and offset, so the mask region lands on the destination rectangle however it turns.
/// Each masked draw goes to the GPU at once, since its uniforms differ from the next one's.
/// </summary>
internal sealed class RaylibMaskShader : IDisposable
{
    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec4 maskMap;
        uniform float maskInvert;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 m = fragTexCoord * maskMap.xy + maskMap.zw;
            float a = (m.x < 0.0 || m.y < 0.0 || m.x > 1.0 || m.y > 1.0) ? 0.0 : texture(maskTexture, m).a;
            finalColor = vec4(c.rgb, c.a * mix(a, 1.0 - a, maskInvert));
        }
        """;

    private readonly Shader _shader;
    private readonly int _maskLoc;
    private readonly int _mapLoc;
    private readonly int _invertLoc;

    public RaylibMaskShader()
    {
        _shader = Rl.LoadShaderFromMemory(null, FragmentCode);
        IsValid = Rl.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsValid)
        {
            EngineLog.Error("[RaylibGraphicsDevice]the mask shader did not compile; masked pictures are drawn unmasked");
            return;
        }

        _maskLoc = Rl.GetShaderLocation(_shader, "maskTexture");
        _mapLoc = Rl.GetShaderLocation(_shader, "maskMap");
        _invertLoc = Rl.GetShaderLocation(_shader, "maskInvert");
    }

    public bool IsValid { get; }

    /// <summary>Draws as <c>DrawTexturePro</c> does, masked by <paramref name="maskSource"/> of <paramref name="mask"/> laid over the destination.</summary>
    public void Draw(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Raylib_cs.Color tint,
        Texture2D mask, Rectangle maskSource, bool invert)
    {
        if (!IsValid)
        {
            Rl.DrawTexturePro(texture, source, dest, origin, rotation, tint);
            return;
        }

        var (u0, v0, u1, v1) = CornerCoords(texture, source);
        var (m0, n0, m1, n1) = CornerCoords(mask, maskSource);
        if (u1 == u0 || v1 == v0)
        {
            return;
        }

        var ax = (m1 - m0) / (u1 - u0);
        var ay = (n1 - n0) / (v1 - v0);
        var map = new Vector4(ax, ay, m0 - (ax * u0), n0 - (ay * v0));

        Rlgl.DrawRenderBatchActive();
        Rl.BeginShaderMode(_shader);
        Rl.SetShaderValue(_shader, _mapLoc, map, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_shader, _invertLoc, invert ? 1f : 0f, ShaderUniformDataType.Float);
        Rl.SetShaderValueTexture(_shader, _maskLoc, mask);
        Rl.DrawTexturePro(texture, source, dest, origin, rotation, tint);
        Rl.EndShaderMode();
    }

    public void Dispose()
    {
        if (IsValid && Rl.IsWindowReady())
        {
            Rl.UnloadShader(_shader);
        }
    }

    /// <summary>Texture coordinates at the destination's top-left and bottom-right, as the library lays them for a
    /// source whose negative width or height mirrors it.</summary>
    private static (float U0, float V0, float U1, float V1) CornerCoords(Texture2D t, Rectangle s)
    {
        var w = MathF.Abs(s.Width);
        var h = MathF.Abs(s.Height);
        float left = s.X / t.Width, right = (s.X + w) / t.Width;
        float top = s.Y / t.Height, bottom = (s.Y + h) / t.Height;
        return (s.Width < 0 ? right : left, s.Height < 0 ? bottom : top, s.Width < 0 ? left : right, s.Height < 0 ? top : bottom);
    }
}
