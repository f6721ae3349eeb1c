using FruitMerge.Engine.Core;
using FruitMerge.Engine.Particles;

namespace FruitMerge.Client.Util.Components;

/// <summary>Moves the particle system on its object on by real time, whatever the time scale.</summary>
public sealed class ParticaleUnscaledTime : Component
{
    private ParticleSystem? particles;
    private float lastTime;

    protected override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        lastTime = Time.RealtimeSinceStartup;
    }

    protected override void Update()
    {
        var now = Time.RealtimeSinceStartup;
        if (particles)
        {
            particles!.Simulate(now - lastTime, withChildren: true, restart: false);
        }

        lastTime = now;
    }
}
