/*
 * Times how a reply's text becomes an object and reaches a listener, for a large login reply and a
 * tiny heartbeat. Setup maps the two message names to classes, hands that lookup to the decoder,
 * registers a counting listener for each and builds the login text by reflection. Each
 * parse-and-dispatch benchmark then decodes, dispatches and drains the queue itself, without
 * stepping the host. Categories keep login and small apart, each with its own JsonDocument
 * baseline.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Client.Bench;

/// <summary>
/// A received frame's road to its listener: the reply's class found by its type, the text parsed into it, queued and
/// delivered in the frame step; beside parsing the same text into a JsonDocument, which every reading must pay.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ProtoReceiveBench
{
    private const string Small = """{"id":0,"type":"S2C_heartbeat","err":null,"data":{"time":1767052800}}""";

    private HeadlessHost? _host;
    private WSNetDispatcher _dispatcher = null!;
    private ProtoFrameDecoder _decoder = null!;
    private string _login = string.Empty;
    private int _delivered;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var mgr = new WSNetMgr();
        mgr.RegisterS2C(ProtoNames.S2C_reg_login, typeof(S2C_reg_login));
        mgr.RegisterS2C(ProtoNames.S2C_heartbeat, typeof(S2C_heartbeat));
        // The decoder asks for a class by message name; null tells it that the name was never
        // registered.
        _decoder = new ProtoFrameDecoder(n => mgr.TryGetS2CType(n, out var t) ? t : null);
        _dispatcher = WSNetDispatcher.Instance!;
        _dispatcher.AddPriorityListener(ProtoNames.S2C_reg_login, _ => _delivered++);
        _dispatcher.AddListener(ProtoNames.S2C_heartbeat, _ => _delivered++);
        _login = BuildLoginText();
        Console.WriteLine($"// login reply: {_login.Length} characters");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("login")]
    public JsonValueKind LoginJsonDocument()
    {
        // Disposal hands the document's pooled buffers back; without it, later calls would have to
        // allocate new ones and distort the memory column.
        using var doc = JsonDocument.Parse(_login);
        return doc.RootElement.ValueKind;
    }

    [Benchmark]
    [BenchmarkCategory("login")]
    public int LoginParseAndDispatch() => ParseAndDispatch(_login);

    // the serializer's own share: the same text read into the class, no type lookup, queue or listener
    [Benchmark]
    [BenchmarkCategory("login")]
    public object? LoginDeserializeOnly() => JsonSerializer.Deserialize(_login, typeof(S2C_reg_login), JsonUtil.ProtoOptions);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("small")]
    public JsonValueKind SmallJsonDocument()
    {
        using var doc = JsonDocument.Parse(Small);
        return doc.RootElement.ValueKind;
    }

    [Benchmark]
    [BenchmarkCategory("small")]
    public int SmallParseAndDispatch() => ParseAndDispatch(Small);

    /// <summary>
    /// Draining the queue in the same call keeps messages from piling up between iterations, so
    /// each call starts from the same state.
    /// </summary>
    private int ParseAndDispatch(string text)
    {
        _dispatcher.Dispatch(_decoder.DecodeText(text)!);
        _dispatcher.DispatchQueued();
        return _delivered;
    }

    // a login reply as the server fills it: every record present, lists of three, texts and numbers set
    private static string BuildLoginText()
    {
        var reply = new S2C_reg_login();
        reply.data = (S2C_reg_login_data)Fill(typeof(S2C_reg_login_data), 0);
        return JsonUtil.ToProtoJson(reply, typeof(S2C_reg_login));
    }

    /// <summary>
    /// Sets public instance fields only; properties keep what the constructor gave them. A null
    /// from Value leaves the field at its default. Value and Fill call each other, with depth
    /// counting the nesting.
    /// </summary>
    private static object Fill(Type type, int depth)
    {
        var obj = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (Value(field.FieldType, depth + 1, field.Name) is { } value)
            {
                field.SetValue(obj, value);
            }
        }

        return obj;
    }

    private static object? Value(Type type, int depth, string name)
    {
        // Unwrapping int? to int lets one test serve both, and Convert.ChangeType cannot convert
        // to a nullable type.
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(string))
        {
            return name + "-value";
        }

        if (plain == typeof(int) || plain == typeof(long))
        {
            // The number depends only on the field name's length, so each run builds the same
            // text. A four-letter name gives modulus 4 * 97 + 13 = 401 and the value 185, which
            // fits an int as well as a long.
            return Convert.ChangeType(1_767_052_800 % (name.Length * 97 + 13), plain, System.Globalization.CultureInfo.InvariantCulture);
        }

        if (plain == typeof(double) || plain == typeof(float))
        {
            return Convert.ChangeType(12.75, plain, System.Globalization.CultureInfo.InvariantCulture);
        }

        if (plain == typeof(bool))
        {
            return true;
        }

        // Stops types that contain themselves from recursing without end. It stands after the
        // plain values, so strings, numbers and bools are still filled at depth 4 while lists,
        // maps and classes there stay null.
        if (depth > 3 || plain.IsEnum || plain.IsAbstract)
        {
            return null;
        }

        if (plain.IsGenericType && plain.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(plain)!;
            var item = plain.GetGenericArguments()[0];
            for (var i = 0; i < 3; i++)
            {
                // Items sit one level deeper than their list: a list of classes at depth 3 asks
                // for items at depth 4, gets null and stays empty.
                if (Value(item, depth + 1, name) is { } v)
                {
                    list.Add(v);
                }
            }

            return list;
        }

        if (plain.IsGenericType && plain.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var map = (IDictionary)Activator.CreateInstance(plain)!;
            var args = plain.GetGenericArguments();
            if (args[0] == typeof(string) && Value(args[1], depth + 1, name) is { } v)
            {
                // Both keys hold the same instance, which is enough here because the map is only
                // written out as text.
                map["k1"] = v;
                map["k2"] = v;
            }

            return map;
        }

        // Structs, arrays and classes without a public parameterless constructor end up null,
        // since Fill could not create them or they are not classes.
        return plain.IsClass && plain.GetConstructor(Type.EmptyTypes) is not null ? Fill(plain, depth) : null;
    }
}
