using FruitMerge.Client.Framework.Proto;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Tests;

// message kinds only the tests' servers know, so the server's own machinery is tried apart from any feature
public sealed class C2S_test_echo : C2SJsonProto<C2S_test_echo_data>
{
}

public sealed class C2S_test_echo_data
{
    public string? text;
    public int count;
    public List<string>? items;
}

public sealed class S2C_test_echo : S2CJsonProto<S2C_test_echo_data>
{
}

public sealed class S2C_test_echo_data
{
    public string? text;
    public int count;
    public long socket;
}

/// <summary>Needs a login.</summary>
public sealed class C2S_test_private : C2SJsonProto<C2S_test_echo_data>
{
}

public sealed class S2C_test_private : S2CJsonProto<S2C_test_echo_data>
{
}

/// <summary>Its handler throws.</summary>
public sealed class C2S_test_fail : C2SJsonProto<C2S_test_echo_data>
{
}

public sealed class S2C_test_fail : S2CJsonProto<S2C_test_echo_data>
{
}

/// <summary>Has no reply of its own.</summary>
public sealed class C2S_test_note : C2SJsonProto<C2S_test_echo_data>
{
}

internal static class TestMessages
{
    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_test_echo, S2C_test_echo>((request, context) => new S2C_test_echo
        {
            data = new S2C_test_echo_data { text = request.data?.text, count = request.data?.count ?? 0, socket = context.Session.Number },
        }, requiresLogin: false);
        registry.On<C2S_test_private, S2C_test_private>((_, _) => new S2C_test_private());
        registry.On<C2S_test_fail, S2C_test_fail>((_, _) => throw new InvalidOperationException("a fault in a handler"), requiresLogin: false);
        registry.OnNoReply<C2S_test_note>((_, _) => { }, requiresLogin: false);
    }

    public static string Echo(string text, int count = 0, long id = 0) =>
        $$$"""{"id":{{{id}}},"type":"C2S_test_echo","data":{"text":"{{{text}}}","count":{{{count}}}}}""";
}
