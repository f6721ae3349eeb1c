using FruitMerge.Engine.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// The fragment shader that blends a drawn colour towards a fill colour, loaded on first use. When the device
/// cannot build it, that is logged once and fills draw as plain colour.
/// </summary>
internal sealed class RaylibFillShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fillColor;
        uniform float fillPhase;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(mix(c.rgb, fillColor.rgb, fillPhase), c.a);
        }
        """;

    private Shader _shader;
    private int _colorLoc;
    private int _phaseLoc;
    private bool _tried;
    private bool _loaded;

    /// <summary>Begins drawing through the shader with the fill; false (nothing begun) when there is no shader.</summary>
    public bool Begin(Rendering.Color fill, float phase)
    {
        if (!Load())
        {
            return false;
        }

        Rl.BeginShaderMode(_shader);
        Rl.SetShaderValue(_shader, _colorLoc, new System.Numerics.Vector4(fill.R, fill.G, fill.B, fill.A), ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(_shader, _phaseLoc, phase, ShaderUniformDataType.Float);
        return true;
    }

    public static void End() => Rl.EndShaderMode();

    public void Dispose()
    {
        if (_loaded && Rl.IsWindowReady())
        {
            Rl.UnloadShader(_shader);
        }

        _loaded = false;
    }

    private bool Load()
    {
        if (_tried)
        {
            return _loaded;
        }

        _tried = true;
        unsafe
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(Fragment + "\0");
            fixed (byte* fs = bytes)
            {
                _shader = Rl.LoadShaderFromMemory(null, (sbyte*)fs);
            }
        }

        // on a shader it cannot build, the library hands back its default one
        if (!Rl.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            EngineLog.Error("[RaylibGraphicsDevice]the fill shader could not be built; fills draw without blending");
            return false;
        }

        _colorLoc = Rl.GetShaderLocation(_shader, "fillColor");
        _phaseLoc = Rl.GetShaderLocation(_shader, "fillPhase");
        _loaded = true;
        return true;
    }
}
