/*
 * Checks that scene loading withstands listeners that throw, and that two runtimes can live side
 * by side. Both tests collect what happened in a list and compare it afterwards.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Core;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Failing_load_listeners_are_logged_and_neither_stop_the_others_nor_leave_the_frame()
    {
        using var log = new LogCapture();
        var scenes = _host.Runtime.Scenes;
        var old = new SceneObject("old");
        var heard = new List<string>();
        // The throwing listener is added before the recording one, so "unloaded" is heard only if
        // the failure does not end the round; the other two events are set up alike.
        scenes.SceneUnloaded += _ => throw new InvalidOperationException("unloaded listener");
        scenes.SceneUnloaded += s => heard.Add("unloaded " + s.Name);
        scenes.SceneLoaded += _ => throw new InvalidOperationException("loaded listener");
        scenes.SceneLoaded += s => heard.Add("loaded " + s.Name);

        var op = scenes.LoadAsync("Next");
        op.Completed += _ => throw new InvalidOperationException("completion listener");
        op.Completed += _ => heard.Add("completed");
        _host.Step();

        Assert.True(op.IsDone);
        Assert.Equal(["unloaded Untitled", "loaded Next", "completed"], heard);
        Assert.False(old);
        Assert.Equal(["Next"], scenes.LoadedScenes.Select(s => s.Name));
        // One entry for each throwing listener: unloaded, loaded and completed.
        Assert.Equal(3, log.Count(LogKind.Exception));
    }

    [Fact]
    public void Disposing_an_older_runtime_runs_its_quit_in_it_and_leaves_the_newer_one_current()
    {
        var quitIn = new List<EngineRuntime>();
        // Must come before the second host is created, so that the probe belongs to the older
        // runtime.
        new SceneObject("q").AddComponent<QuitProbe>().Seen = quitIn;
        using var newer = new HeadlessHost();

        _host.Runtime.Dispose();

        // While the older runtime quits it is the current one, so code in OnApplicationQuit
        // reaches its own runtime; afterwards the newer one is current again.
        Assert.Equal([_host.Runtime], quitIn);
        Assert.Same(newer.Runtime, EngineRuntime.Current);
    }

    private sealed class QuitProbe : Component
    {
        public List<EngineRuntime> Seen { get; set; } = [];

        protected internal override void OnApplicationQuit() => Seen.Add(EngineRuntime.Current);
    }
}
