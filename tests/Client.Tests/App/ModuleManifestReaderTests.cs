/*
 * Checks ManifestReader.Parse, which turns text lines of kind, name and folder into module entries
 * and throws ManifestException for a line it refuses. The parser looks for the folders and class
 * files on disk, so the constructor builds a small client tree in the temp folder for each test
 * and Dispose removes it.
 */
using FruitMerge.Tools.ModuleGen;

namespace FruitMerge.Client.Tests.App;

public sealed class ModuleManifestReaderTests : IDisposable
{
    private readonly string _client = Path.Combine(Path.GetTempPath(), "fruitmerge-modules-" + Guid.NewGuid().ToString("N"));

    public ModuleManifestReaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_client, "Features", "Draw"));
        foreach (var name in new[] { "DrawModel", "DrawUI", "DrawCtrl", "DrawUICtrl" })
        {
            // Empty files are enough: the lines accepted below name classes whose files hold no
            // text.
            File.WriteAllText(Path.Combine(_client, "Features", "Draw", name + ".cs"), string.Empty);
        }
    }

    public void Dispose() => Directory.Delete(_client, recursive: true);

    [Fact]
    public void Lines_keep_their_order_and_comments_and_blank_lines_are_skipped()
    {
        // Fields may be parted by a tab or by several spaces, and the kinds may come in mixed
        // order.
        var entries = ManifestReader.Parse(
            ["# header", "", "uictrl DrawUICtrl Features/Draw", "model\tDrawModel   Features/Draw  # trailing", "view DrawUI Features/Draw", "ctrl DrawCtrl Features/Draw"],
            "Modules.txt",
            _client);

        Assert.Equal(
            [(ModuleKind.UICtrl, "DrawUICtrl"), (ModuleKind.Model, "DrawModel"), (ModuleKind.View, "DrawUI"), (ModuleKind.Ctrl, "DrawCtrl")],
            entries.Select(e => (e.Kind, e.Name)));
        Assert.All(entries, e => Assert.Equal("FruitMerge.Client.Features.Draw", e.Namespace));
    }

    /// <summary>
    /// The longest suffix decides the kind a name reads as: DrawUICtrl also ends in Ctrl, yet it is
    /// refused as a ctrl because it reads as a uictrl.
    /// </summary>
    [Theory]
    [InlineData("model DrawModel Features/Draw\nmodel DrawModel Features/Draw", "Modules.txt:2: DrawModel appears twice (first at Modules.txt:1)")]
    [InlineData("widget DrawModel Features/Draw", "Modules.txt:1: unknown kind 'widget'")]
    [InlineData("Model DrawModel Features/Draw", "unknown kind 'Model'")]
    [InlineData("model DrawModel Features/Drew", "no folder src/Client/Features/Drew")]
    [InlineData("model DrawModel Features", "no file src/Client/Features/DrawModel.cs")]
    [InlineData("model DrawModel ../Features/Draw", "is not a folder")]
    [InlineData("model DrawModel Features\\Draw", "is not a folder")]
    [InlineData("model DrawModel", "expected '<kind> <Name> <folder>'")]
    [InlineData("model DrawModel Features/Draw extra", "expected '<kind> <Name> <folder>'")]
    [InlineData("model Draw-Model Features/Draw", "cannot name a class")]
    [InlineData("model DrawCtrl Features/Draw", "DrawCtrl is listed as a model but its name does not end in \"Model\" (it reads as a ctrl)")]
    [InlineData("ctrl DrawUICtrl Features/Draw", "(it reads as a uictrl)")]
    [InlineData("view Draw Features/Draw", "does not end in \"UI\"")]
    [InlineData("model Model Features/Draw", "does not end in \"Model\"")]
    public void A_slip_is_refused_with_its_line(string manifest, string message)
    {
        // The expected text is matched as a part of the message, so a row may leave out the file
        // and line prefix.
        var ex = Assert.Throws<ManifestException>(() => ManifestReader.Parse(manifest.Split('\n'), "Modules.txt", _client));
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
    }
}
