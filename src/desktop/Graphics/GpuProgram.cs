using System.Runtime.InteropServices;
using Hearth.Rendering;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearth.Desktop.Graphics;

/// <summary>One compiled variant of a shader pass, with its uniform locations looked up once by name.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly Dictionary<int, int> m_locations = [];
    private readonly Dictionary<string, int> m_named = new(StringComparer.Ordinal);
    private readonly int[] m_boneLocations = new int[SkinningLimits.MaxBones];

    private GpuProgram(uint id, ShaderPass pass)
    {
        Id = id;
        Pass = pass;
        Model = Named("hearth_Model");
        ViewProjection = Named("hearth_MatrixVP");
        for (int i = 0; i < m_boneLocations.Length; i++) m_boneLocations[i] = Named($"hearth_Bones[{i}]");
    }

    public uint Id { get; }

    public ShaderPass Pass { get; }

    public int Model { get; }

    public int ViewProjection { get; }

    public ReadOnlySpan<int> BoneLocations => m_boneLocations;

    private Dictionary<int, PropertyKind> m_set = [];
    private Dictionary<int, PropertyKind> m_previous = [];
    private readonly List<(int Id, PropertyKind Kind)> m_leftovers = [];

    /// <summary>
    /// The global version whose values this program's uniforms still hold, or -1 when a material has since written
    /// one of the globals' uniforms with its own value.
    /// </summary>
    public int GlobalsHeld { get; set; } = -1;

    /// <summary>Starts a material upload: what was set so far becomes the previous set.</summary>
    public void BeginUpload()
    {
        (m_previous, m_set) = (m_set, m_previous);
        m_set.Clear();
    }

    public void MarkSet(int propertyId, PropertyKind kind) => m_set[propertyId] = kind;

    /// <summary>
    /// Properties the previous upload set and this one did not; they are then counted as set (to defaults). The list
    /// is the program's own and is refilled by the next call.
    /// </summary>
    public List<(int Id, PropertyKind Kind)> TakeLeftovers()
    {
        m_leftovers.Clear();
        foreach (var (id, kind) in m_previous)
            if (!m_set.ContainsKey(id)) m_leftovers.Add((id, kind));
        return m_leftovers;
    }

    /// <summary>Compiles the pass's files with the keywords as #defines; a compile error names the shader and pass.</summary>
    public static GpuProgram Compile(Shader shader, int passIndex, IEnumerable<string> keywords)
    {
        var pass = shader.Passes[passIndex];
        var list = keywords.ToList();
        var vs = ShaderSources.Compose(pass.VertexFile, list);
        var fs = ShaderSources.Compose(pass.FragmentFile, list);
        var vsPtr = Marshal.StringToCoTaskMemUTF8(vs);
        var fsPtr = Marshal.StringToCoTaskMemUTF8(fs);
        try
        {
            uint id = Rlgl.LoadShaderCode((sbyte*)vsPtr, (sbyte*)fsPtr);
            if (id == 0 || id == Rlgl.GetShaderIdDefault())
                throw new InvalidOperationException($"shader '{shader.Name}' pass {passIndex} ({pass.VertexFile}, {pass.FragmentFile}) did not compile");
            return new GpuProgram(id, pass);
        }
        finally
        {
            Marshal.FreeCoTaskMem(vsPtr);
            Marshal.FreeCoTaskMem(fsPtr);
        }
    }

    /// <summary>The location of a property's uniform, -1 when the program does not use it.</summary>
    public int Location(int propertyId)
    {
        if (m_locations.TryGetValue(propertyId, out int loc)) return loc;
        loc = Named(Shader.PropertyName(propertyId));
        m_locations[propertyId] = loc;
        return loc;
    }

    public int Named(string name)
    {
        if (m_named.TryGetValue(name, out int loc)) return loc;
        var p = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            loc = Rlgl.GetLocationUniform(Id, (sbyte*)p);
        }
        finally
        {
            Marshal.FreeCoTaskMem(p);
        }
        m_named[name] = loc;
        return loc;
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);
}
