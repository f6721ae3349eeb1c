namespace FruitMerge.Client.Framework.Manager;

/// <summary>Names of the root and the group objects that hold the component singletons.</summary>
public static class ManagerGroupNames
{
    public const string EngineSingleton = "[EngineSingleton]";

    public const string MonoManager = "[MonoManager]";

    public const string Dispatcher = "[Dispatcher]";

    public const string Loader = "[Loader]";
}
