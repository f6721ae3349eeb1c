using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Proto;

/// <summary>The connection's plain send path, as messages reach it.</summary>
public interface IProtoSender
{
    /// <summary>True when the frame was handed to the socket.</summary>
    bool Send(BaseC2SJsonProto request);
}

/// <summary>Where <see cref="BaseC2SJsonProto.Send"/> goes: the connection manager of this run, or nothing (the send fails).</summary>
public static class ProtoSender
{
    static ProtoSender() => RunState.OnRunEnd(typeof(ProtoSender), () => Current = null);

    public static IProtoSender? Current { get; set; }
}
