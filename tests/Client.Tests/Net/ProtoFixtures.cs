using System.Text.Json.Nodes;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Tests.Net;

/// <summary>A reply of the test's own, registered by hand, with a body whose fields have kinds to get wrong.</summary>
public sealed class S2C_probe : S2CJsonProto<S2C_probe_data>
{
}

public sealed class S2C_probe_data
{
    public int count;
    public string? name = "none";
    public List<int>? list;
}

/// <summary>A reply whose body is any JSON value, for dispatch tests that only need a type.</summary>
public sealed class TestReply : S2CJsonProto<JsonNode>
{
    public TestReply(string type, int n = 0)
    {
        this.type = type;
        id = n;
    }
}
