/*
 * Keeps the module manifest, the registry code and the committed tool output in step. The entries
 * come from the manifest in the repository, which FindRoot locates. One test runs the four
 * Register calls and compares what ModuleMgr then holds with the entries; the other lets the
 * generator produce its texts and compares them with the files on disk.
 */
using FruitMerge.Client.App;
using FruitMerge.Client.Framework;
using FruitMerge.Tools.ModuleGen;

namespace FruitMerge.Client.Tests.App;

public sealed class ModuleManifestTests : IDisposable
{
    private static readonly string Root = FindRoot();

    private readonly List<ModuleEntry> _entries =
        ManifestReader.Read(Path.Combine(Root, ModuleOutputs.ManifestPath), Path.Combine(Root, "src", "Client"));

    public void Dispose() => ModuleMgr.Instance.Dispose();

    [Fact]
    public void The_registry_registers_every_manifest_line_in_its_order_from_its_folder()
    {
        // Clears what earlier tests may have left in the shared manager, which would show up as
        // extra modules.
        ModuleMgr.Instance.Dispose();
        var mgr = ModuleMgr.Instance;
        ModuleRegistry.RegisterModels();
        ModuleRegistry.RegisterUIs();
        ModuleRegistry.RegisterCtrls();
        ModuleRegistry.RegisterUICtrls();

        var registered = new Dictionary<ModuleKind, List<(string Name, Type Type)>>
        {
            [ModuleKind.Model] = mgr.Models.Select(m => (m.Name, m.GetType())).ToList(),
            [ModuleKind.View] = mgr.UITypes.Select(t => (t.Key, t.Value)).ToList(),
            [ModuleKind.Ctrl] = mgr.Ctrls.Select(c => (c.Name, c.GetType())).ToList(),
            [ModuleKind.UICtrl] = mgr.UICtrls.Select(c => (c.Name, c.GetType())).ToList(),
        };
        foreach (var kind in ModuleKind.All)
        {
            // Comparing lists checks the order within a kind, and the namespace ties each class to
            // its listed folder.
            var listed = _entries.Where(e => e.Kind == kind).Select(e => (e.Name, e.Namespace)).ToList();
            Assert.Equal(listed, registered[kind].Select(r => (r.Name, r.Type.Namespace!)));
        }
    }

    [Fact]
    public void The_committed_files_are_what_the_tool_writes_from_the_manifest()
    {
        foreach (var file in ModuleOutputs.Write(_entries))
        {
            // A checkout may use CRLF, so line ends are made equal before the comparison.
            var committed = File.ReadAllText(Path.Combine(Root, file.Path)).ReplaceLineEndings("\n");
            var line = FirstDifference(file.Text, committed);
            Assert.True(line == 0, $"{file.Path} differs from the manifest at line {line}: run 'dotnet run --project tools/ModuleGen' and commit the result");
        }
    }

    // 0 when the texts are equal
    private static int FirstDifference(string expected, string actual)
    {
        var a = expected.Split('\n');
        var b = actual.Split('\n');
        // Runs to the longer length so that a missing tail counts: 10 lines against 12 that begin
        // alike give 11.
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            if (i >= a.Length || i >= b.Length || a[i] != b[i])
            {
                return i + 1;
            }
        }

        return 0;
    }

    private static string FindRoot()
    {
        // Climbs from the test output folder; above the drive root Parent is null and the loop
        // gives way to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("the tests run outside the repository");
    }
}
