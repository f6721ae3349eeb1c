namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>The call of a table whose listeners take the one payload.</summary>
internal static class CallbackTableExtensions
{
    public static void Call<TKey, TPayload>(this CallbackTable<TKey, Action<TPayload>> table, TKey key, TPayload payload, string tag)
        where TKey : notnull =>
        table.Call(key, payload, static (callback, p) => callback(p), tag);
}
