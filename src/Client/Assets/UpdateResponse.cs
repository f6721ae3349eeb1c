namespace FruitMerge.Client.Assets;

/// <summary>The answer to one GET of the version update: status code, body, and an error text when it failed.</summary>
/// <remarks>A download into a file keeps no body: <see cref="BodyLength"/> and <see cref="Md5"/> describe what was written.</remarks>
public sealed record UpdateResponse(int Code, byte[] Body, string? Error)
{
    /// <summary>No transport error and status 200.</summary>
    public bool IsSuccess => Error is null && Code == 200;

    /// <summary>The bytes received: the body's length, or what a download into a file wrote.</summary>
    public long BodyLength { get; init; }

    /// <summary>The MD5 of a body downloaded into a file, as upper-case hex; none otherwise.</summary>
    public string? Md5 { get; init; }

    public static UpdateResponse Failed(string error, int code = 0) => new(code, [], error);
}
