using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Net;

/// <summary>Web requests: images and update files over HTTP.</summary>
public sealed class HttpMgr : BaseComponentMgr<HttpMgr>
{
}
