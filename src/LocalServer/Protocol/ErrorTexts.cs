namespace FruitMerge.LocalServer.Protocol;

/// <summary>The <c>err</c> texts of refused requests.</summary>
internal static class ErrorTexts
{
    public const string MalformedJson = "malformed JSON";
    public const string NotAnObject = "the message is not a JSON object";
    public const string NoType = "the message has no type";
    public const string UnknownType = "unknown message type";
    public const string WrongFieldKind = "wrong field kind";
    public const string NotLoggedIn = "unlogined";
    public const string ServerError = "server error";
    public const string TooLarge = "message too large";
    public const string BinaryFrame = "binary frames are not read; send text frames";

    /// <summary>The reply name of messages refused before their kind is known, and of requests that have no reply of their own.</summary>
    public const string ExceptType = "S2C_except";
}
