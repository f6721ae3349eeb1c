using FruitMerge.Client.Debug.Console;
using FruitMerge.Engine.DebugGui;

namespace FruitMerge.Client.Debug.Information;

/// <summary>An information page: a heading and a box of rows read afresh at every drawing.</summary>
public abstract class InfoWindow : ScrollableWindow
{
    protected abstract string Heading { get; }

    /// <summary>The rows, title then value.</summary>
    public abstract IEnumerable<(string Title, string Value)> Rows();

    protected override void DrawContent(Gui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Label(Heading);
        gui.BeginBox();
        foreach (var (title, value) in Rows())
        {
            DrawRow(gui, title, value);
        }

        gui.EndBox();
    }

    protected static string Text(bool value) => value ? "True" : "False";

    protected static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
