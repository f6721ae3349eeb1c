/*
 * Checks the authored config rows for mistakes that the column types cannot show, such as dangling
 * ids, gaps in sequences and weights that sum to zero. LoadRows reads the sources once through the
 * generator's own reader and keeps them in Source. The tests then pick tables by name with Rows
 * and Ids, and read cells through small typed accessors. AssertContiguousIds and AssertReferences
 * carry the two rules that several tables share.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Tools.ConfigGen;

namespace FruitMerge.Client.Tests.Config;

/// <summary>
/// The authored rows against the rules the game reads them by: every referenced id exists, weights are positive,
/// levels, stages and days run without gaps. A table without rows passes its rules trivially.
/// </summary>
public sealed class ConfigRowsDataTests
{
    /// <summary>
    /// Loaded once for the whole class; if the sources have errors the load throws, and the tests
    /// fail with that list instead of checking half-read rows.
    /// </summary>
    private static readonly Dictionary<string, JsonArray> Source = LoadRows();

    [Fact]
    public void Fruit_levels_run_from_1_without_gaps_with_positive_weights_and_every_drop_row_weighs_known_levels()
    {
        var levels = Rows("MergeReward");
        AssertContiguousIds("MergeReward", levels);
        Assert.All(levels, r => Assert.True(Float(r, "FruitWeight") > 0 && Float(r, "EffectScale") > 0, $"MergeReward {Id(r)}: weight and effect scale must be positive"));

        var drops = Rows("FruitsBorn");
        AssertContiguousIds("FruitsBorn", drops);
        foreach (var row in drops)
        {
            // Single weights may be zero, but not all of them: [0, 0] fails on its sum. A row may
            // have fewer weights than there are fruit levels but not more, so with 5 levels a
            // sixth weight fails. The length check is skipped while there are no levels.
            var weights = Floats(row, "ProbabilityFruits");
            Assert.True(weights.Length > 0 && weights.All(w => w >= 0) && weights.Sum() > 0, $"FruitsBorn {Id(row)}: weights must be non-negative with a positive sum");
            Assert.True(levels.Count == 0 || weights.Length <= levels.Count, $"FruitsBorn {Id(row)}: {weights.Length} weights for {levels.Count} fruit levels");
        }
    }

    [Fact]
    public void Stages_run_from_1_and_name_existing_tasks_and_progress_steps_name_existing_reward_kinds()
    {
        var stages = Rows("LevelReward");
        AssertContiguousIds("LevelReward", stages);
        AssertReferences("LevelReward", "stageTask", "LevelTask");
        AssertReferences("LevelReward", "stageReward", "RewardType");
        AssertReferences("LevelReward", "stageBlackReward", "RewardType");
        AssertReferences("Schedule", "rewardId", "RewardType");
        AssertReferences("Schedule", "blackRewardId", "RewardType");
        Assert.All(Rows("Schedule"), r => Assert.True(Int(r, "interval") > 0 && Int(r, "BlackInterval") > 0, $"Schedule {Id(r)}: intervals must be positive"));
    }

    [Fact]
    public void Guidance_steps_belong_to_existing_groups_whose_conditions_name_existing_groups()
    {
        var groups = Ids("GuidanceGroup");
        foreach (var row in Rows("GuidanceGroup"))
        {
            var condition = Ints(row, "condition");
            // A leading -1 is a marker and not a group id, so it is dropped before the check: [-1,
            // 3, 4] and [3, 4] both name groups 3 and 4. A group that names itself fails.
            var named = condition.Length > 0 && condition[0] == -1 ? condition.Skip(1) : condition;
            Assert.All(named, id => Assert.True(groups.Contains(id) && id != Id(row), $"GuidanceGroup {Id(row)}: condition names group {id}"));
        }

        var steps = Ids("Guidance");
        foreach (var row in Rows("Guidance"))
        {
            Assert.True(groups.Count == 0 || groups.Contains(Int(row, "group")), $"Guidance {Id(row)}: no group {Int(row, "group")}");
            // Zero or a negative number names no next step, so only positive values must exist
            // among the step ids.
            var next = Int(row, "nextid");
            Assert.True(next <= 0 || steps.Contains(next), $"Guidance {Id(row)}: next step {next} does not exist");
        }
    }

    [Fact]
    public void Cards_name_existing_missions_and_states()
    {
        foreach (var table in new[] { "ActivityCard", "AmazonValueCard" })
        {
            AssertReferences(table, "MissionIDArray", "ActivityCardMission");
            AssertReferences(table, "Status", "CardStatus");
        }

        foreach (var table in new[] { "AmazonCard", "PayPalCard" })
        {
            var bounds = Rows(table).Select(r => Float(r, "HistoryValue")).ToList();
            // Each value is paired with the one after it: 0, 10, 50 gives (0, 10) and (10, 50).
            // Equal neighbours fail, and a table with fewer than two rows has no pairs and passes.
            Assert.True(bounds.Zip(bounds.Skip(1)).All(p => p.First < p.Second), $"{table}: HistoryValue must rise from row to row");
        }
    }

    [Fact]
    public void Draw_weights_are_positive_and_days_run_without_gaps()
    {
        foreach (var (table, column) in new[] { ("Turntable", "FrontRate"), ("Turntable", "rate"), ("Collection", "Probability") })
        {
            var weights = Rows(table).Select(r => Float(r, column)).ToList();
            Assert.True(weights.Count == 0 || (weights.All(w => w >= 0) && weights.Sum() > 0), $"{table}.{column}: weights must be non-negative with a positive sum");
        }

        AssertContiguousIds("CheckIn", Rows("CheckIn"));
        // Days are sorted first, so rows may stand in any order, unlike the CheckIn ids above. A
        // repeat fails as a gap does: 1, 2, 2 is not 1, 2, 3.
        var days = Rows("Sign").Select(r => Int(r, "day")).Order().ToList();
        Assert.True(days.SequenceEqual(Enumerable.Range(1, days.Count)), "Sign: days must run 1, 2, 3 ... without gaps or repeats");
    }

    [Fact]
    public void Every_text_key_the_code_names_and_every_task_key_has_an_English_text()
    {
        var language = Rows("Language");
        // Without any texts every key would fail, so an empty Language table ends the test here.
        if (language.Count == 0)
        {
            return;
        }

        // ToDictionary throws on a repeated key, so keys must also be unique, with case taken into
        // account.
        var english = language.ToDictionary(r => Text(r, "key"), r => Text(r, "en"), StringComparer.Ordinal);
        // The keys the code uses are read by reflection from the constants of LanguageVOSKey, so a
        // newly generated key is covered without touching this test. Each field there must be a
        // string constant.
        var keys = typeof(LanguageVOSKey).GetFields().Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Rows("Task").Select(r => Text(r, "taskKey")));
        Assert.All(keys, key => Assert.True(english.TryGetValue(key, out var text) && text.Trim().Length > 0, $"Language: no English text for \"{key}\""));

        var tasks = Ids("Task");
        Assert.All(Rows("Task"), r => Assert.True(Int(r, "joinId") == 0 || tasks.Contains(Int(r, "joinId")), $"Task {Id(r)}: joinId {Int(r, "joinId")} does not exist"));
    }

    [Fact]
    public void The_products_the_exchange_names_exist_and_e_mail_addresses_are_on_example_domains()
    {
        var products = Ids("IAP");
        if (products.Count > 0)
        {
            foreach (var key in new[] { ("ExchangeCommon", "iapExchangeId", ExchangeCommonVOStatic.iapExchangeId), ("CommonActivity", "ActivityIAPid", CommonActivityVOStatic.ActivityIAPid) })
            {
                // An authored row overrides the generated default, so the default is checked only
                // when no row has this static key. The cast to int? makes FirstOrDefault give null
                // rather than 0 for a missing row, which lets ?? fall back to the default.
                var id = Rows(key.Item1).Where(r => Text(r, "staticKey") == key.Item2).Select(r => (int?)r["staticValue"]!.GetValue<int>()).FirstOrDefault() ?? key.Item3;
                Assert.True(products.Contains(id), $"IAP: no product {id} for {key.Item1}.{key.Item2}");
            }
        }

        Assert.All(Rows("Email"), r =>
        {
            // The text after the last @ decides, so only the domains listed below or names ending
            // in .example pass.
            var domain = Text(r, "email").Split('@').Last();
            Assert.True(domain is "example.com" or "example.org" or "example.net" || domain.EndsWith(".example", StringComparison.Ordinal), $"Email {Id(r)}: {domain} is not an example domain");
        });
    }

    private static Dictionary<string, JsonArray> LoadRows()
    {
        var root = ConfigManifestTests.FindRoot();
        var tables = ManifestReader.Read(Path.Combine(root, CodeOutputs.ManifestPath));
        var (rows, errors, _) = RowSources.Load(tables, Path.Combine(root, RowSources.RowsFolder));
        return errors.Count == 0 ? rows : throw new InvalidOperationException(string.Join("\n", errors));
    }

    /// <summary>
    /// A name missing from Source throws, so a misspelt table cannot pass as an empty one. The list
    /// is new on each call, but the row objects are shared and must not be changed.
    /// </summary>
    private static List<JsonObject> Rows(string table) => Source[table].Select(r => r!.AsObject()).ToList();

    private static HashSet<int> Ids(string table) => Rows(table).Select(Id).ToHashSet();

    private static int Id(JsonObject row) => Int(row, "id");

    /// <summary>
    /// The accessors expect the column to be there with the right type and throw otherwise; the
    /// checks made while loading come first.
    /// </summary>
    private static int Int(JsonObject row, string column) => row[column]!.GetValue<int>();

    private static double Float(JsonObject row, string column) => row[column]!.GetValue<double>();

    private static string Text(JsonObject row, string column) => row[column]!.GetValue<string>();

    private static int[] Ints(JsonObject row, string column) => row[column]!.AsArray().Select(v => v!.GetValue<int>()).ToArray();

    private static double[] Floats(JsonObject row, string column) => row[column]!.AsArray().Select(v => v!.GetValue<double>()).ToArray();

    private static void AssertContiguousIds(string table, List<JsonObject> rows)
    {
        var ids = rows.Select(Id).ToList();
        // Row order counts too: 1, 3, 2 fails although no id is missing. With no rows both
        // sequences are empty and the check passes.
        Assert.True(ids.SequenceEqual(Enumerable.Range(1, ids.Count)), $"{table}: ids must run 1, 2, 3 ... in row order");
    }

    /// <summary>
    /// The column must hold an array of ids. An empty array names nothing and passes, but any id
    /// fails when the target table has no rows.
    /// </summary>
    private static void AssertReferences(string table, string column, string target)
    {
        var ids = Ids(target);
        foreach (var row in Rows(table))
        {
            Assert.All(Ints(row, column), id => Assert.True(ids.Contains(id), $"{table} {Id(row)}: {column} names {target} {id}, which does not exist"));
        }
    }
}
