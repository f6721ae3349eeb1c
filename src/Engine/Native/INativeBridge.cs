namespace FruitMerge.Engine.Native;

/// <summary>
/// The way into the device's native side: static calls by class and method name, and objects held in a class's
/// static field. Only a device build has one (<see cref="NativeBridge.Current"/>); a failing native call throws.
/// Arguments are texts, <see cref="int"/>, <see cref="long"/>, <see cref="double"/> or <see cref="bool"/>.
/// </summary>
public interface INativeBridge
{
    /// <summary>The platform the bridge reaches: <see cref="NativeBridge.Android"/> or <see cref="NativeBridge.IOS"/>.</summary>
    string Platform { get; }

    /// <summary>The object in the static field of the class; none when the class or the field holds none.</summary>
    INativeObject? GetStaticObject(string className, string fieldName);

    void CallStatic(string className, string methodName, params object?[] args);

    string? CallStaticString(string className, string methodName, params object?[] args);

    bool CallStaticBool(string className, string methodName, params object?[] args);

    int CallStaticInt(string className, string methodName, params object?[] args);
}
