/*
 * Stands in for the native bridge and for the object behind it, so that static and instance calls
 * end up in one ordered list. The public call methods build a name and pass it to Record, which
 * notes the call, looks up a scripted answer and returns or throws it; the typed methods then cast
 * the result.
 */
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Tests.Platform;

/// <summary>A native side that records every call and answers from a table of scripted results.</summary>
internal sealed class FakeNativeBridge(string platform) : INativeBridge, INativeObject
{
    public string Platform { get; } = platform;

    /// <summary>Calls as "method(arg, arg)", statics as "class.method(...)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Keys have no argument list: "class.method" for a static call and "method" for a call on the
    /// object, with case respected. An Exception as the value is thrown instead of returned.
    /// </summary>
    public Dictionary<string, object?> Answers { get; } = new(StringComparer.Ordinal);

    /// <summary>The static fields that hold this object; any other field holds none.</summary>
    public HashSet<string> Fields { get; } = ["currentActivity", "Instance"];

    /// <summary>
    /// Returning this object sends later instance calls into the same Calls list. The lookup goes
    /// by field name only, whatever the class.
    /// </summary>
    public INativeObject? GetStaticObject(string className, string fieldName)
    {
        Calls.Add("get " + className + "." + fieldName);
        return Fields.Contains(fieldName) ? this : null;
    }

    public void CallStatic(string className, string methodName, params object?[] args) => Record(className + "." + methodName, args);

    public string? CallStaticString(string className, string methodName, params object?[] args) =>
        (string?)Record(className + "." + methodName, args);

    /// <summary>
    /// A call without a scripted answer gives false, and the int versions give 0. An answer of
    /// another type fails in the cast.
    /// </summary>
    public bool CallStaticBool(string className, string methodName, params object?[] args) =>
        (bool)(Record(className + "." + methodName, args) ?? false);

    public int CallStaticInt(string className, string methodName, params object?[] args) =>
        (int)(Record(className + "." + methodName, args) ?? 0);

    public void Call(string methodName, params object?[] args) => Record(methodName, args);

    public string? CallString(string methodName, params object?[] args) => (string?)Record(methodName, args);

    public bool CallBool(string methodName, params object?[] args) => (bool)(Record(methodName, args) ?? false);

    public int CallInt(string methodName, params object?[] args) => (int)(Record(methodName, args) ?? 0);

    private object? Record(string name, object?[] args)
    {
        // Noted before the answer is looked up, so a call that throws is listed too. For example,
        // the name show with the arguments a and 1 is kept as "show(a, 1)".
        Calls.Add(name + "(" + string.Join(", ", args) + ")");
        if (Answers.TryGetValue(name, out var answer) && answer is Exception ex)
        {
            throw ex;
        }

        return answer;
    }
}
