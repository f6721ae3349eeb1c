using FruitMerge.Client.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Framework.Timers;

/// <summary>A headless run with an initialised <see cref="TimerMgr"/>; frames last a whole second unless told otherwise.</summary>
public sealed class TimerHost : IDisposable
{
    public TimerHost(float frameSeconds = 1f)
    {
        Host = new HeadlessHost(frameSeconds: frameSeconds);
        Mgr = TimerMgr.Instance!;
        Mgr.Init();
    }

    public HeadlessHost Host { get; }

    public TimerMgr Mgr { get; }

    public Clock Clock => Host.Runtime.Clock;

    /// <summary>Scaled game time now.</summary>
    public float Now => Clock.Time;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps frames until the scaled time reaches <paramref name="time"/>.</summary>
    public void StepTo(float time)
    {
        while (Clock.Time < time)
        {
            Host.Step();
        }
    }

    public void Dispose()
    {
        if (TimerMgr.HasInstance)
        {
            EngineObject.DestroyImmediate(TimerMgr.Instance!.SceneObject);
        }

        Host.Dispose();
    }
}
