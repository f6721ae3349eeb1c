using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util;

public static class RendererUtil
{
    public static int GetInstanceId(EngineObject obj) => SceneObjectUtil.GetInstanceId(obj);

    /// <summary>The same reference, whether or not either is destroyed.</summary>
    public static bool ReferenceEquals(EngineObject? a, EngineObject? b) => object.ReferenceEquals(a, b);

    /// <summary>The id of a shader property name; the same name always gives the same id.</summary>
    public static int PropertyToId(string name) => Shader.PropertyToId(name);

    /// <summary>Plays the state with that hash on the animator's first layer that has it.</summary>
    public static void Play(Animator animator, int stateHash)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.Play(stateHash);
    }

    /// <summary>A mesh renderer for a flat picture: no shadows, probes or motion vectors; occlusion allowed.</summary>
    public static void SetupPlainMeshRenderer(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        renderer.UseLightProbes = false;
        renderer.UseReflectionProbes = false;
        renderer.MotionVectorGenerationMode = MotionVectorGenerationMode.ForceNoMotion;
        renderer.MotionVectors = false;
        renderer.AllowOcclusionWhenDynamic = true;
    }
}
