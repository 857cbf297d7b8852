using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace RoboSteps.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/RoboSteps.Bench -- --filter '*' --job short
    // Reports go beside the build output (bin/, not tracked) unless --artifacts says otherwise.
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args,
        DefaultConfig.Instance.WithArtifactsPath(System.IO.Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts")));
}
