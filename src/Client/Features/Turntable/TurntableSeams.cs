using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Guidance;
using FruitMerge.Client.UI.Main;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>
/// What the turntable asks of features that land apart from it: the collection and the beginner guidance. Unset,
/// the guidance questions go to the registered guidance model, and the collection answers none collected.
/// </summary>
public static class TurntableSeams
{
    static TurntableSeams() => RunState.OnRunEnd(typeof(TurntableSeams), Reset);

    /// <summary>Distinct collection pieces the player holds.</summary>
    public static Func<int>? CollectedCount { get; set; }

    /// <summary>Adds one collection piece drawn by weight.</summary>
    public static Action? AddRandomWare { get; set; }

    /// <summary>Whether a beginner guide group is done (or guidance is off).</summary>
    public static Func<int, bool>? IsGuideDone { get; set; }

    /// <summary>Marks a beginner guide group done.</summary>
    public static Action<int>? FinishGuide { get; set; }

    /// <summary>Starts the turntable's beginner guide on its open screen.</summary>
    public static Action<TurntableUI>? StartGuide { get; set; }

    public static int GetCollectedCount() => CollectedCount?.Invoke() ?? 0;

    public static bool IsGuideGroupDone(int group) =>
        IsGuideDone?.Invoke(group) ?? Guidance?.IsGuideDone(group) ?? LobbyGates.IsAllGuidanceDone();

    public static void FinishGuideGroup(int group)
    {
        if (FinishGuide is { } finish)
        {
            finish(group);
        }
        else
        {
            Guidance?.FinishGuidanceGroup(group);
        }
    }

    internal static GuidanceModel? Guidance => ModuleMgr.Instance.GetModel(ModelNames.GuidanceModel) as GuidanceModel;

    internal static void Reset()
    {
        CollectedCount = null;
        AddRandomWare = null;
        IsGuideDone = null;
        FinishGuide = null;
        StartGuide = null;
    }
}
