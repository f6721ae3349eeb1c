/*
 * Covers the static clipboard and the touch count, two inputs that depend on the running backend.
 * The clipboard tests compare its contents before, during and after a host's life, and with a
 * backend clipboard that throws. The touch test feeds window touch points and pointer presses
 * through a UI harness, and reads the count from both the stage and the runtime's input.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.TestSupport;

namespace FruitMerge.Engine.Tests.Input;

public sealed class ClipboardAndTouchTests
{
    [Fact]
    public void The_clipboard_is_the_running_backends_and_in_memory_without_an_engine()
    {
        Clipboard.SetText("outside");
        using (var host = new HeadlessHost())
        {
            Assert.Equal(string.Empty, Clipboard.GetText());
            Clipboard.SetText("code: 12 ✓ 🍉");
            Assert.Equal("code: 12 ✓ 🍉", Clipboard.GetText());
            Assert.Equal("code: 12 ✓ 🍉", host.Backend.Clipboard.GetText());
            // Null is accepted and clears the clipboard, so the next read gives an empty string.
            Clipboard.SetText(null);
            Assert.Equal(string.Empty, Clipboard.GetText());
        }

        // Text set before the host existed is back once it is gone, so the two stores are separate
        // and neither overwrites the other.
        Assert.Equal("outside", Clipboard.GetText());
    }

    [Fact]
    public void A_clipboard_that_fails_is_logged_and_reads_as_empty()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        host.Backend.Clipboard = new BrokenClipboard();

        Clipboard.SetText("x");
        Assert.Equal(string.Empty, Clipboard.GetText());
        // One error comes from the failed write and one from the failed read.
        Assert.Equal(2, log.Lines.Count(l => l.Kind == LogKind.Error && l.Message.StartsWith("[Clipboard]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Reported touch points take priority, and a held pointer counts as one touch only when there
    /// are none. With the pointer down and three points the result is 3, not 4.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 1)]
    [InlineData(false, 2, 2)]
    [InlineData(true, 3, 3)]
    public void The_touch_count_is_the_windows_touch_points_or_the_pointer(bool pointerDown, int points, int expected)
    {
        using var ui = new UiHarness();
        var input = ui.Host.Input;
        if (pointerDown)
        {
            input.PressPointer(new Vector2(5, 5));
        }

        var at = Enumerable.Range(0, points).Select(i => new Vector2(100 * (i + 1), 50)).ToArray();
        input.SetTouches(at);
        ui.Step();
        Assert.Equal(expected, ui.Stage.touchCount);

        // the points stay until the window reports others
        ui.Step(3);
        Assert.Equal(expected, ui.Runtime.Input.TouchCount);
        for (var i = 0; i < points; i++)
        {
            Assert.Equal(at[i], ui.Runtime.Input.GetTouchPosition(i));
        }

        // The count is the first index out of range. With just the pointer held, index 0 is valid
        // and index 1 throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Runtime.Input.GetTouchPosition(expected));
        input.SetTouches();
        input.ReleasePointer(new Vector2(5, 5));
        ui.Step(2);
        Assert.Equal(0, ui.Stage.touchCount);
    }

    private sealed class BrokenClipboard : IClipboard
    {
        public string GetText() => throw new InvalidOperationException("no display");

        public void SetText(string text) => throw new InvalidOperationException("no display");
    }
}
