using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Util.Components;

/// <summary>When it starts, switches vertical sync off and aims at 60 frames a second.</summary>
public sealed class OnDemandRendering : Component
{
    public const int TargetFrameRate = 60;

    protected override void Start()
    {
        var runtime = EngineRuntime.Current;
        runtime.VSyncCount = 0;
        runtime.TargetFrameRate = TargetFrameRate;
    }
}
