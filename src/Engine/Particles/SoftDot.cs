using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>The picture of particles that have none: a white dot fading out to its rim, one per run (a
/// texture's device copy belongs to the run that drew it).</summary>
internal static class SoftDot
{
    private const int Size = 32;

    private static EngineRuntime? _owner;
    private static Texture2D? _texture;

    public static Texture2D Texture
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (_texture is null || _texture.IsDestroyed || !ReferenceEquals(_owner, runtime))
            {
                _texture = Make();
                _owner = runtime;
            }

            return _texture;
        }
    }

    internal static Texture2D Make()
    {
        var rgba = new byte[Size * Size * 4];
        const float half = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Min(1f, MathF.Sqrt((dx * dx) + (dy * dy)));

                // smooth from full at the centre to nothing at the rim
                var a = 1f - (d * d * (3f - (2f * d)));
                var i = ((y * Size) + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(a * 255f);
            }
        }

        return new Texture2D("ParticleDot", Size, Size, rgba);
    }
}
