using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.Tests.Tween;

/// <summary>A headless host at 60 frames a second and its tween engine.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected TweenTestBase()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected TweenEngine Tweens => Host.Runtime.Tweens;

    protected int Frame => Host.Runtime.Clock.FrameCount;

    public void Dispose() => Host.Dispose();

    /// <summary>Steps until <paramref name="frame"/> has run.</summary>
    protected void StepTo(int frame) => Host.Step(frame - Frame);
}
