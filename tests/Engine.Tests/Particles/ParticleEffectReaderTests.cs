/*
 * Tests how particle effects are read from JSON text and how they reach a particle system through
 * an object template. The reader is given well-formed, partly bad and unusable text, and the
 * result is checked together with the log captured meanwhile. A bad field costs that field alone,
 * while text that is no effect at all gives null. The template tests go on to instantiate objects
 * from what was read.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Particles;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Particles;

public sealed class ParticleEffectReaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_form_of_value_is_read()
    {
        using var log = new LogCapture();
        // The text mixes the accepted forms: a field name in other letter case, a lone number or a
        // pair for a range, colours as hex or numbers, a trailing comma and a comment. The empty
        // log shows that none counts as an error.
        var fx = ParticleEffectReader.Read(
            """
            {
              "Duration": 2, "loop": false, "playOnAwake": false, "maxParticles": 50, "seed": 3,
              "startLifetime": [0.5, 1.5], "startSpeed": 2, "startSize": [0.1, 0.2], "startRotation": [0, 90], "rotationSpeed": 45,
              "startColor": ["#FF0000", [0, 0, 1, 0.5]], "gravity": [0, -9.8], "space": "world", "unscaledTime": true,
              "emission": { "rate": 12, "rateOverTime": [[0, 1], [1, 0]], "bursts": [ { "time": 0.5, "count": 7, "cycles": 2, "interval": 0.1 }, { "count": 3 } ] },
              "shape": { "kind": "cone", "radius": 0.3, "angle": 15 },
              "sizeOverLifetime": [[0, 0], [0.5, 1], [1, 0]],
              "speedOverLifetime": 0.5,
              "velocityOverLifetime": { "y": [ { "time": 0, "value": 0, "in": 0, "out": 4 }, { "time": 1, "value": 2 } ] },
              "colorOverLifetime": [[0, "#FFFFFF"], [1, "#FFFFFF00"]], "blend": "additive",
              // comments are allowed
            }
            """,
            "test")!;

        Assert.Empty(log.Lines);
        Assert.Equal((2f, false, false, 50, 3), (fx.Duration, fx.Loop, fx.PlayOnAwake, fx.MaxParticles, fx.Seed));
        Assert.Equal(new FloatRange(0.5f, 1.5f), fx.StartLifetime);
        Assert.Equal(new FloatRange(2f, 2f), fx.StartSpeed);
        Assert.Equal(new ColorRange(Color.Red, new Color(0f, 0f, 1f, 0.5f)), fx.StartColor);
        Assert.Equal(new Vector2(0f, -9.8f), fx.Gravity);
        Assert.Equal((ParticleSpace.World, true), (fx.Space, fx.UseUnscaledTime));
        Assert.Equal(12f, fx.EmissionRate);
        Assert.Equal(0.5f, fx.EmissionRateOverTime!.Evaluate(0.5f), 4);
        // The second burst names no time, so it starts at 0, and its cycles and interval equal the
        // defaults of the ParticleBurst constructor.
        Assert.Equal([new ParticleBurst(0.5f, 7, 2, 0.1f), new ParticleBurst(0f, 3)], fx.Bursts);
        Assert.Equal((EmissionShapeKind.Cone, 0.3f, 15f), (fx.Shape.Kind, fx.Shape.Radius, fx.Shape.Angle));

        // keys given as pairs are joined by straight lines
        Assert.Equal(0.5f, fx.SizeOverLifetime!.Evaluate(0.25f), 4);
        Assert.Equal(0.5f, fx.SpeedOverLifetime!.Evaluate(0.9f));
        Assert.Null(fx.VelocityOverLifetimeX);
        // A straight line from 0 to 2 would give 0.5 at a quarter of the way; the out tangent of 4
        // lifts the curve above that.
        Assert.True(fx.VelocityOverLifetimeY!.Evaluate(0.25f) > 0.5f, "its own tangents make it rise faster than a line");
        Assert.Equal(0.5f, fx.ColorOverLifetime!.Evaluate(0.5f).A, 4);
        Assert.Equal(BlendMode.Additive, fx.Blend);
    }

    /// <summary>
    /// Pairs a fragment of JSON with text the log must contain. That text is the field's name in
    /// some rows and the offending value or the reason in others, such as two keys at the same
    /// time.
    /// </summary>
    public static TheoryData<string, string> BadFields => new()
    {
        { """ "duration": "long" """, "duration" },
        { """ "startSize": [1, 2, 3] """, "startSize" },
        { """ "startColor": "#nothex" """, "startColor" },
        { """ "space": "Galaxy" """, "Galaxy" },
        { """ "shape": { "kind": "Star" } """, "kind" },
        { """ "emission": { "bursts": [ { "count": "many" } ] } """, "count" },
        { """ "sizeOverLifetime": [[0, 1], [0, 2]] """, "same time" },
        { """ "colorOverLifetime": [[0]] """, "colorOverLifetime" },
        { """ "sparkle": true """, "unknown field \"sparkle\"" },
        { """ "texture": "Nowhere/none" """, "no Texture2D at Nowhere/none" },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_is_logged_and_left_at_its_default_while_the_rest_loads(string field, string logged)
    {
        using var log = new LogCapture();
        // The doubled dollar sign makes single braces literal and double ones the insertion. The
        // bad field sits between two good ones, so startSpeed can load only if reading goes on
        // after the error.
        var fx = ParticleEffectReader.Read($$"""{ "maxParticles": 9, {{field}}, "startSpeed": 4 }""", "fx")!;

        Assert.True(log.Has(LogKind.Error, logged), string.Join("\n", log.Lines));
        Assert.Equal(9, fx.MaxParticles);
        Assert.Equal(new FloatRange(4f, 4f), fx.StartSpeed);
        // Matters for the startSize row, whose three numbers fit neither a single value nor a
        // pair; the other rows do not set the field.
        Assert.Equal(new ParticleEffect().StartSize, fx.StartSize);
    }

    /// <summary>
    /// One text breaks off in mid object, the other is valid JSON but an array rather than an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{ \"duration\": ")]
    [InlineData("[1, 2]")]
    public void Text_that_is_not_an_effect_gives_none_and_a_logged_error(string json)
    {
        using var log = new LogCapture();
        Assert.Null(ParticleEffectReader.Read(json, "broken.json"));
        Assert.True(log.Has(LogKind.Error, "broken.json"));
    }

    [Theory]
    [InlineData("Effects/MergeSparkle", false, 24)]
    [InlineData("Effects/CoinTrail", true, 1)]
    public void The_shipped_effects_load_through_templates_by_path_and_inline_and_play(string path, bool loops, int firstFrame)
    {
        using var log = new LogCapture();
        var template = _host.Runtime.Content.TryLoad<ObjectTemplate>(path)!;
        var ps = SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        _host.Step();

        Assert.Empty(log.Lines);
        Assert.Equal(loops, ps.Loop);
        Assert.Equal(ParticleSpace.World, ps.Space);
        // The count after one frame is fixed by the shipped effect itself, so editing that effect
        // can break this line.
        Assert.Equal(firstFrame, ps.ParticleCount);

        // Long enough for the effect that does not loop to finish and lose its last particle.
        _host.Step(240);
        Assert.Equal(loops, ps.IsAlive());
    }

    /// <summary>
    /// The number 5 is neither form and the path leads nowhere, yet both components are still
    /// created: the bad property is logged and skipped.
    /// </summary>
    [Fact]
    public void A_template_effect_that_is_neither_an_object_nor_a_found_path_is_logged_and_the_system_keeps_its_defaults()
    {
        using var log = new LogCapture();
        var template = ObjectTemplateReader.Read(
            """{ "components": [ { "type": "ParticleSystem", "properties": { "effect": 5 } }, { "type": "ParticleSystem", "properties": { "effect": "Effects/Missing" } } ] }""",
            "t")!;
        var systems = new List<ParticleSystem>();
        SceneObject.Instantiate(template).GetComponents(systems);

        Assert.True(log.Has(LogKind.Error, "an effect is an object or a content path"));
        Assert.True(log.Has(LogKind.Error, "Effects/Missing"));
        Assert.Equal(2, systems.Count);
        Assert.All(systems, ps => Assert.Equal(new ParticleEffect().MaxParticles, ps.MaxParticles));
    }
}
