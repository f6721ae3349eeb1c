using System.Globalization;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Debug.Profiler;

/// <summary>
/// The desktop profiler: memory figures from the managed runtime and, while binary logging is on, one line per
/// frame (frame, unscaled time, frame time in milliseconds) appended to <see cref="LogFile"/>.
/// </summary>
public static class EngineProfiler
{
    private static StreamWriter? _writer;

    static EngineProfiler() => RunState.OnRunEnd(typeof(EngineProfiler), static () =>
    {
        EnableBinaryLog = false;
        Enabled = false;
        LogFile = string.Empty;
    });

    public static bool Supported => true;

    public static bool Enabled { get; set; }

    public static string LogFile { get; set; } = string.Empty;

    public static int AreaCount => 1;

    public static long MaxUsedMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public static long MonoUsedSize => GC.GetTotalMemory(false);

    public static long MonoHeapSize => GC.GetGCMemoryInfo().HeapSizeBytes;

    public static long UsedHeapSize => GC.GetTotalMemory(false);

    public static long TotalAllocatedMemory => Environment.WorkingSet;

    public static long TotalReservedMemory => Math.Max(Environment.WorkingSet, GC.GetGCMemoryInfo().TotalCommittedBytes);

    public static long TotalUnusedReservedMemory => Math.Max(0, TotalReservedMemory - TotalAllocatedMemory);

    public static long AllocatedMemoryForGraphicsDriver => 0;

    public static long TempAllocatorSize => 0;

    /// <summary>Opening a log needs a file name; a file that cannot be opened is logged and logging stays off.</summary>
    public static bool EnableBinaryLog
    {
        get => _writer is not null;
        set
        {
            if (!value)
            {
                _writer?.Dispose();
                _writer = null;
                return;
            }

            if (_writer is not null || string.IsNullOrEmpty(LogFile))
            {
                return;
            }

            try
            {
                if (Path.GetDirectoryName(LogFile) is { Length: > 0 } folder)
                {
                    Directory.CreateDirectory(folder);
                }

                _writer = new StreamWriter(LogFile, append: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                LogUtil.LogErrorFormat("[EngineProfiler]profiler log {0} could not be opened: {1}", LogFile, ex.Message);
            }
        }
    }

    /// <summary>Called once a frame by the recorder while it records.</summary>
    public static void RecordFrame()
    {
        if (!Enabled || _writer is null)
        {
            return;
        }

        _writer.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} {1:F3} {2:F3}", Time.FrameCount, Time.UnscaledTime, Time.UnscaledDeltaTime * 1000f));
    }
}
