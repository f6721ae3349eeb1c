namespace FruitMerge.LocalServer.Tests;

/// <summary>Tests that run the client's engine, whose statics belong to one run at a time: never beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineRuns
{
    public const string Name = "engine runs";
}
