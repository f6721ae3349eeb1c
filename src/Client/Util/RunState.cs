using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Util;

/// <summary>
/// The one reset of the static state an engine run sets. Each owner enters its reset once, from its static
/// constructor, so a state never touched needs none; every entered reset runs when the engine's last live run ends.
/// What is set between runs (hooks, scripted answers) is seen by the next run and goes at its end.
/// </summary>
public static class RunState
{
    private static readonly Lock Gate = new();
    private static readonly List<(Type Owner, Action Reset)> Resets = [];

    static RunState() => EngineRuntime.RunEnded += ResetAll;

    /// <summary>The owners entered so far, in the order their resets run.</summary>
    public static IReadOnlyList<Type> Owners
    {
        get
        {
            lock (Gate)
            {
                return Resets.ConvertAll(static r => r.Owner);
            }
        }
    }

    /// <summary>Enters the reset of <paramref name="owner"/>'s run state; a second entry of one owner replaces the first.</summary>
    public static void OnRunEnd(Type owner, Action reset)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            var at = Resets.FindIndex(r => r.Owner == owner);
            if (at >= 0)
            {
                Resets[at] = (owner, reset);
            }
            else
            {
                Resets.Add((owner, reset));
            }
        }
    }

    private static void ResetAll()
    {
        // a reset may touch a type for the first time, whose constructor then enters one more: walk a copy
        (Type Owner, Action Reset)[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var (owner, reset) in resets)
        {
            try
            {
                reset();
            }
            catch (Exception ex)
            {
                LogUtil.LogError($"[RunState]the reset of {owner.Name} failed: {ex.Message}");
            }
        }
    }
}
