/*
 * Layers are built up from the bottom: for each one the caller runs BeginLayer, AddClip for each
 * playing clip, then EndLayer, and after the last layer a single Write puts the result on the
 * scene. AddClip gathers weighted samples in the per-layer dictionaries, and EndLayer folds them
 * into the pose dictionaries, which carry over from layer to layer until Write empties them. Paths
 * are resolved below the root and remembered, as are the values first read from each target. Those
 * first values are the base of the lowest layer, so a pose does not build on the one written
 * before it.
 */
using System.Runtime.CompilerServices;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Blends the clips of all layers into one pose and writes it. Floats: within a layer the states add by their
/// weights over what the layers below gave (or the value found when first bound), and the layer goes over the
/// layers below by its weight. Sprites and active flags take the heaviest state's key where the layer and that
/// state together weigh at least half. Only what some playing clip animates is written.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly Transform _root;
    private readonly Dictionary<string, Transform?> _bindings = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled on first use and kept across poses until Rebind; reading the target afresh each time
    /// would return what Write last put there.
    /// </summary>
    private readonly Dictionary<FloatKey, float> _defaults = [];
    private readonly Dictionary<FloatKey, float> _values = [];
    /// <summary>
    /// Weight is the sum of the weights added for the key, so EndLayer knows how much of the value
    /// below remains.
    /// </summary>
    private readonly Dictionary<FloatKey, (float WeightedSum, float Weight)> _layer = [];
    private readonly Dictionary<SpriteRenderer, (string Path, float Weight)> _layerSprites = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SpriteRenderer, string> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, (bool Value, float Weight)> _layerActive = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, bool> _active = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds failed loads as null too, so each path is tried once; Rebind leaves it alone.
    /// </summary>
    private readonly Dictionary<string, Sprite?> _spriteAssets = new(StringComparer.Ordinal);

    public AnimatorPose(Transform root) => _root = root;

    /// <summary>Forgets the objects found by path and the values they had, so both are found again.</summary>
    public void Rebind()
    {
        _bindings.Clear();
        _defaults.Clear();
    }

    public void BeginLayer()
    {
        _layer.Clear();
        _layerSprites.Clear();
        _layerActive.Clear();
    }

    /// <summary>Adds one clip at a time (seconds into it) with its share of the layer.</summary>
    public void AddClip(AnimationClip clip, float time, float weight)
    {
        // Skipping here also keeps the clip's keys out of the layer, so a weightless clip causes
        // no writes of its own.
        if (weight <= 0f)
        {
            return;
        }

        foreach (var c in clip.Curves)
        {
            if (Bind(c.Path) is not { } t)
            {
                continue;
            }

            // Relies on the order of ClipProperty: colour members start at ColorR and go to a
            // Renderer, those before it go to the Transform. Read and Apply depend on the same
            // pairing.
            EngineObject? target = c.Property >= ClipProperty.ColorR ? t.SceneObject.GetComponent<Renderer>() : t;
            if (target is null)
            {
                continue;
            }

            var key = new FloatKey(target, c.Property);
            var (sum, w) = _layer.GetValueOrDefault(key);
            _layer[key] = (sum + (weight * c.Curve.Evaluate(time)), w + weight);
        }

        foreach (var s in clip.Sprites)
        {
            // The comparison is strict, so of two clips with equal weight the one added first
            // keeps the sprite.
            if (Bind(s.Path)?.SceneObject.GetComponent<SpriteRenderer>() is { } sr && s.TryEvaluate(time, out var path)
                && (!_layerSprites.TryGetValue(sr, out var had) || had.Weight < weight))
            {
                _layerSprites[sr] = (path, weight);
            }
        }

        foreach (var a in clip.Active)
        {
            if (Bind(a.Path)?.SceneObject is { } obj && a.TryEvaluate(time, out var on)
                && (!_layerActive.TryGetValue(obj, out var had) || had.Weight < weight))
            {
                _layerActive[obj] = (on, weight);
            }
        }
    }

    public void EndLayer(float layerWeight)
    {
        foreach (var (key, (sum, w)) in _layer)
        {
            var below = _values.TryGetValue(key, out var v) ? v : Default(key);
            // Equals below * (1 - layerWeight * w) + layerWeight * sum. With below 2, one state of
            // weight 0.25 at value 10 and a full layer: sum is 2.5, giving 2 + (2.5 - 0.5) = 4.
            _values[key] = below + (layerWeight * (sum - (w * below)));
        }

        foreach (var (sr, (path, w)) in _layerSprites)
        {
            // A layer at 0.8 with a state at 0.6 gives 0.48, so the sprite chosen by a lower
            // layer, if any, stays.
            if (layerWeight * w >= 0.5f)
            {
                _sprites[sr] = path;
            }
        }

        foreach (var (obj, (on, w)) in _layerActive)
        {
            if (layerWeight * w >= 0.5f)
            {
                _active[obj] = on;
            }
        }
    }

    /// <summary>Writes what the layers made and clears it for the next pose.</summary>
    public void Write()
    {
        foreach (var (key, v) in _values)
        {
            // Tests the object by its own conversion to bool; a target that tests false is passed
            // over and its entry still cleared below.
            if (key.Target)
            {
                Apply(key, v);
            }
        }

        foreach (var (sr, path) in _sprites)
        {
            if (sr)
            {
                sr.Sprite = SpriteAt(path);
            }
        }

        foreach (var (obj, on) in _active)
        {
            if (obj)
            {
                obj.SetActive(on);
            }
        }

        // Cleared here and not in BeginLayer, because upper layers blend over what lower ones
        // left.
        _values.Clear();
        _sprites.Clear();
        _active.Clear();
    }

    private Transform? Bind(string path)
    {
        // Only a target that tests true is reused. A path that found nothing is searched again on
        // every call, so an object added later is picked up without Rebind.
        if (_bindings.TryGetValue(path, out var t) && t)
        {
            return t;
        }

        t = _root ? _root.Find(path) : null;
        _bindings[path] = t;
        return t;
    }

    private Sprite? SpriteAt(string path)
    {
        if (!_spriteAssets.TryGetValue(path, out var sprite))
        {
            // a missing sprite is logged by the store once and then shows as none
            sprite = EngineRuntime.Current.Content.TryLoad<Sprite>(path);
            _spriteAssets[path] = sprite;
        }

        return sprite;
    }

    private float Default(FloatKey key)
    {
        if (!_defaults.TryGetValue(key, out var v))
        {
            v = Read(key);
            _defaults[key] = v;
        }

        return v;
    }

    private static float Read(FloatKey key)
    {
        if (key.Target is Transform t)
        {
            return key.Property switch
            {
                ClipProperty.PositionX => t.LocalPosition.X,
                ClipProperty.PositionY => t.LocalPosition.Y,
                ClipProperty.PositionZ => t.LocalPosition.Z,
                ClipProperty.Rotation => t.LocalRotation,
                ClipProperty.ScaleX => t.LocalScale.X,
                ClipProperty.ScaleY => t.LocalScale.Y,
                _ => t.LocalScale.Z,
            };
        }

        // The cast holds because AddClip makes keys only for a Transform or a Renderer.
        var c = ((Renderer)key.Target).Color;
        return key.Property switch
        {
            ClipProperty.ColorR => c.R,
            ClipProperty.ColorG => c.G,
            ClipProperty.ColorB => c.B,
            _ => c.A,
        };
    }

    private static void Apply(FloatKey key, float v)
    {
        if (key.Target is Transform t)
        {
            switch (key.Property)
            {
                // Each case replaces one component and writes the whole vector back, so axes no
                // clip animates keep their current value.
                case ClipProperty.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
                case ClipProperty.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
                case ClipProperty.PositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
                case ClipProperty.Rotation: t.LocalRotation = v; break;
                case ClipProperty.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
                case ClipProperty.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
                default: t.LocalScale = t.LocalScale with { Z = v }; break;
            }

            return;
        }

        var r = (Renderer)key.Target;
        r.Color = key.Property switch
        {
            ClipProperty.ColorR => r.Color with { R = v },
            ClipProperty.ColorG => r.Color with { G = v },
            ClipProperty.ColorB => r.Color with { B = v },
            _ => r.Color with { A = v },
        };
    }

    /// <summary>
    /// Compares targets by identity, and hashes them with RuntimeHelpers to match, whatever
    /// equality EngineObject may define.
    /// </summary>
    private readonly struct FloatKey(EngineObject target, ClipProperty property) : IEquatable<FloatKey>
    {
        public EngineObject Target { get; } = target;

        public ClipProperty Property { get; } = property;

        public bool Equals(FloatKey other) => ReferenceEquals(Target, other.Target) && Property == other.Property;

        public override bool Equals(object? obj) => obj is FloatKey k && Equals(k);

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Target), Property);
    }
}
