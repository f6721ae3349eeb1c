using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class ValueConverterTests
{
    [Theory]
    [InlineData("1.5", 1.5)]
    [InlineData("-0.25", -0.25)]
    [InlineData("1,234.5", 1234.5)]
    [InlineData("1e3", 1000.0)]
    [InlineData("abc", 0.0)]
    [InlineData("", 0.0)]
    [InlineData(null, 0.0)]
    public void Decimals_read_the_same_on_a_comma_decimal_machine(string? text, double expected)
    {
        using var culture = new CommaDecimalCulture();

        Assert.Equal(expected, ValueConverter.ParseDouble(text));
        Assert.Equal((float)expected, ValueConverter.ParseFloat(text));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -3 ", -3)]
    [InlineData("12.5", 0)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData("99999999999", 0)]
    [InlineData(null, 0)]
    public void Integers_out_of_form_or_range_give_zero(string? text, int expected)
    {
        using var culture = new CommaDecimalCulture();

        Assert.Equal(expected, ValueConverter.ParseInt(text));
    }

    [Theory]
    [InlineData("300", "byte", (byte)0)]
    [InlineData("7", "int", 7)]
    [InlineData("7", "Int32", null)]
    [InlineData("-1", "uint", 0u)]
    [InlineData("99999999999", "long", 99999999999L)]
    [InlineData("1.5", "float", 1.5f)]
    [InlineData("1.5", "double", 1.5)]
    [InlineData("TRUE", "bool", true)]
    [InlineData("x", "string", "x")]
    [InlineData("7", "decimal", null)]
    public void ParseTyped_boxes_the_named_type(string text, string typeName, object? expected)
    {
        using var culture = new CommaDecimalCulture();

        var value = ValueConverter.ParseTyped(text, typeName);

        Assert.Equal(expected, value);
        Assert.Equal(expected?.GetType(), value?.GetType());
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("0", false)]
    [InlineData("yes", false)]
    [InlineData("True ", false)]
    [InlineData(" true", false)]
    [InlineData(null, false)]
    public void Only_four_texts_are_true(string? text, bool expected) => Assert.Equal(expected, ValueConverter.ParseBool(text));

    [Theory]
    [InlineData("[a, b ,c]", new[] { "a", "b", "c" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData("[[x]]", new[] { "x" })]
    [InlineData("7", new[] { "7" })]
    public void List_cells(string text, string[] expected) => Assert.Equal(expected, ValueConverter.ParseArray(text));

    [Fact]
    public void List_of_lists_and_map_cells()
    {
        Assert.Equal([["1", "2"], ["3", "4"]], ValueConverter.ParseArray2("[1,2][3,4]"));
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" }, ValueConverter.ParseDictionary("{a,1}{b,2}"));
    }

    [Fact]
    public void A_bad_map_entry_is_logged_and_skipped_and_a_repeated_key_keeps_its_first_value()
    {
        using var log = new RecordedLog();

        var map = ValueConverter.ParseDictionary("{a,1}{b}{a,9}{c,3}");

        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["c"] = "3" }, map);
        Assert.Equal(2, log.Count(LogKind.Error));
    }

    [Fact]
    public void Missing_cells_give_empty_collections_with_an_error()
    {
        using var log = new RecordedLog();

        Assert.Empty(ValueConverter.ParseArray(null));
        Assert.Empty(ValueConverter.ParseArray2(null));
        Assert.Empty(ValueConverter.ParseDictionary(null));
        Assert.Equal(3, log.Count(LogKind.Error));
    }
}
