using System.Globalization;

namespace Ostrel.Cli.Bench;

/// <summary>
/// Collects "name value" figures and merges them into artifacts/bench.txt: a figure replaces the line of the same
/// name, other benches' lines stay. A figure with a limit carries it as a third column, "&lt;=3" for at most three and
/// "&gt;=500" for at least five hundred.
/// </summary>
public sealed class BenchWriter
{
    private readonly List<(string Name, string Value)> m_figures = [];

    public IReadOnlyList<(string Name, string Value)> Figures => m_figures;

    public void Write(string name, double value) => Write(name, Format(value));

    /// <summary>A figure beside the most it may be, or with <paramref name="atLeast"/> the least.</summary>
    public void Write(string name, double value, double limit, bool atLeast = false) =>
        Write(name, $"{Format(value)} {(atLeast ? ">=" : "<=")}{Format(limit)}");

    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    public void Write(string name, string value)
    {
        m_figures.RemoveAll(f => f.Name == name);
        m_figures.Add((name, value));
        Console.WriteLine($"{name} {value}");
    }

    public void Save(string path)
    {
        var lines = new List<string>();
        if (File.Exists(path))
        {
            foreach (var line in File.ReadAllLines(path))
            {
                var name = line.Split(' ', 2)[0];
                if (name.Length > 0 && !m_figures.Exists(f => f.Name == name))
                    lines.Add(line);
            }
        }
        lines.AddRange(m_figures.Select(f => $"{f.Name} {f.Value}"));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllLines(temporary, lines);
        File.Move(temporary, path, overwrite: true);
    }
}
