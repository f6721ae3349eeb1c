namespace FruitMerge.Engine.Hosting;

/// <summary>When a <see cref="StartupEntryAttribute"/> method runs.</summary>
public enum StartupPoint
{
    BeforeFirstScene,
    AfterFirstScene,
}

/// <summary>
/// Marks a static method without parameters that the engine calls once at start-up, before or after the first
/// scene is loaded. Methods of one point run in the order of their type names, then method names.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class StartupEntryAttribute(StartupPoint point = StartupPoint.AfterFirstScene) : Attribute
{
    public StartupPoint Point { get; } = point;
}
