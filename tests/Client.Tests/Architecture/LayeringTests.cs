/*
 * Checks the layering twice over: once on the compiled client assembly through
 * TypeReferenceScanner, and once on the source text with a regular expression. IsIn and IsFeature
 * sort namespaces into folders for the compiled checks. The remaining tests guard the guards: the
 * namespace test fails when a folder is in neither list, and the fixture tests show that the scan
 * finds each kind of mention and does not blame a type that has none.
 */
using System.Text.RegularExpressions;
using FruitMerge.Client.Tests.Architecture.Fixtures;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Architecture;

/// <summary>
/// The client's layers: <c>Util</c> and <c>Framework</c> are the ground every feature folder stands on, so they name
/// none of them; <c>App</c> wires everything together and may name anything.
/// </summary>
public sealed partial class LayeringTests
{
    private const string Root = "FruitMerge.Client";

    private static readonly string[] Ground = ["Framework", "Util"];

    /// <summary>
    /// The same names are spelled out in the pattern of FeatureNamespace, so a new folder has to be
    /// added in both places. App counts as a feature here, since the ground may not name it either.
    /// </summary>
    private static readonly string[] FeatureFolders =
        ["App", "Assets", "Config", "Data", "UI", "Net", "Platform", "Features", "Cashout", "Gameplay", "Debug"];

    /// <summary>
    /// The scanner reads the assembly as a file, so the path is taken from a type known to live in
    /// it.
    /// </summary>
    private static string ClientAssembly => typeof(LogUtil).Assembly.Location;

    public static TheoryData<string> GroundFolders => [.. Ground];

    [Theory]
    [MemberData(nameof(GroundFolders))]
    public void The_compiled_ground_names_no_feature_type(string folder)
    {
        var offences = TypeReferenceScanner.FindOffences(ClientAssembly, ns => IsIn(ns, folder), IsFeature);

        Assert.True(offences.Count == 0, $"{folder} names feature types:\n" + string.Join("\n", offences));
    }

    [Theory]
    [MemberData(nameof(GroundFolders))]
    public void The_ground_sources_name_no_feature_namespace(string folder)
    {
        // The text is searched as well because some mentions leave no trace in the compiled
        // assembly, such as an unused using directive, a nameof or a comment.
        var dir = Path.Combine(RepositoryRoot(), "src", "Client", folder);
        var offences = new List<string>();
        foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                if (FeatureNamespace().Match(lines[i]) is { Success: true } m)
                {
                    // Only the first match of a line is listed; i + 1 turns the index into the
                    // line number an editor shows.
                    offences.Add($"{Path.GetRelativePath(dir, file)}:{i + 1}: {m.Value}");
                }
            }
        }

        Assert.True(offences.Count == 0, $"{folder} sources name feature namespaces:\n" + string.Join("\n", offences));
    }

    [Fact]
    public void Every_client_namespace_is_ground_or_a_feature_folder()
    {
        var unknown = TypeReferenceScanner.DefinedNamespaces(ClientAssembly)
            .Where(ns => ns.StartsWith(Root + ".", StringComparison.Ordinal) || ns == Root)
            .Where(ns => !Ground.Any(g => IsIn(ns, g)) && !IsFeature(ns))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(unknown.Count == 0, "namespaces outside the known folders (add them to the layering):\n" + string.Join("\n", unknown));
    }

    [Theory]
    [InlineData(nameof(LayeringFixtures.ByBase))]
    [InlineData(nameof(LayeringFixtures.ByInterface))]
    [InlineData(nameof(LayeringFixtures.ByField))]
    [InlineData(nameof(LayeringFixtures.ByGenericArgument))]
    [InlineData(nameof(LayeringFixtures.ByParameter))]
    [InlineData(nameof(LayeringFixtures.ByReturn))]
    [InlineData(nameof(LayeringFixtures.ByConstraint))]
    [InlineData(nameof(LayeringFixtures.ByConstruction))]
    [InlineData(nameof(LayeringFixtures.ByStaticCall))]
    [InlineData(nameof(LayeringFixtures.ByCast))]
    [InlineData(nameof(LayeringFixtures.ByTypeOf))]
    [InlineData(nameof(LayeringFixtures.ByLambda))]
    public void The_scan_sees_each_way_a_type_is_named(string fixture)
    {
        var fixtures = typeof(LayeringFixtures);
        var offences = TypeReferenceScanner.FindOffences(fixtures.Assembly.Location, ns => ns == fixtures.Namespace, IsFeature);

        // The expected entry reads like "...LayeringFixtures/ByBase ->
        // FruitMerge.Client.Assets.BaseAssetLoader"; the arrow in the prefix ends the owner's
        // name, so a longer name cannot match.
        var owner = fixtures.FullName + "/" + fixture + " -> ";
        Assert.Contains(offences, o => o.StartsWith(owner + Root + ".Assets.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scan_charges_nothing_to_a_type_that_names_the_ground_only()
    {
        var fixtures = typeof(LayeringFixtures);
        var offences = TypeReferenceScanner.FindOffences(fixtures.Assembly.Location, ns => ns == fixtures.Namespace, IsFeature);

        Assert.DoesNotContain(offences, o => o.StartsWith(fixtures.FullName + "/" + nameof(LayeringFixtures.Clean) + " ", StringComparison.Ordinal));
        // The enclosing class must not be charged with what its nested types name.
        Assert.DoesNotContain(offences, o => o.StartsWith(fixtures.FullName + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_scan_sees_the_composition_root_name_features()
    {
        var offences = TypeReferenceScanner.FindOffences(ClientAssembly, ns => IsIn(ns, "App"), IsFeature);

        // A known mention in the real client assembly shows that the scan does find offences
        // there, so an empty list for the ground means something.
        Assert.Contains("FruitMerge.Client.App.ManagerRegistry -> FruitMerge.Client.UI.WorldSpaceMgr", offences);
    }

    private static bool IsIn(string ns, string folder)
    {
        // The dot after the folder keeps "FruitMerge.Client.UIKit" out of "UI", while
        // "FruitMerge.Client.UI" and "FruitMerge.Client.UI.Views" are both in it.
        var prefix = Root + "." + folder;
        return ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);
    }

    private static bool IsFeature(string ns) => FeatureFolders.Any(f => IsIn(ns, f));

    private static string RepositoryRoot()
    {
        // Climbs from the test's output directory until a parent holds the solution file, and
        // throws when the drive's root is passed without finding it.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "FruitMerge.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no FruitMerge.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\bFruitMerge\.Client\.(App|Assets|Config|Data|UI|Net|Platform|Features|Cashout|Gameplay|Debug)\b")]
    private static partial Regex FeatureNamespace();
}
