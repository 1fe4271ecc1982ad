namespace Ostrel.Cli.Bench;

/// <summary>A bench that takes the arguments written after its name (<c>./dev bench suite --filter-class X</c>).</summary>
public interface IArgumentBench : IBench
{
    void Run(BenchWriter writer, IReadOnlyList<string> arguments);
}
