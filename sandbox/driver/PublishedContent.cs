using System.Collections.Concurrent;
using Ostrel.Content;

namespace Ostrel.Driver;

/// <summary>
/// The sample content, built once a process for each choice of developer tools and copied into every realm's folder.
/// A realm may change its own copy (a scenario that damages a map file does), never the built one.
/// </summary>
internal static class PublishedContent
{
    private static readonly ConcurrentDictionary<bool, Lazy<string>> s_built = new();

    /// <summary>Fills <paramref name="output"/> with the built content, building it first if this process has not.</summary>
    public static void CopyInto(string output, bool devTools)
    {
        var built = s_built.GetOrAdd(devTools, tools => new Lazy<string>(() => Build(tools), LazyThreadSafetyMode.ExecutionAndPublication));
        CopyFolder(built.Value, output);
    }

    private static string Build(bool devTools)
    {
        var output = Path.Combine(Path.GetTempPath(), "ostrel-content-" + Guid.NewGuid().ToString("N")[..12]);
        var built = ContentBuild.Build(Path.Combine(ContentBuild.RepositoryRoot(), "sandbox", "content"), output, devTools);
        if (built.Errors.Count > 0)
            throw new ScenarioFailure("the sample content does not build:\n" + string.Join("\n", built.Errors));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(output, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left in the temporary folder, where the system clears it.
            }
        };
        return output;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
