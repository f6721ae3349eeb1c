using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Tests.Platform;

/// <summary>A connection that takes every request (or refuses them all) and keeps what it was given.</summary>
internal sealed class RecordingSender : IProtoSender
{
    public bool Connected { get; set; } = true;

    public List<BaseC2SJsonProto> Sent { get; } = [];

    public IEnumerable<T> Of<T>()
        where T : BaseC2SJsonProto => Sent.OfType<T>();

    public bool Send(BaseC2SJsonProto request)
    {
        if (!Connected)
        {
            return false;
        }

        Sent.Add(request);
        return true;
    }
}
