namespace FruitMerge.Client.Util.Consts;

/// <summary>The column keys that the configuration tables share.</summary>
public static class VOFieldKeyNames
{
    public const string Id = "id";
    public const string Key = "key";
    public const string StaticKey = "staticKey";
    public const string StaticValue = "staticValue";
}
