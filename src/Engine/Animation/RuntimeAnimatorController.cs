namespace FruitMerge.Engine.Animation;

/// <summary>What an <see cref="Animator"/> runs: a controller, or an override controller over one.</summary>
public abstract class RuntimeAnimatorController
{
    public abstract string Name { get; }

    public abstract IReadOnlyList<AnimatorControllerLayer> Layers { get; }

    public abstract IReadOnlyList<AnimatorControllerParameter> Parameters { get; }

    /// <summary>Every clip its states play, once each, in state order, overrides applied.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var layer in Layers)
            {
                foreach (var s in layer.States)
                {
                    if (s.Motion is not null && Resolve(s.Motion) is { } c && !clips.Contains(c))
                    {
                        clips.Add(c);
                    }
                }
            }

            return clips;
        }
    }

    /// <summary>The clip played where a state names <paramref name="original"/>.</summary>
    public abstract AnimationClip? Resolve(AnimationClip original);
}
