/*
 * Turns rows of packed text into lists that tell, for each effect template, which texture
 * properties its particle systems and mesh renderers use. LoadPool reads the rows and hands them
 * to Fill, which splits them and rebuilds the dictionary that GetByName answers from; until then
 * each lookup gives null.
 */
using Ostrel.DataTypes;

namespace Ostrel;

[Table("TBL_MEMORY_EFFECT_REFERENCE")]
public class MemoryEffectReferenceData
{
    [CSVFieldInfo("text_prefab")]
    public string PrefabName { get; set; } = "";

    /// <summary>
    /// Entries of path, mesh flag, then any number of texture property names.
    /// </summary>
    [CSVFieldInfo("text_particlesystem_info")]
    public string ParticleSystemInfo { get; set; } = "";

    /// <summary>
    /// Entries of path, then texture property names; unlike the particle entries they have no mesh
    /// flag.
    /// </summary>
    [CSVFieldInfo("text_meshrenderer_info")]
    public string MeshRendererInfo { get; set; } = "";
}

public class ParticleSystemInfo
{
    public string path = "";
    public bool hasMesh;
    public List<string> texturePropertyNameList = [];
}

public class MeshRendererInfo
{
    public string path = "";
    public List<string> texturePropertyNameList = [];
}

/// <summary>The texture-memory references of one effect template: its particle systems and mesh renderers.</summary>
public class EffectMemoryInfo(string name)
{
    private readonly string m_prefabName = name;
    public readonly List<ParticleSystemInfo> psInfoList = [];
    public readonly List<MeshRendererInfo> mrInfoList = [];

    public string prefabName => m_prefabName;
}

/// <summary>The texture-memory references per effect template, read from "$"-separated entries of ","-separated fields.</summary>
public class MemoryEffectReferenceDataTable : Singleton<MemoryEffectReferenceDataTable>, ITable
{
    private readonly Dictionary<string, EffectMemoryInfo> m_memoryRefDataDicByName = [];

    public void LoadPool() => Fill(TableHelper.ReadBinary<MemoryEffectReferenceData>());

    internal void Fill(List<MemoryEffectReferenceData> rows)
    {
        // Emptied first so that a second load replaces the rows; Add below would throw on a name
        // already present.
        m_memoryRefDataDicByName.Clear();
        foreach (var row in rows)
        {
            var info = new EffectMemoryInfo(row.PrefabName);
            // Splitting an empty text still yields one empty entry, which would add an info with
            // an empty path.
            if (!string.IsNullOrEmpty(row.ParticleSystemInfo))
            {
                foreach (var entry in row.ParticleSystemInfo.Split('$'))
                {
                    // "A/Fire,1,_MainTex$A/Smoke,0" gives two infos: A/Fire with a mesh and one
                    // property, A/Smoke without a mesh and with an empty list.
                    var fields = entry.Split(',');
                    info.psInfoList.Add(new ParticleSystemInfo
                    {
                        path = fields[0],
                        hasMesh = fields.Length > 1 && fields[1] == "1",
                        texturePropertyNameList = [.. fields.Skip(2)],
                    });
                }
            }
            if (!string.IsNullOrEmpty(row.MeshRendererInfo))
            {
                foreach (var entry in row.MeshRendererInfo.Split('$'))
                {
                    var fields = entry.Split(',');
                    info.mrInfoList.Add(new MeshRendererInfo { path = fields[0], texturePropertyNameList = [.. fields.Skip(1)] });
                }
            }
            m_memoryRefDataDicByName.Add(row.PrefabName, info);
        }
        // Empties the caller's own list, so the rows cannot be used after this call.
        rows.Clear();
    }

    public EffectMemoryInfo? GetByName(string name) => m_memoryRefDataDicByName.TryGetValue(name, out var info) ? info : null;
}
