using BenchmarkDotNet.Running;

namespace FruitMerge.LocalServer.Bench;

public static class Program
{
    // in process: the project's assembly name differs from its file name, which the generated runner cannot follow
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly)
        .Run([.. args, "--inProcess"]);
}
