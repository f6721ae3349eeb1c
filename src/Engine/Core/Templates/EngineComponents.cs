/*
 * Fills the name table that ComponentTypes.Resolve searches first, so a template can write
 * "SpriteRenderer" where an unregistered type needs its full name with namespace.
 */
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Core.Templates;

/// <summary>Registers the engine's own components with <see cref="ComponentTypes"/> under their class names.</summary>
public static class EngineComponents
{
    /// <summary>
    /// 0 until the first RegisterAll, then 1 for the life of the process.
    /// </summary>
    private static int _registered;

    /// <summary>Safe to call any number of times; only the first call registers, so a game may replace a name afterwards.</summary>
    public static void RegisterAll()
    {
        // The exchange sets the flag and returns its old value in one step, so of several racing
        // threads just one sees 0 and goes on.
        if (Interlocked.Exchange(ref _registered, 1) == 1)
        {
            return;
        }

        // Register overwrites an existing entry, so a game's replacement must come after this
        // call. The name resolves, yet SceneObject.AddComponent(Type) refuses Transform, since the
        // constructor already attaches one.
        ComponentTypes.Register<Transform>();
        ComponentTypes.Register<Camera>();
        ComponentTypes.Register<SpriteRenderer>();
        ComponentTypes.Register<ShapeRenderer>();
        ComponentTypes.Register<TextRenderer>();
        ComponentTypes.Register<MeshFilter>();
        ComponentTypes.Register<MeshRenderer>();
        ComponentTypes.Register<StreamingController>();
        // The key is type.Name without the namespace, here "SkeletonAnimation"; a later class of
        // the same name elsewhere would take over the entry, and renaming a class breaks templates
        // that use the old name.
        ComponentTypes.Register<Animation.SkeletonAnimation>();
        ComponentTypes.Register<Animation.SkeletonRenderer>();
        ComponentTypes.Register<Animation.ArmatureComponent>();
        ComponentTypes.Register<Animation.Animator>();
        ComponentTypes.Register<Particles.ParticleSystem>();
        ComponentTypes.Register<Video.VideoPlayer>();
        ComponentTypes.Register<Audio.AudioSource>();
        ComponentTypes.Register<Audio.AudioListener>();
        ComponentTypes.Register<EventSystems.Physics2DRaycaster>();
        ComponentTypes.Register<Physics.Rigidbody2D>();
        ComponentTypes.Register<Physics.CircleCollider2D>();
        ComponentTypes.Register<Physics.BoxCollider2D>();
        ComponentTypes.Register<Physics.EdgeCollider2D>();
        ComponentTypes.Register<Physics.PolygonCollider2D>();
    }
}
