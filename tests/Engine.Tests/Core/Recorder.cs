/*
 * Turns lifecycle callbacks into plain strings, so that tests can assert on order and timing by
 * comparing lists. The overrides all go through Note, and Update then also runs a hook that lets a
 * test act, or throw, in the middle of a frame.
 */
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Tests.Core;

/// <summary>Writes each callback it receives, with the frame it came in, to a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own, so callbacks that arrive before a test assigns the shared
    /// journal are kept out of it.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "R";

    public Action<Recorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void Update()
    {
        Note("Update");
        // Runs after the entry is written, so an update whose hook throws is still in the journal.
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnEndOfFrame() => Note("OnEndOfFrame");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationFocus(bool focused) => Note($"Focus:{focused}");

    protected internal override void OnApplicationPause(bool paused) => Note($"Pause:{paused}");

    protected internal override void OnApplicationQuit() => Note("Quit");

    private void Note(string what) => Journal.Add($"{Label}.{what}@{Time.FrameCount}");
}
