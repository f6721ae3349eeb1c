namespace FruitMerge.Client.Assets;

/// <summary>The answer to one GET of the version update: status code, body, and an error text when it failed.</summary>
public sealed record UpdateResponse(int Code, byte[] Body, string? Error)
{
    /// <summary>No transport error and status 200.</summary>
    public bool IsSuccess => Error is null && Code == 200;

    public static UpdateResponse Failed(string error, int code = 0) => new(code, [], error);
}
