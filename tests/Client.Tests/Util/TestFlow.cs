using System.Reflection;
using Xunit.Sdk;

[assembly: FruitMerge.Client.Tests.Util.TestFlowAttribute]

namespace FruitMerge.Client.Tests.Util;

/// <summary>
/// Marks the work each test starts, so a log capture can leave out lines that work an earlier test started (a
/// socket closing, a task ending) writes late. Tests of this assembly run one at a time.
/// </summary>
public static class TestFlow
{
    private static readonly AsyncLocal<object?> Marker = new();
    private static object? _current;

    /// <summary>Whether the line being written now comes from work an earlier test started.</summary>
    public static bool IsStray => Marker.Value is { } marker && !ReferenceEquals(marker, Volatile.Read(ref _current));

    internal static void Begin()
    {
        var marker = new object();
        Volatile.Write(ref _current, marker);
        Marker.Value = marker;
    }
}

/// <summary>Starts a new <see cref="TestFlow"/> before every test.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestFlowAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => TestFlow.Begin();
}
