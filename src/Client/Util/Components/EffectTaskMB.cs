using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Util.Components;

/// <summary>Calls <see cref="taskFunc"/> once, <see cref="duration"/> seconds of game time after it starts (or after <see cref="Run"/>).</summary>
public sealed class EffectTaskMB : Component
{
    private bool isRunning;
    private float elapsed;

    public float duration { get; set; } = 2f;

    public Action<SceneObject>? taskFunc { get; set; }

    public bool IsRunning => isRunning;

    /// <summary>Starts the countdown afresh from where <see cref="elapsed"/> stands; a zero duration fires at once.</summary>
    public void Run()
    {
        if (duration == 0f)
        {
            Fire();
        }
        else
        {
            isRunning = true;
        }
    }

    /// <summary>Stops the countdown; nothing fires until <see cref="Run"/>.</summary>
    public void Reset()
    {
        isRunning = false;
        elapsed = 0f;
    }

    protected override void Start() => Run();

    protected override void Update()
    {
        if (!isRunning)
        {
            return;
        }

        elapsed += Time.DeltaTime;
        if (elapsed >= duration)
        {
            isRunning = false;
            Fire();
        }
    }

    protected override void OnDisable() => Reset();

    private void Fire() => taskFunc?.Invoke(SceneObject);
}
