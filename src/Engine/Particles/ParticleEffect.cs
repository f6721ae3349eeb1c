using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>
/// How a particle system looks and moves: what <see cref="ParticleSystem"/> plays, and what content describes in
/// JSON (see <see cref="ParticleEffectReader"/>). Over-life curves and the gradient take the particle's age as a
/// share of its lifetime (0 to 1); <see cref="EmissionRateOverTime"/> takes the share of the cycle gone.
/// </summary>
public sealed class ParticleEffect
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles alive at most; births beyond it are dropped.</summary>
    public int MaxParticles { get; set; } = 1000;

    public FloatRange StartLifetime { get; set; } = 1f;

    /// <summary>World units a second.</summary>
    public FloatRange StartSpeed { get; set; } = 1f;

    /// <summary>Diameter in world units.</summary>
    public FloatRange StartSize { get; set; } = 0.1f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>World units a second squared, in world space.</summary>
    public Vector2 Gravity { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Plays by real time, whatever the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The same seed plays the same particles each time; none: different ones each play.</summary>
    public int? Seed { get; set; }

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Multiplies <see cref="EmissionRate"/> over the cycle; none: 1.</summary>
    public AnimationCurve? EmissionRateOverTime { get; set; }

    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = new();

    /// <summary>Multiplies the start size over life.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start velocity over life.</summary>
    public AnimationCurve? SpeedOverLifetime { get; set; }

    /// <summary>World units a second added over life, along the system's space.</summary>
    public AnimationCurve? VelocityOverLifetimeX { get; set; }

    public AnimationCurve? VelocityOverLifetimeY { get; set; }

    /// <summary>Multiplies the start colour over life.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>The picture of each particle; none: <see cref="Sprite"/>, or a soft round dot.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>A region of an atlas for each particle, when no <see cref="Texture"/> is set.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How particles blend with what is behind them when the system has no material (a material's
    /// shader decides otherwise): additive for glows and sparks.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>A copy that shares the curves, the gradient and the pictures, which are only read.</summary>
    public ParticleEffect Clone()
    {
        var copy = (ParticleEffect)MemberwiseClone();
        copy.Shape = Shape.Clone();
        copy.Bursts = [.. Bursts];
        return copy;
    }
}
