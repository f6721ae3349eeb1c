/*
 * Holds the config generator, its committed results and the client's table registry to one
 * another. The manifest is read through ManifestReader; from it the tests regenerate the table
 * classes and, with the row sources, the two shipped documents, and compare them with what is
 * committed. Another test checks the order, phases and traits of the registered tables, and the
 * theories feed the tool broken rows and manifests and look for the message each must give.
 * CipherKeys and ConfigMgr are shared state, so the tests that fill them clear them in a finally
 * block.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net;
using FruitMerge.Client.Util;
using FruitMerge.Tools.ConfigGen;

namespace FruitMerge.Client.Tests.Config;

public sealed class ConfigManifestTests
{
    /// <summary>
    /// Found once for the class; committed paths are resolved against it, so the tests do not
    /// depend on the working directory.
    /// </summary>
    private static readonly string Root = FindRoot();

    /// <summary>
    /// The expected registration order, compared element by element with both the registry and
    /// ConfigTableNames.All. A table added to the manifest needs its name here at the right
    /// position, and the phase counts below must follow.
    /// </summary>
    private static readonly string[] Registered =
    [
        "Achievement", "ActivityCardMission", "ActivityCard", "ActivitySign", "AmazonCard", "AmazonValueCard", "AppCommon",
        "AppLocal", "CardStatus", "CheckIn", "Collection", "CommonActivity", "CommonFunc", "Common", "DiamondOutput",
        "DiamondRedeem", "Email", "ExchangeCommon", "FastCard", "FruitsBorn", "GoodsFrag", "GPCard", "GuidanceGroup",
        "Guidance", "Human", "IAP", "Insterstitial", "Invite", "Language", "LevelReward", "LevelTask", "MergeReward",
        "ModuleControl", "PayPalCard", "PayPalFrag", "Redeem", "RewardsMax", "RewardType", "Schedule", "ScratchCond",
        "Scratch", "ShareConfig", "Sign", "SpecialInviteReward", "Task", "TurntableRatio", "Turntable",
    ];

    private readonly List<TableDef> _tables = ManifestReader.Read(Path.Combine(Root, CodeOutputs.ManifestPath));

    [Fact]
    public void The_committed_table_classes_are_what_the_tool_writes_from_the_manifest()
    {
        // The generated text is compared in memory with the committed file, so a stale class shows
        // up as a failure that names the first differing line.
        foreach (var file in CodeOutputs.Write(_tables))
        {
            var path = Path.Combine(Root, file.Path);
            Assert.True(File.Exists(path), $"{file.Path} is missing: run 'dotnet run --project tools/ConfigGen' and commit the result");
            // Only the file on disk has its line endings normalised, so a checkout with CRLF still
            // matches as long as the generator writes plain line feeds.
            var line = FirstDifference(file.Text, File.ReadAllText(path).ReplaceLineEndings("\n"));
            Assert.True(line == 0, $"{file.Path} differs from the manifest at line {line}: run 'dotnet run --project tools/ConfigGen' and commit the result");
        }
    }

    [Fact]
    public void The_shipped_documents_hold_the_checked_row_sources_and_the_client_reads_them()
    {
        var (rows, errors, _) = RowSources.Load(_tables, Path.Combine(Root, RowSources.RowsFolder));
        // Documents are built only from rows without errors; otherwise the comparison below would
        // report a difference that hides the real cause.
        Assert.Empty(errors);
        var (local, client) = ShippedDocuments.Build(_tables, rows);
        // The cipher comes from the same settings the build uses and must be set before
        // DecryptString is called.
        var (key, iv) = ShippedDocuments.ReadCipher(Path.Combine(Root, ShippedDocuments.SettingsPath));
        CipherKeys.SetAes(key, iv);
        try
        {
            foreach (var (path, json) in new[] { (ShippedDocuments.LocalPath, local), (ShippedDocuments.ClientPath, client) })
            {
                // Plain text is compared after deciphering, so a failure speaks of the content and
                // not of the enciphered bytes.
                var shipped = JsonEncryptUtil.DecryptString(path, File.ReadAllText(Path.Combine(Root, path)));
                Assert.True(shipped == json, $"{path} is not what the row sources give: run 'dotnet run --project tools/ConfigGen' and commit the result");
            }
        }
        finally
        {
            CipherKeys.Clear();
        }

        // The client asks for assets by a path without extension; for the client document the name
        // ends in the build stamp, so a changed stamp without a regenerated document fails here.
        Assert.Equal(ConfigDefaults.LocalAssetPath, "Data/Config/" + Path.GetFileNameWithoutExtension(ShippedDocuments.LocalPath));
        Assert.Equal(ConfigDefaults.ClientAssetPrefix + BuildStamp.Stamp, "Data/Config/" + Path.GetFileNameWithoutExtension(ShippedDocuments.ClientPath));
    }

    [Fact]
    public void The_registry_registers_the_47_tables_under_their_names_in_order_with_their_phases()
    {
        var mgr = ConfigMgr.Instance;
        try
        {
            ConfigRegistry.RegisterTables();

            Assert.Equal(Registered, mgr.Registry.Select(r => r.Key));
            Assert.Equal(Registered, ConfigTableNames.All);
            Assert.All(mgr.Registry, r => Assert.Equal(r.Key, ((VOModel)r.Value).VOName));
            // Each table's first column must be id, whichever phase it belongs to.
            Assert.All(mgr.Registry, r => Assert.Equal("id", ((VOModel)r.Value).HeadFields[0]));
            var phases = mgr.Registry.ToLookup(r => r.Value.GetIdentifyType(), r => r.Key);
            Assert.Equal(["AppLocal", "Email", "Language"], phases[VOIdentifyType.Local]);
            Assert.Equal(["ActivityCardMission", "IAP", "ShareConfig"], phases[VOIdentifyType.Client]);
            // The three phases add up to the whole registry: 3 local, 3 client and 41 for both
            // make 47.
            Assert.Equal(41, phases[VOIdentifyType.All].Count());
            Assert.Equal(
                ["AppCommon", "CommonActivity", "CommonFunc", "Common", "ExchangeCommon"],
                mgr.Registry.Where(r => ((VOModel)r.Value).HasStaticField).Select(r => r.Key));
            Assert.Equal(["Language", "ModuleControl"], mgr.Registry.Where(r => ((VOModel)r.Value).HasStringKey).Select(r => r.Key));
            Assert.True(LanguageVOModel.Instance.IsFieldKeyObjDict);
            Assert.Equal("@in", LanguageVOField.@in);
            Assert.Equal(ShippedDocuments.ConfigStamp, BuildStamp.Stamp);
        }
        finally
        {
            // Empties the shared manager so that these registrations do not leak into other tests.
            mgr.Dispose();
        }
    }

    /// <summary>
    /// Each entry breaks one rule, and the message is only the part that must appear. Rows are
    /// counted from 1: two rows that both have id 1 are reported as "row 2 (id 1): id 1 is taken by
    /// row 1", so the later row gets the blame.
    /// </summary>
    public static TheoryData<string, string, string> BadRows => new()
    {
        // table, row source, what the tool says
        { "MergeReward", """[{"id": 1, "FruitType": 1, "MergeReward": 2, "FruitWeight": 1, "EffectSpeed": 1, "EffectScale": 1, "Radius": 3}]""", "row 1 (id 1): unknown column \"Radius\"" },
        { "MergeReward", """[{"id": 1, "FruitType": 1, "MergeReward": 2, "FruitWeight": 1, "EffectSpeed": 1}]""", "row 1 (id 1): missing column \"EffectScale\" (float)" },
        { "MergeReward", """[{"id": 1, "FruitType": 1.5, "MergeReward": 2, "FruitWeight": 1, "EffectSpeed": 1, "EffectScale": 1}]""", "column \"FruitType\" wants a whole number in the 32-bit range, has 1.5" },
        { "MergeReward", """[{"id": 1, "FruitType": 1, "MergeReward": 2, "FruitWeight": "1", "EffectSpeed": 1, "EffectScale": 1}]""", "column \"FruitWeight\" wants a number, has \"1\"" },
        { "FruitsBorn", """[{"id": 1, "ProbabilityFruits": [1, "2"]}]""", "column \"ProbabilityFruits\" wants an array of numbers" },
        { "FruitsBorn", """[{"id": 1, "ProbabilityFruits": [1]}, {"id": 1, "ProbabilityFruits": [2]}]""", "row 2 (id 1): id 1 is taken by row 1" },
        { "ModuleControl", """[{"id": 1, "key": "eggs", "isClose": 0, "newUseCount": 1, "useCount": 1}]""", "column \"isClose\" wants true or false, has 0" },
        { "ModuleControl", """[{"id": 1, "key": "eggs", "isClose": false, "newUseCount": 1, "useCount": 1}, {"id": 2, "key": "eggs", "isClose": false, "newUseCount": 1, "useCount": 1}]""", "key \"eggs\" is taken by row 1" },
        { "ExchangeCommon", """[{"id": 1, "staticKey": "IsOpenDay", "staticValue": "yes"}]""", "staticValue of \"IsOpenDay\" (bool) wants true or false, has \"yes\"" },
        { "Common", """[{"id": 1, "staticKey": "DropArticleProfit", "staticValue": 1}]""", "missing column \"staticType\" (text)" },
        { "Email", """{"id": 1, "email": "a@example.com"}""", "wants a JSON array of row objects" },
        { "Email", """[{"id": 1, "email": "a@example.com"},]""", "not JSON" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void The_tool_refuses_a_row_source_that_breaks_the_manifest(string table, string source, string message)
    {
        var errors = new List<string>();
        // Check gathers faults in the list instead of throwing, unlike the manifest parser, so the
        // test searches the list for the message. Single requires the named table to be in the
        // manifest exactly once.
        RowSources.Check(_tables.Single(t => t.Name == table), source, $"Rows/{table}.json", errors);

        Assert.Contains(errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void The_document_row_carries_every_column_in_order_with_optional_ones_filled()
    {
        var errors = new List<string>();
        // The source puts its columns out of order and leaves out most languages, so both the
        // reordering and the filling are put to the test.
        var rows = RowSources.Check(
            _tables.Single(t => t.Name == "Language"),
            """[{"key": "Hello", "en": "Hello!", "id": 1, "@in": "Halo", "keyDesc": "a greeting"}]""",
            "Rows/Language.json",
            errors);

        Assert.Empty(errors);
        var row = Assert.IsType<JsonObject>(Assert.Single(rows));
        // The expected order is the client's head fields followed by keyDesc, which the client's
        // list lacks. The omitted "ro" must be present as an empty string, not missing.
        Assert.Equal(LanguageVOModel.Instance.HeadFields.Append("keyDesc"), row.Select(p => p.Key));
        Assert.Equal(string.Empty, row["ro"]!.GetValue<string>());
        Assert.Equal("Halo", row["@in"]!.GetValue<string>());
    }

    /// <summary>
    /// Lines are joined by \n and split again before parsing. The third case shows that column
    /// names differing only in case clash: Value and value.
    /// </summary>
    [Theory]
    [InlineData("table T All id \"s\"\n  a decimal", "unknown type 'decimal'")]
    [InlineData("table T Server id \"s\"", "unknown phase 'Server'")]
    [InlineData("table T All id \"s\"\n  Value int\n  value float", "clashes with 'Value'")]
    [InlineData("table T All id \"s\"\n  Key text", "is taken by every row's own members")]
    [InlineData("table T All id \"s\"\n  static X int 1", "static fields belong to tables indexed by id+staticKey")]
    [InlineData("table T All id+staticKey \"s\"\n  staticValue json\n  static X int \"one\"", "the default of X wants a whole number")]
    [InlineData("table T All id \"s\"\ntable T All id \"s\"", "table T appears twice")]
    [InlineData("table T All id \"s\"\n  @in text", "needs field=<name>")]
    public void The_tool_refuses_a_manifest_line_that_breaks_a_rule(string manifest, string message)
    {
        var ex = Assert.Throws<ManifestException>(() => ManifestReader.Parse(manifest.Split('\n'), "Columns.txt"));
        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives the first differing line counted from 1, or 0 when the texts are equal. The loop runs
    /// to the longer text, so a missing tail counts too: "a\nb" against "a" gives 2.
    /// </summary>
    private static int FirstDifference(string expected, string actual)
    {
        var a = expected.Split('\n');
        var b = actual.Split('\n');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            if (i >= a.Length || i >= b.Length || a[i] != b[i])
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Climbs from the test binaries' folder until a folder holds the solution file, and throws
    /// when it reaches the top without one. ConfigRowsDataTests uses it as well.
    /// </summary>
    public static string FindRoot()
    {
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
