using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Config;

public sealed class VOModelTests : IDisposable
{
    // two rows share id 2; the row of id 4 has no key and no static key; the raw rows of "b" and "c" are equally full
    private const string Document = """
        {"LocalFixture": [
          {"id": 1, "key": "a", "staticKey": "s1", "staticValue": 5, "name": "one"},
          {"id": 2, "key": "b", "staticKey": "s2", "name": "two", "values": [1, 2]},
          {"id": 2, "key": "c", "name": "two again", "values": [3], "extra": true},
          {"id": 4, "name": "four", "values": [], "more": 1, "most": 2, "yet": 3}
        ]}
        """;

    private readonly ConfigFixture _fx = new();

    public VOModelTests()
    {
        _fx.WriteLocal(Document);
        LocalFixtureVOModel.Instance.Init();
    }

    public void Dispose()
    {
        LocalFixtureVOModel.Instance.Dispose();
        _fx.Dispose();
    }

    [Fact]
    public void A_repeated_id_finds_the_later_row_while_both_stay_in_the_list_bound_to_their_table()
    {
        var table = LocalFixtureVOModel.Instance;

        Assert.Equal(4, table.GetCount());
        Assert.Equal("two again", table.GetVO(2)!.name);
        Assert.Equal(["one", "two", "two again", "four"], table.GetVOList().Select(r => r.name));
        Assert.Equal("two", table.GetVOByIndex(1)!.name);
        Assert.All(table.GetVOList(), (row, i) => Assert.Equal(i, row.index));
        Assert.All(table.GetVOList(), row => Assert.Same(table, row.GetVOModel()));
        Assert.Equal([1, 2], table.GetVO("b")!.values);
        Assert.Same(table.GetVOList()[0], table.GetFirstVO());
        Assert.Same(table.GetVOList()[^1], table.GetLastVO());
        Assert.Contains("[VOModel]Parse Complete: LocalFixture - fixture/local.xlsx, Data Count: 4", _fx.Messages);
    }

    [Fact]
    public void A_row_without_a_static_key_is_counted_and_found_by_id_but_not_by_static_key()
    {
        var table = LocalFixtureVOModel.Instance;

        Assert.True(table.HasVO(4));
        Assert.False(table.ContainsStaticKey("four"));
        Assert.Null(table.GetVOByStaticKey("four"));
        Assert.Equal("5", FruitMerge.Client.Config.ConfigValueText.Of(table.GetStaticValue("s1")));
        Assert.Null(table.GetStaticValue("none"));
        Assert.Equal(
            [
                "[VOModel]GetVOByStaticKey Error: LocalFixture Without this staticKey: four",
                "[VOModel]GetStaticValue Error: LocalFixture Without this staticKey: none",
            ],
            _fx.Errors);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void An_index_outside_the_rows_logs_and_gives_no_row(int index)
    {
        Assert.Null(LocalFixtureVOModel.Instance.GetVOByIndex(index));
        Assert.Equal($"[VOModel]GetVOByIndex Error: LocalFixture Without this index: {index}", Assert.Single(_fx.Errors));
    }

    [Fact]
    public void Misses_by_id_and_key_log_their_lines_and_the_contains_checks_stay_quiet()
    {
        var table = LocalFixtureVOModel.Instance;

        Assert.False(table.HasVO(3));
        Assert.False(table.ContainsKey("z"));
        Assert.Null(table.GetVO(3));
        Assert.Null(table.GetVO("z"));
        Assert.Equal(
            ["[VOModel]GetVO Error: LocalFixture Without this id: 3", "[VOModel]GetVO Error: LocalFixture Without this key: z"],
            _fx.Errors);
    }

    [Fact]
    public void The_field_key_mode_keeps_keyed_raw_rows_and_takes_the_columns_of_the_first_fullest()
    {
        var table = LocalFixtureVOModel.Instance;

        // the row without a key is the fullest of all, yet it counts for nothing
        Assert.Equal(["id", "key", "staticKey", "staticValue", "name"], table.GetFieldKeys());
        Assert.Equal("two again", table.GetStringByFieldKey("c", "name"));
        Assert.Equal("True", table.GetStringByFieldKey("c", "extra"));
        Assert.Equal("[1,2]", table.GetStringByFieldKey("b", "values"));
        Assert.Empty(_fx.Errors);

        Assert.Equal(string.Empty, table.GetStringByFieldKey("four", "name"));
        Assert.Equal(string.Empty, table.GetStringByFieldKey("a", "values"));
        Assert.Equal(
            [
                "[VOModel]GetValueByFieldKey Error: LocalFixture Without this key: four fieldKey: name",
                "[VOModel]GetValueByFieldKey Error: LocalFixture Without this key: a fieldKey: values",
            ],
            _fx.Errors);
    }

    [Fact]
    public void After_dispose_the_next_instance_is_new_and_empty()
    {
        var old = LocalFixtureVOModel.Instance;
        old.Dispose();

        var fresh = LocalFixtureVOModel.Instance;
        Assert.NotSame(old, fresh);
        Assert.Equal(0, fresh.GetCount());
        Assert.Empty(fresh.GetVOList());
        Assert.Null(fresh.GetFirstVO());
        Assert.False(fresh.HasVO(1));
        Assert.Equal(0, old.GetCount());
        Assert.DoesNotContain(_fx.Log.Lines, l => l.Kind == LogKind.Exception);
    }
}
