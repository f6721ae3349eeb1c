using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net;

/// <summary>Enters every request and reply name with the message class of the same name in the connection's tables.</summary>
public static class ProtoRegistry
{
    /// <summary>Where the message classes live; a class is found by this namespace and its message name.</summary>
    public const string ProtocolNamespace = "FruitMerge.Client.Net.Protocol";

    private const string Tag = "[ProtoRegistry]";

    // the pay-activity pairs go in after everything else
    private static readonly string[] PayActivity =
    [
        ProtoNames.C2S_pay_activity_people_count,
        ProtoNames.C2S_update_pay_activity_stats,
        ProtoNames.S2C_pay_activity_people_count,
        ProtoNames.S2C_update_pay_activity_stats,
    ];

    /// <summary>Fills the tables of this run's connection manager; called once at start-up, before the first connection.</summary>
    public static void RegisterProtocols() => RegisterProtocols(WSNetMgr.Instance);

    /// <summary>
    /// Registers the requests, then the replies, each with its class. Names without a class of the right kind are
    /// logged, in one line, and left out, so only those messages are refused; the rest of the protocol works.
    /// </summary>
    public static void RegisterProtocols(WSNetMgr mgr)
    {
        ArgumentNullException.ThrowIfNull(mgr);
        var refused = new List<string>();
        foreach (var name in ProtoNames.C2S)
        {
            if (Array.IndexOf(PayActivity, name) < 0)
            {
                Register(mgr, name, refused);
            }
        }

        foreach (var name in ProtoNames.S2C)
        {
            if (Array.IndexOf(PayActivity, name) < 0)
            {
                Register(mgr, name, refused);
            }
        }

        foreach (var name in PayActivity)
        {
            Register(mgr, name, refused);
        }

        if (refused.Count > 0)
        {
            LogUtil.LogError($"{Tag}RegisterProtocols: {refused.Count} messages are not registered: {string.Join("; ", refused)}");
        }
    }

    /// <summary>
    /// The message class of a name: a public, concrete class of <see cref="ProtocolNamespace"/> in this assembly
    /// with a parameterless constructor, deriving from the request base for a "C2S_" name and from the reply base
    /// otherwise; null, with the reason, when there is none.
    /// </summary>
    public static Type? FindClass(string name, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(name);
        var baseType = name.StartsWith("C2S_", StringComparison.Ordinal) ? typeof(BaseC2SJsonProto) : typeof(BaseS2CJsonProto);
        var type = typeof(ProtoRegistry).Assembly.GetType(ProtocolNamespace + "." + name, throwOnError: false, ignoreCase: false);
        problem = type switch
        {
            null => $"{name} has no class",
            { IsClass: false } or { IsAbstract: true } or { IsPublic: false } => $"{name} is not a public concrete class",
            _ when type.GetConstructor(Type.EmptyTypes) is null => $"{name} has no parameterless constructor",
            _ when !baseType.IsAssignableFrom(type) => $"{name} does not derive from {baseType.Name}",
            _ => null,
        };
        return problem is null ? type : null;
    }

    private static void Register(WSNetMgr mgr, string name, List<string> refused)
    {
        if (FindClass(name, out var problem) is not { } type)
        {
            refused.Add(problem!);
        }
        else if (type.IsSubclassOf(typeof(BaseC2SJsonProto)))
        {
            mgr.RegisterC2S(name, type);
        }
        else
        {
            mgr.RegisterS2C(name, type);
        }
    }
}
