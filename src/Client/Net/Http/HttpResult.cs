namespace FruitMerge.Client.Net.Http;

/// <summary>How a web request ended.</summary>
public enum HttpResult
{
    /// <summary>A response arrived with a success status (2xx) and its whole body.</summary>
    Success,

    /// <summary>No response: refused address, no connection, time-out or abort.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>A response arrived but its body could not be used (too long, not a picture).</summary>
    DataProcessingError,
}
