using System.Text.Json;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Tests.Util;

public sealed class JsonUtilTests
{
    [Fact]
    public void Date_times_are_written_in_one_pattern_and_read_back()
    {
        using var culture = new CommaDecimalCulture();
        var record = new Stamped { when = new DateTime(2024, 3, 5, 14, 7, 9), Later = new DateTime(2024, 12, 31, 23, 59, 0), Amount = 1.5 };

        var json = JsonUtil.ToJson(record);

        Assert.Equal("{\"Later\":\"2024-12-31 23:59:00\",\"Amount\":1.5,\"Text\":null,\"Tags\":null,\"when\":\"2024-03-05 14:07:09\"}", json);
        var back = JsonUtil.FromJson<Stamped>(json)!;
        Assert.Equal(record.when, back.when);
        Assert.Equal(record.Later, back.Later);
        Assert.Equal(1.5, back.Amount);
    }

    [Fact]
    public void Every_writer_shares_the_settings()
    {
        var record = new Stamped { when = new DateTime(2024, 3, 5, 14, 7, 9), Text = "中文 <b>" };

        Assert.Equal(JsonUtil.ToJson(record), JsonUtil.ToJson<Stamped>(record));
        Assert.Equal(JsonUtil.ToJson(record), JsonUtil.ToJsonWithRootType(record));
        Assert.Contains("\"Text\":\"中文 <b>\"", JsonUtil.ToJson(record), StringComparison.Ordinal);
        Assert.Equal("2024-03-05 14:07:09", JsonUtil.ToJObject(record)["when"]!.GetValue<string>());
        Assert.Contains("\n", JsonUtil.ToJsonIndented(record), StringComparison.Ordinal);
        Assert.Equal(JsonUtil.ToJson(record), JsonSerializer.Serialize(record, JsonUtil.Options));
    }

    [Theory]
    [InlineData("{\"when\":\"5.3.2024\"}")]
    [InlineData("{\"when\":12}")]
    [InlineData("[1]")]
    [InlineData("{\"when\":")]
    public void Bad_texts_fail_with_the_library_error(string json) =>
        Assert.ThrowsAny<JsonException>(() => json.StartsWith('[') ? JsonUtil.ParseJObject(json) : JsonUtil.FromJson<Stamped>(json));

    [Fact]
    public void Cast_and_deep_copy_go_through_json()
    {
        var source = new Stamped { when = new DateTime(2024, 3, 5, 14, 7, 9), Tags = ["a"] };

        var copy = WeakRefUtil.DeepClone<Stamped>(source)!;
        var cast = JsonCastUtil.Convert<Summary>(source)!;

        Assert.NotSame(source.Tags, copy.Tags);
        Assert.Equal(source.Tags, copy.Tags);
        Assert.Equal(source.when, cast.When);
    }

    public sealed class Stamped
    {
        public DateTime when;

        public DateTime? Later { get; set; }

        public double Amount { get; set; }

        public string? Text { get; set; }

        public List<string>? Tags { get; set; }
    }

    public sealed class Summary
    {
        public DateTime When { get; set; }
    }
}
