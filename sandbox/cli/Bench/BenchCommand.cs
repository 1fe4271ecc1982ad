/*
 * Sorts the whole command line into benches and their arguments first, so a bad name returns 2
 * before any bench runs. The chosen benches then run in the order given and share one writer. That
 * writer is saved only after the last of them, so a bench that throws leaves the figures file as
 * it was.
 */
namespace Ostrel.Cli.Bench;

/// <summary><c>bench [NAME [--ARGUMENT VALUE]...]</c>: runs the named benches, or all, and writes artifacts/bench.txt.</summary>
public static class BenchCommand
{
    public static int Run(string[] names)
    {
        var chosen = new List<(IBench Bench, List<string> Arguments)>();
        if (names.Length == 0)
            chosen.AddRange(BenchRegistry.All.Select(b => (b, new List<string>())));
        foreach (var name in names)
        {
            // An argument after a bench's name ("suite --filter-class X") goes to that bench.
            if (name.StartsWith("--", StringComparison.Ordinal) || (chosen.Count > 0 && chosen[^1].Arguments.Count > 0 && chosen[^1].Arguments[^1].StartsWith("--", StringComparison.Ordinal)))
            {
                if (chosen.Count == 0 || chosen[^1].Bench is not IArgumentBench)
                {
                    Console.Error.WriteLine($"ostrel: '{name}' follows no bench that takes arguments.");
                    return 2;
                }
                // In "suite --filter-class X motion", X goes to suite because it follows an
                // option, while motion follows a value and so is looked up as the next bench.
                chosen[^1].Arguments.Add(name);
                continue;
            }
            var bench = BenchRegistry.Find(name);
            if (bench is null)
            {
                Console.Error.WriteLine($"ostrel: no bench '{name}'. Benches: {string.Join(", ", BenchRegistry.All.Select(b => b.Name))}.");
                return 2;
            }
            chosen.Add((bench, []));
        }
        var writer = new BenchWriter();
        foreach (var (bench, arguments) in chosen)
        {
            if (bench is IArgumentBench withArguments)
                withArguments.Run(writer, arguments);
            else
                bench.Run(writer);
        }
        // Relative to the working directory, so figures merge with earlier ones only when run from
        // the same folder.
        var path = Path.Combine(Directory.GetCurrentDirectory(), "artifacts", "bench.txt");
        writer.Save(path);
        Console.WriteLine($"Wrote {path}");
        return 0;
    }
}
