using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;

namespace FruitMerge.Client.Util;

public static class ParticleUtil
{
    /// <summary>Every active particle system on the object and below it starts over: time 0, then play (each on
    /// its own, so a system is not restarted twice through its parent).</summary>
    public static void Restart(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var systems = new List<ParticleSystem>();
        obj.GetComponentsInChildren(systems);
        foreach (var ps in systems)
        {
            ps.Time = 0f;
            ps.Play(withChildren: false);
        }
    }
}
