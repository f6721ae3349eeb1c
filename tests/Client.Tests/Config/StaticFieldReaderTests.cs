using System.Text.Json;
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Tests.Util;

namespace FruitMerge.Client.Tests.Config;

public sealed class StaticFieldReaderTests
{
    public static TheoryData<string, string?, string, string, bool> Conversions => new()
    {
        // field type, the row's value as JSON (none: no row), the field before, the field after, an error logged
        { "bool", "true", "False", "True", false },
        { "bool", "\"yes\"", "True", "False", false },
        { "bool", "\"TRUE\"", "False", "True", false },
        { "bool", "1", "False", "True", false },
        { "int", "42", "800", "42", false },
        { "int", "\"17\"", "800", "17", false },
        { "int", "2.5", "800", "0", false },
        { "float", "8.99", "1", "8.99", false },
        { "float", "\"8.99x\"", "8.99", "0", false },
        { "text", "\"hello\"", "x", "hello", false },
        { "text", "12", "x", "12", false },
        { "int[]", "[10, 20]", "[864,900]", "[10,20]", false },
        { "int[]", "\"[3, 4]\"", "[864,900]", "[3,4]", false },
        { "float[]", "[0.25, 2]", "[0.5,1.1]", "[0.25,2]", false },
        { "int[]", "\"10, 20\"", "[864,900]", "[864,900]", true },
        { "int[]", "[1.5]", "[864,900]", "[864,900]", true },
        { "int", "null", "800", "800", true },
        { "int", null, "800", "800", false },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_key_value_row_is_converted_by_its_fields_type(string type, string? json, string before, string after, bool logged)
    {
        var table = new ValuesTable(json is not null, json is null ? null : JsonSerializer.Deserialize<object?>(json));
        using var log = new RecordedLog();

        var result = type switch
        {
            "bool" => Run(bool.Parse(before), (ref bool f) => StaticFieldReader.Read(table, "k", ref f)),
            "int" => Run(int.Parse(before, System.Globalization.CultureInfo.InvariantCulture), (ref int f) => StaticFieldReader.Read(table, "k", ref f)),
            "float" => Run(float.Parse(before, System.Globalization.CultureInfo.InvariantCulture), (ref float f) => StaticFieldReader.Read(table, "k", ref f)),
            "text" => Run(before, (ref string f) => StaticFieldReader.Read(table, "k", ref f)),
            "int[]" => Run(JsonSerializer.Deserialize<int[]>(before)!, (ref int[] f) => StaticFieldReader.Read(table, "k", ref f)),
            _ => Run(JsonSerializer.Deserialize<float[]>(before)!, (ref float[] f) => StaticFieldReader.Read(table, "k", ref f)),
        };

        Assert.Equal(after, result);
        Assert.Equal(logged ? 1 : 0, log.Count(Engine.Logging.LogKind.Error));
    }

    [Fact]
    public void A_parsed_key_value_table_fills_its_reader_and_leaves_the_keys_it_lacks_at_their_defaults()
    {
        using var fx = new ConfigFixture();
        fx.WriteClient("""
            {"AppCommon": [{"id": 1, "staticKey": "gpCardTips", "staticValue": "Not yet!"}, {"id": 2, "staticKey": "Unknown", "staticValue": 3}],
             "ExchangeCommon": [{"id": 1, "staticKey": "IsOpenDay", "staticValue": false}, {"id": 2, "staticKey": "processTime", "staticValue": [5, 9]}]}
            """);
        AppConst.ServerConfigVersion = ConfigFixture.Stamp;

        AppCommonVOModel.Instance.Init();
        ExchangeCommonVOModel.Instance.Init();

        Assert.Equal("Not yet!", AppCommonVOStatic.gpCardTips);
        Assert.Equal(800, AppCommonVOStatic.InviteReward);
        Assert.False(ExchangeCommonVOStatic.IsOpenDay);
        Assert.Equal([5, 9], ExchangeCommonVOStatic.processTime);
        Assert.Equal([864000, 864000], ExchangeCommonVOStatic.pendingTime);
        Assert.Equal(1, ExchangeCommonVOModel.Instance.GetVOByStaticKey("processTime")!.index);
        Assert.Empty(fx.Errors);
        AppCommonVOModel.Instance.Dispose();
        ExchangeCommonVOModel.Instance.Dispose();
    }

    private delegate void Reader<T>(ref T field);

    private static string Run<T>(T field, Reader<T> read)
    {
        read(ref field);
        return field switch
        {
            float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
            int[] or float[] => JsonSerializer.Serialize(field),
            _ => Convert.ToString(field, System.Globalization.CultureInfo.InvariantCulture)!,
        };
    }

    // one key/value row "k" with the value (or no row at all)
    private sealed class ValuesTable(bool hasRow, object? value) : VOModel
    {

        public override string DescName => "values";

        public override string VOName => "Values";

        public override VOIdentifyType IdentifyType => VOIdentifyType.All;

        public override IReadOnlyList<string> HeadFields => ["id", "staticKey", "staticValue"];

        public override bool HasStringKey => false;

        public override bool HasStaticField => true;

        public override void Init()
        {
        }

        public override void ReleaseAsset()
        {
        }

        public override void Dispose()
        {
        }

        public override bool ContainsStaticKey(string staticKey) => hasRow && staticKey == "k";

        public override object? GetStaticValue(string staticKey) => value;
    }
}
