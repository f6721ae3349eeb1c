/*
 * Sends command text to the command manager and checks what the probe commands receive, what Words
 * holds and what gets logged. The constructor takes the manager from its static Instance,
 * initialises it and collects the commands of the nested probe class. Each probe method adds its
 * key and arguments to a static list, which the tests compare as a whole. That list outlives a
 * test, so the constructor clears it to keep earlier calls out of the comparison.
 */
using FruitMerge.Client.Debug;
using FruitMerge.Client.Debug.Gm;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Debug;

public sealed class GMMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GMMgr _gm;

    public GMMgrTests()
    {
        _gm = GMMgr.Instance!;
        _gm.Init();
        _gm.Collect(typeof(ProbeCommands));
        ProbeCommands.Calls.Clear();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_declared_command_set_is_found_on_init()
    {
        var command = Assert.Single(_gm.Commands, c => c.Key == "CMD_Text").Value;
        Assert.Equal((0, "测试"), (command.paramNum, command.usage));
    }

    /// <summary>
    /// The double space in the second row yields an empty middle word, yet Probe_Text still
    /// receives the text with both spaces. In the last row only one word is given for two
    /// parameters, and the call still runs, with nothing after the bar.
    /// </summary>
    [Theory]
    [InlineData("Probe_Text a b", "Probe_Text", new[] { "a", "b" }, "a b")]
    [InlineData("Probe_Text a  b", "Probe_Text", new[] { "a", "", "b" }, "a  b")]
    [InlineData("Probe_Words a b", "Probe_Words", new[] { "a", "b" }, "a|b")]
    [InlineData("Probe_Words a", "Probe_Words", new[] { "a" }, "a|")]
    public void A_command_line_is_cut_at_every_space(string line, string key, string[] words, string received)
    {
        _gm.CallCommond(line);

        Assert.Equal(words, _gm.Words);
        Assert.Equal([(key, received)], ProbeCommands.Calls);
    }

    [Fact]
    public void By_key_the_text_goes_whole_or_as_words()
    {
        _gm.CallCommond("Probe_Text", "a b");
        _gm.CallCommond("Probe_Words", "x y");

        Assert.Equal([("Probe_Text", "a b"), ("Probe_Words", "x|y")], ProbeCommands.Calls);
        Assert.Equal(["x", "y"], _gm.Words);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Nope a b", "Nope")]
    public void An_undeclared_key_is_logged_and_runs_nothing(string line, string key)
    {
        // Leaves one known word behind, so the later check shows that a failed lookup does not
        // overwrite Words.
        _gm.CallCommond("Probe_Text", "kept");
        ProbeCommands.Calls.Clear();
        using var log = new RecordedLog();

        _gm.CallCommond(line);

        Assert.Empty(ProbeCommands.Calls);
        Assert.Equal(["kept"], _gm.Words);
        Assert.Contains((LogKind.Error, "[GMMgr]找不到该命令: " + key), log.Lines.Select(l => (l.Kind, l.Message)));
    }

    [Fact]
    public void A_failing_command_is_logged_and_the_game_goes_on()
    {
        using var log = new RecordedLog();

        // The probe throws during this call and the test catches nothing, so an exception that got
        // out of the manager would fail the test before the log is read.
        _gm.CallCommond("Probe_Fail now");

        Assert.Contains(log.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("[GMMgr]command Probe_Fail failed", StringComparison.Ordinal));
    }

    public static class ProbeCommands
    {
        public static List<(string, string)> Calls { get; } = [];

        /// <summary>
        /// The number decides how the text arrives: 0 hands it over whole as one string, while 2 on
        /// Probe_Words hands over separate words.
        /// </summary>
        [GMCommand("Probe_Text", 0, "one text")]
        public static void Text(string args) => Calls.Add(("Probe_Text", args));

        [GMCommand("Probe_Words", 2, "two words")]
        public static void Words(string first, string second) => Calls.Add(("Probe_Words", first + "|" + second));

        [GMCommand("Probe_Fail", 0, "fails")]
        public static void Fail(string args) => throw new InvalidOperationException(args);
    }
}
