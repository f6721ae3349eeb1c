using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Debug.Assist;

/// <summary>Records a profiler log for a few seconds on request, on an object kept across scene loads.</summary>
public static class ProfilerOfflineDostorer
{
    public const string ObjectName = "[ProfilerOfflineDostorer]";

    private static SceneObject? _holder;

    static ProfilerOfflineDostorer() => RunState.OnRunEnd(typeof(ProfilerOfflineDostorer), static () => _holder = null);

    public static SceneObject Holder
    {
        get
        {
            if (_holder is null || _holder.IsDestroyed)
            {
                _holder = new SceneObject(ObjectName);
                SceneObject.DontDestroyOnLoad(_holder);
            }

            return _holder;
        }
    }

    /// <summary>Starts a recorder unless one is running.</summary>
    public static void StartRecording()
    {
        if (Holder.GetComponent<ProfilerRecorder>() is null)
        {
            Holder.AddComponent<ProfilerRecorder>();
        }
    }
}
