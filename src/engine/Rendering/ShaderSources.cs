namespace Hearth.Rendering;

/// <summary>
/// GLSL sources by file name. The engine's own files are built into the engine; content may add more. The renderer
/// compiles a pass as "#version 330", the enabled keywords as #defines, then the file.
/// </summary>
public static class ShaderSources
{
    private static readonly Dictionary<string, string> s_added = new(StringComparer.Ordinal);

    public static void Add(string fileName, string source)
    {
        lock (s_added) s_added[fileName] = source;
    }

    public static string Get(string fileName)
    {
        lock (s_added)
            if (s_added.TryGetValue(fileName, out var added)) return added;
        using var stream = typeof(ShaderSources).Assembly.GetManifestResourceStream("Hearth.Shaders." + fileName)
            ?? throw new FileNotFoundException($"no shader file '{fileName}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The full text of a pass for the given keywords, in a stable order so variants can be cached.</summary>
    public static string Compose(string fileName, IEnumerable<string> keywords)
    {
        var sb = new System.Text.StringBuilder("#version 330\n");
        foreach (var k in keywords.Order(StringComparer.Ordinal)) sb.Append("#define ").Append(k).Append('\n');
        sb.Append("#line 1\n").Append(Get(fileName));
        return sb.ToString();
    }
}
