using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Per UI layout path, the textures its images show and where; the texture names are corrected as screens are made.</summary>
public class MemoryUIReferenceDataTable : Singleton<MemoryUIReferenceDataTable>, ITable
{
    private readonly Dictionary<string, List<TexturePath>> m_memoryRefDataDicByName = [];

    /// <summary>One texture of a layout and the child below its root that shows it (empty for the root).</summary>
    public class TexturePath(string textureName, string path)
    {
        public string textureName = textureName;
        public string path = path;
    }

    /// <summary>An odd number of pieces in a sprite list fails with an index error, a repeated layout with a duplicate key.</summary>
    public void LoadPool()
    {
        m_memoryRefDataDicByName.Clear();
        foreach (var row in TableHelper.ReadBinary<MemoryUIReferenceData>())
        {
            var pieces = row.SpriteList.Split('$');
            var list = new List<TexturePath>();
            for (var i = 0; i < pieces.Length; i += 2)
                list.Add(new TexturePath(pieces[i], pieces[i + 1]));
            m_memoryRefDataDicByName.Add(row.PrefabName, list);
        }
    }

    /// <summary>The table's own list for the layout (changes to it persist), or null.</summary>
    public List<TexturePath>? GetByName(string name) => m_memoryRefDataDicByName.GetValueOrDefault(name);
}
