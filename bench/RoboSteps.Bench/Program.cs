using BenchmarkDotNet.Running;

namespace RoboSteps.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/RoboSteps.Bench -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
