/*
 * Runs each name in ProtoNames through the class that ProtoRegistry finds for it, so a newly
 * listed message is covered without a new test. Requests are written by JsonEncryptUtil, replies
 * are read by ProtoFrameDecoder, and both are compared as JSON text. BodyField and WithBody reach
 * the message body by reflection, since its type differs from message to message. The remaining
 * facts check that names and classes match both ways, one request text in full, and which
 * registration of a name wins.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net;

/// <summary>One table over every message name: each class found is built, written, read back, and read from a text missing its keys.</summary>
public sealed class ProtocolTableTests
{
    public static TheoryData<string> RequestNames => [.. ProtoNames.C2S];

    public static TheoryData<string> ReplyNames => [.. ProtoNames.S2C];

    [Theory]
    [MemberData(nameof(RequestNames))]
    public void A_request_is_written_as_id_type_and_data_with_its_name_and_reads_back_the_same(string name)
    {
        var type = ProtoRegistry.FindClass(name, out var problem);
        Assert.True(type is not null, problem);

        var request = (BaseC2SJsonProto)Activator.CreateInstance(type)!;
        // This text must be taken before WithBody, which fills and returns this same object. It
        // shows the message as its constructor leaves it, and the "data" key is expected even when
        // there is no body.
        var text = JsonEncryptUtil.ToJsonText(request, type);
        var json = JsonNode.Parse(text)!.AsObject();

        // The keys are sorted first, so the order in which they are written is not checked.
        Assert.Equal(["data", "id", "type"], json.Select(p => p.Key).Order(StringComparer.Ordinal));
        Assert.Equal(name, (string?)json["type"]);
        Assert.Equal(0, (long)json["id"]!);

        // with a body, every body field is written under its own name
        var filled = WithBody(request);
        var filledText = JsonEncryptUtil.ToJsonText(filled, type);
        // A body that is null or is written as something other than an object, such as a list,
        // skips the field check and gets only the round trip below.
        if (filled.BodyObject is { } body && JsonNode.Parse(filledText)!["data"] is JsonObject written)
        {
            Assert.Equal(PublicFieldNames(body.GetType()), written.Select(p => p.Key).Order(StringComparer.Ordinal));
        }

        // Comparing texts needs no equality on the message classes.
        Assert.Equal(filledText, JsonUtil.ToProtoJson(JsonUtil.FromProtoJson(filledText, type), type));
    }

    [Theory]
    [MemberData(nameof(ReplyNames))]
    public void A_reply_parses_back_from_its_text_and_keeps_its_constructor_defaults_for_missing_keys(string name)
    {
        var type = ProtoRegistry.FindClass(name, out var problem);
        Assert.True(type is not null, problem);

        // The lookup knows only the name under test, so a message that wrote another type name
        // would not be decoded.
        var decoder = new ProtoFrameDecoder(n => n == name ? type : null);
        var fresh = (BaseS2CJsonProto)Activator.CreateInstance(type)!;
        // A second instance is needed because WithBody changes its argument, and fresh must stay
        // as constructed for the comparison with the bare reply.
        var filled = WithBody((BaseS2CJsonProto)Activator.CreateInstance(type)!);
        var filledText = JsonUtil.ToProtoJson(filled, type);

        var parsed = decoder.DecodeText(filledText);
        Assert.IsType(type, parsed);
        Assert.Equal(filledText, parsed!.GetRawJson());
        Assert.Equal(filledText, JsonUtil.ToProtoJson(parsed, type));

        // a reply may leave out any key: what it leaves out keeps what the class starts with
        var bare = decoder.DecodeText($$"""{"type":"{{name}}"}""");
        Assert.Equal(JsonUtil.ToProtoJson(fresh, type), JsonUtil.ToProtoJson(bare, type));
        // A JsonNode body has no fields with starting values, so an empty object would stay empty
        // and there would be nothing to compare.
        if (filled.BodyObject is not null && BodyField(type).FieldType != typeof(JsonNode))
        {
            var emptyBody = decoder.DecodeText("{\"type\":\"" + name + "\",\"data\":{}}");
            // An empty body object must give the same text as a body made by its own constructor,
            // which shows that missing body keys keep their starting values.
            Assert.Equal(filledText, JsonUtil.ToProtoJson(emptyBody, type));
        }
    }

    [Fact]
    public void Every_name_has_a_message_class_of_its_direction_and_every_message_class_has_a_registered_name()
    {
        var found = ProtoNames.C2S.Concat(ProtoNames.S2C)
            .Select(n => (Name: n, Type: ProtoRegistry.FindClass(n, out var problem), Problem: problem))
            .ToList();

        // The problem texts are collected rather than counted, so a failure lists what is wrong
        // with the names.
        Assert.Empty(found.Where(f => f.Problem is not null).Select(f => f.Problem));

        var messageClasses = typeof(ProtoRegistry).Assembly.GetTypes()
            .Where(t => t.Namespace == ProtoRegistry.ProtocolNamespace && typeof(BaseJsonProto).IsAssignableFrom(t))
            .Select(t => t.Name);
        // This is the other direction: a message class in the protocol namespace whose name is in
        // neither list is left over here and fails the test.
        Assert.Empty(messageClasses.Except(found.Select(f => f.Name), StringComparer.Ordinal));
        // Distinct comes before the count, so a name listed twice lowers the total instead of
        // hiding a missing one.
        Assert.Equal(60, ProtoNames.C2S.Distinct().Count(n => n.StartsWith("C2S_", StringComparison.Ordinal)));
        Assert.Equal(58, ProtoNames.S2C.Distinct().Count(n => n.StartsWith("S2C_", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_info_request_for_two_blocks_is_the_worked_text()
    {
        var type = ProtoRegistry.FindClass(ProtoNames.C2S_info, out _)!;
        var request = (BaseC2SJsonProto)Activator.CreateInstance(type)!;
        var field = BodyField(type);
        // The constructor may leave the body null, in which case one is made here and put back
        // into the request below.
        var body = field.GetValue(request) ?? Activator.CreateInstance(field.FieldType)!;
        body.GetType().GetField("fields")!.SetValue(body, new List<string> { "basic", "gifts" });
        field.SetValue(request, body);

        var text = JsonEncryptUtil.ToJsonText(request, type);

        // DeepEquals ignores the order of keys in an object but not the order of list items. The
        // actual text is passed along as the failure message.
        Assert.True(
            JsonNode.DeepEquals(JsonNode.Parse("""{"type":"C2S_info","id":0,"data":{"fields":["basic","gifts"]}}"""), JsonNode.Parse(text)),
            text);
    }

    [Fact]
    public void The_first_registration_of_a_name_wins_also_against_the_registry()
    {
        using var log = new CapturedLog();
        var mgr = new WSNetMgr();
        // Three registrations compete for S2C_info: S2C_probe, then TestReply, then the registry's
        // own class. The first must stay, and the later ones must not be logged as errors.
        mgr.RegisterS2C(ProtoNames.S2C_info, typeof(S2C_probe));
        mgr.RegisterS2C(ProtoNames.S2C_info, typeof(TestReply));

        ProtoRegistry.RegisterProtocols(mgr);
        // The names are copied between the two registry runs, so a second run that added or
        // reordered requests would show up as a difference.
        var requests = mgr.C2SNames.ToList();
        ProtoRegistry.RegisterProtocols(mgr);

        Assert.True(mgr.TryGetS2CType(ProtoNames.S2C_info, out var kept));
        Assert.Equal(typeof(S2C_probe), kept);
        Assert.Equal(requests, mgr.C2SNames);
        Assert.All(mgr.C2SNames.Concat(mgr.S2CNames), n => Assert.Contains(n, ProtoNames.C2S.Concat(ProtoNames.S2C)));
        Assert.Equal((60, 58), (mgr.C2SNames.Count, mgr.S2CNames.Count));
        Assert.Equal(0, log.Count(LogKind.Error));
    }

    // the message with a body made by the body class's own constructor, when the message starts without one
    private static T WithBody<T>(T message)
        where T : BaseJsonProto
    {
        var field = BodyField(message.GetType());
        // A body stays null when its type is abstract, as JsonNode is, or has no public
        // constructor without parameters, as with string or an array. The callers then see
        // BodyObject as null and skip their body checks.
        if (field.GetValue(message) is null && !field.FieldType.IsAbstract && field.FieldType.GetConstructor(Type.EmptyTypes) is not null)
        {
            field.SetValue(message, Activator.CreateInstance(field.FieldType));
        }

        return message;
    }

    /// <summary>
    /// Each message class must have a public instance field named exactly "data". Without it this
    /// returns null, and the callers fail when they use the result.
    /// </summary>
    private static FieldInfo BodyField(Type type) => type.GetField("data", BindingFlags.Public | BindingFlags.Instance)!;

    private static IEnumerable<string> PublicFieldNames(Type type)
    {
        if (type.IsGenericType)
        {
            // a map or a list is written as its entries, not its fields
            return [];
        }

        // The sort is ordinal to match the sort of the written keys in the caller. Static fields
        // and constants are left out by the Instance flag.
        return type.GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Order(StringComparer.Ordinal);
    }
}
