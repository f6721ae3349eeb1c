using System.Text.Json.Serialization;

namespace FruitMerge.Client.Framework.Proto;

/// <summary>
/// What every message to or from the game server carries. The class name is the message name and the value of
/// <c>type</c>, so a receiver finds the class to parse into by the name alone. Field names are the JSON keys.
/// </summary>
public abstract class BaseJsonProto
{
    // the envelope is written first, so a receiver finds the type before it reaches the body
    /// <summary>The request number; 0 when the message is not numbered.</summary>
    [JsonPropertyOrder(-3)]
    public long id;

    /// <summary>The message name, set to the class name by the constructor.</summary>
    [JsonPropertyOrder(-2)]
    public string type;

    protected BaseJsonProto() => type = GetType().Name;
}

/// <summary>A message from the client to the server ("C2S_" and its own name).</summary>
public abstract class BaseC2SJsonProto : BaseJsonProto
{
    /// <summary>The body, untyped, for code that writes any request.</summary>
    [JsonIgnore]
    public abstract object? BodyObject { get; }

    /// <summary>Hands the message to the connection's plain send; true when the frame reached the socket.</summary>
    public bool Send() => ProtoSender.Current?.Send(this) ?? false;
}

/// <summary>A reply or push from the server to the client ("S2C_" and its own name).</summary>
public abstract class BaseS2CJsonProto : BaseJsonProto
{
    // set by the receiver after parsing, never read from the server's keys
    private string _rawJson = "";

    /// <summary>The server's failure text; empty or null on success. Listeners still receive a failed reply.</summary>
    [JsonPropertyOrder(-1)]
    public string? err;

    /// <summary>The body, untyped, for code that reads any reply.</summary>
    [JsonIgnore]
    public abstract object? BodyObject { get; }

    /// <summary>True when the server refused or failed the request.</summary>
    [JsonIgnore]
    public bool HasError => !string.IsNullOrEmpty(err);

    /// <summary>The text this reply was parsed from.</summary>
    public string GetRawJson() => _rawJson;

    public void SetRawJson(string text) => _rawJson = text ?? "";
}

/// <summary>A request with a body of type <typeparamref name="T"/>; <c>data</c> stays null until the sender assigns it, unless the request's constructor creates it.</summary>
public abstract class C2SJsonProto<T> : BaseC2SJsonProto
{
    public T? data;

    [JsonIgnore]
    public override object? BodyObject => data;
}

/// <summary>A reply with a body of type <typeparamref name="T"/>; <c>data</c> is null when the reply had none.</summary>
public abstract class S2CJsonProto<T> : BaseS2CJsonProto
{
    public T? data;

    [JsonIgnore]
    public override object? BodyObject => data;
}
