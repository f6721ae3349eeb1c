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
    /// Registers the requests, then the replies, each with its class. A name without a class of the right kind is
    /// logged and left out, so only that message is refused; the rest of the protocol works.
    /// </summary>
    public static void RegisterProtocols(WSNetMgr mgr)
    {
        ArgumentNullException.ThrowIfNull(mgr);
        foreach (var name in ProtoNames.C2S)
        {
            if (Array.IndexOf(PayActivity, name) < 0)
            {
                RegisterC2S(mgr, name);
            }
        }

        foreach (var name in ProtoNames.S2C)
        {
            if (Array.IndexOf(PayActivity, name) < 0)
            {
                RegisterS2C(mgr, name);
            }
        }

        RegisterC2S(mgr, ProtoNames.C2S_pay_activity_people_count);
        RegisterC2S(mgr, ProtoNames.C2S_update_pay_activity_stats);
        RegisterS2C(mgr, ProtoNames.S2C_pay_activity_people_count);
        RegisterS2C(mgr, ProtoNames.S2C_update_pay_activity_stats);
    }

    /// <summary>
    /// The message class of a name: a public, concrete class of <see cref="ProtocolNamespace"/> in this assembly
    /// with a parameterless constructor; null when there is none.
    /// </summary>
    public static Type? FindClass(string name)
    {
        var type = typeof(ProtoRegistry).Assembly.GetType(ProtocolNamespace + "." + name, throwOnError: false, ignoreCase: false);
        return type is { IsClass: true, IsAbstract: false, IsPublic: true } && type.GetConstructor(Type.EmptyTypes) is not null
            ? type
            : null;
    }

    /// <summary>The class of a request name when it is one that derives from the request base; else null, logged.</summary>
    public static Type? FindC2SClass(string name) => Find(name, typeof(BaseC2SJsonProto));

    /// <summary>The class of a reply name when it is one that derives from the reply base; else null, logged.</summary>
    public static Type? FindS2CClass(string name) => Find(name, typeof(BaseS2CJsonProto));

    private static void RegisterC2S(WSNetMgr mgr, string name)
    {
        if (FindC2SClass(name) is { } type)
        {
            mgr.RegisterC2S(name, type);
        }
    }

    private static void RegisterS2C(WSNetMgr mgr, string name)
    {
        if (FindS2CClass(name) is { } type)
        {
            mgr.RegisterS2C(name, type);
        }
    }

    private static Type? Find(string name, Type baseType)
    {
        var type = FindClass(name);
        if (type is null)
        {
            LogUtil.LogError($"{Tag}{name}: no message class {ProtocolNamespace}.{name}, the message is not registered");
            return null;
        }

        if (!baseType.IsAssignableFrom(type))
        {
            LogUtil.LogError($"{Tag}{name}: {type.Name} does not derive from {baseType.Name}, the message is not registered");
            return null;
        }

        return type;
    }
}
