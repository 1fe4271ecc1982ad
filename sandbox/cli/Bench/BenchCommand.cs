namespace Ostrel.Cli.Bench;

/// <summary><c>bench [NAME...]</c>: runs the named benches, or all, and writes artifacts/bench.txt.</summary>
public static class BenchCommand
{
    public static int Run(string[] names)
    {
        var chosen = new List<IBench>();
        if (names.Length == 0)
            chosen.AddRange(BenchRegistry.All);
        foreach (var name in names)
        {
            var bench = BenchRegistry.Find(name);
            if (bench is null)
            {
                Console.Error.WriteLine($"ostrel: no bench '{name}'. Benches: {string.Join(", ", BenchRegistry.All.Select(b => b.Name))}.");
                return 2;
            }
            chosen.Add(bench);
        }
        var writer = new BenchWriter();
        foreach (var bench in chosen)
            bench.Run(writer);
        var path = Path.Combine(Directory.GetCurrentDirectory(), "artifacts", "bench.txt");
        writer.Save(path);
        Console.WriteLine($"Wrote {path}");
        return 0;
    }
}
