using System.Globalization;
using System.Numerics;
using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Debug.Console;

/// <summary>A console page drawn inside one scroll view that keeps its position.</summary>
public abstract class ScrollableWindow : DebuggerWindow
{
    public const float TitleWidth = 240f;

    private static readonly string[] ByteUnits = ["KB", "MB", "GB", "TB", "PB", "EB"];

    private Vector2 _scrollPosition;

    public virtual void Initialize(params object[] args)
    {
    }

    public virtual void Shutdown()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDraw(Gui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        var height = DebuggerConsoleMB.Debugger is { } console ? Math.Max(100f, console.WindowRect.Height - 110f) : 0f;
        _scrollPosition = gui.BeginScrollView(_scrollPosition, height);
        DrawContent(gui);
        gui.EndScrollView();
    }

    protected abstract void DrawContent(Gui gui);

    protected static void DrawRow(Gui gui, string title, string? content)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.BeginHorizontal();
        gui.Label(title, TitleWidth);
        gui.Label(content ?? string.Empty);
        gui.EndHorizontal();
    }

    /// <summary>"1023 Bytes", "1.50 KB", "1.00 MB" and so on up to exbibytes.</summary>
    public static string FormatByteSize(long bytes)
    {
        if (bytes < 1024)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0} Bytes", bytes);
        }

        for (var unit = 0; unit < ByteUnits.Length - 1; unit++)
        {
            if (bytes < 1L << (10 * (unit + 2)))
            {
                return Scaled(bytes, unit);
            }
        }

        return Scaled(bytes, ByteUnits.Length - 1);
    }

    private static string Scaled(long bytes, int unit)
    {
        var scaled = (float)bytes * MathF.Pow(2, -10 * (unit + 1));
        return string.Format(CultureInfo.InvariantCulture, "{0} {1}", scaled.ToString("F2", CultureInfo.InvariantCulture), ByteUnits[unit]);
    }
}
