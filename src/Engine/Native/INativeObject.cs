namespace FruitMerge.Engine.Native;

/// <summary>One native object reached through <see cref="INativeBridge"/>: calls by method name; a failing call throws.</summary>
public interface INativeObject
{
    void Call(string methodName, params object?[] args);

    string? CallString(string methodName, params object?[] args);

    bool CallBool(string methodName, params object?[] args);

    int CallInt(string methodName, params object?[] args);
}
