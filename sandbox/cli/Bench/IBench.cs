namespace Ostrel.Cli.Bench;

/// <summary>One group of figures for <c>./dev bench NAME</c>. Any class of this assembly that implements it is found.</summary>
public interface IBench
{
    /// <summary>The group's name; its figures are named "name.figure".</summary>
    string Name { get; }

    void Run(BenchWriter writer);
}
