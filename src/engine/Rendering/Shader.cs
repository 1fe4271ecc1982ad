using System.Numerics;

namespace Hearth.Rendering;

/// <summary>
/// A drawing program by name: numbered passes of GLSL files, a default queue and tags. Keywords switch variants: each
/// enabled keyword becomes a #define in front of the pass's source. Also holds the global shader state that every
/// material sees (global keywords and properties).
/// </summary>
public sealed partial class Shader
{
    private static readonly Dictionary<string, int> s_propertyIds = new(StringComparer.Ordinal);
    private static readonly List<string> s_propertyNames = [""];
    private static readonly Dictionary<string, Shader> s_shaders = new(StringComparer.Ordinal);
    private static readonly HashSet<string> s_globalKeywords = new(StringComparer.Ordinal);

    public Shader(string name, IReadOnlyList<ShaderPass> passes, int renderQueue = Rendering.DrawQueue.Geometry,
        IReadOnlyDictionary<string, string>? tags = null)
    {
        if (passes.Count == 0) throw new ArgumentException($"shader '{name}' has no pass", nameof(passes));
        Name = name;
        Passes = passes;
        DrawQueue = renderQueue;
        Tags = tags ?? new Dictionary<string, string>();
    }

    public string Name { get; }

    public IReadOnlyList<ShaderPass> Passes { get; }

    public int DrawQueue { get; }

    public IReadOnlyDictionary<string, string> Tags { get; }

    private HashSet<int>? m_declared;

    /// <summary>Whether a pass of this shader declares a uniform of that property name (read from its GLSL files once).</summary>
    public bool HasProperty(int id)
    {
        if (m_declared == null)
        {
            var declared = new HashSet<int>();
            foreach (var pass in Passes)
                foreach (var file in (string[])[pass.VertexFile, pass.FragmentFile])
                {
                    string text;
                    try
                    {
                        text = ShaderSources.Get(file);
                    }
                    catch (FileNotFoundException)
                    {
                        continue;
                    }
                    foreach (System.Text.RegularExpressions.Match m in UniformDeclaration().Matches(text))
                        declared.Add(PropertyToID(m.Groups[1].Value));
                }
            m_declared = declared;
        }
        return m_declared.Contains(id);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\buniform\s+\w+\s+(\w+)")]
    private static partial System.Text.RegularExpressions.Regex UniformDeclaration();

    public int PassCount => Passes.Count;

    /// <summary>The pass with the given name, or -1.</summary>
    public int FindPass(string name)
    {
        for (int i = 0; i < Passes.Count; i++)
            if (Passes[i].Name == name) return i;
        return -1;
    }

    /// <summary>Global state: bumped whenever a global keyword or property changes.</summary>
    public static int GlobalVersion { get; private set; }

    public static PropertyBlock Globals { get; } = new();

    public static IReadOnlyCollection<string> GlobalKeywords => s_globalKeywords;

    /// <summary>Adds a shader (or replaces one of the same name) so that <see cref="Find"/> returns it.</summary>
    public static void Register(Shader shader) => s_shaders[shader.Name] = shader;

    /// <summary>The shader of that name, or none. The engine's own shaders are registered on first use.</summary>
    public static Shader? Find(string name)
    {
        BuiltinShaders.EnsureRegistered();
        return s_shaders.GetValueOrDefault(name);
    }

    public static int PropertyToID(string name)
    {
        lock (s_propertyIds)
        {
            if (s_propertyIds.TryGetValue(name, out int id)) return id;
            id = s_propertyNames.Count;
            s_propertyNames.Add(name);
            s_propertyIds[name] = id;
            return id;
        }
    }

    public static string PropertyName(int id)
    {
        lock (s_propertyIds) return (uint)id < (uint)s_propertyNames.Count ? s_propertyNames[id] : "";
    }

    public static void EnableKeyword(string keyword)
    {
        if (s_globalKeywords.Add(keyword)) GlobalVersion++;
    }

    public static void DisableKeyword(string keyword)
    {
        if (s_globalKeywords.Remove(keyword)) GlobalVersion++;
    }

    public static bool IsKeywordEnabled(string keyword) => s_globalKeywords.Contains(keyword);

    /// <summary>Forgets every global property and keyword, so one run's fog or sun cannot tint the next.</summary>
    public static void ResetGlobals()
    {
        Globals.Clear();
        s_globalKeywords.Clear();
        GlobalVersion++;
    }

    public static void SetGlobalFloat(string name, float v) => SetGlobal(PropertyToID(name), PropertyValue.Of(v));

    public static void SetGlobalVector(string name, Vector4 v) => SetGlobal(PropertyToID(name), PropertyValue.Of(v));

    public static void SetGlobalVector(int id, Vector4 v) => SetGlobal(id, PropertyValue.Of(v));

    public static void SetGlobalColor(string name, Color c) => SetGlobal(PropertyToID(name), PropertyValue.Of(c));

    public static void SetGlobalTexture(string name, Texture? t) => SetGlobal(PropertyToID(name), PropertyValue.Of(t));

    public static void SetGlobalTexture(int id, Texture? t) => SetGlobal(id, PropertyValue.Of(t));

    public static void SetGlobalMatrix(string name, Matrix4x4 m) => SetGlobal(PropertyToID(name), PropertyValue.Of(m));

    public static Texture? GetGlobalTexture(string name) => Globals.GetTexture(PropertyToID(name));

    private static void SetGlobal(int id, PropertyValue value)
    {
        // The renderer sets its lighting every camera; unchanged values must not force every material to re-bind.
        if (Globals.TryGet(id, out var old) && old == value) return;
        Globals.Set(id, value);
        GlobalVersion++;
    }
}
