/*
 * Pairs a string key with an optional value, both fixed at construction; a default instance has
 * both null.
 */
namespace FruitMerge.Client.Util.Records;

public readonly struct KeyValueEntry
{
    public readonly string key;

    public readonly object? value;

    public KeyValueEntry(string key, object? value)
    {
        this.key = key;
        this.value = value;
    }
}
