using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel.Platform;

/// <summary>The account service's error messages, from the text table built into the application (not downloaded).</summary>
public class MipoErrorCodeDataTable : Singleton<MipoErrorCodeDataTable>
{
    private const string Folder = "Table";
    private const string Name = "TBL_MIPO_ERROR_CODE";

    private Dictionary<int, MipoErrorCodeData> m_Items = [];

    public void LoadPool()
    {
        m_Items.Clear();
        RegisterShippedTable();
        m_Items = TableHelper.ReadCSV<MipoErrorCodeData>(Folder, Name);
    }

    public MipoErrorCodeData? GetItemFromPool(int index) => m_Items.GetValueOrDefault(index);

    /// <summary>The table travels inside the game's own assembly; a host may register another copy first.</summary>
    private static void RegisterShippedTable()
    {
        var path = Folder + "/" + Name;
        if (BuiltInResources.Contains(path))
            return;
        BuiltInResources.Register(path, () =>
        {
            using var stream = typeof(MipoErrorCodeDataTable).Assembly.GetManifestResourceStream(path)
                ?? throw new FileNotFoundException("the game carries no " + path, path);
            using var reader = new StreamReader(stream);
            return BytesAsset.FromText(Name, reader.ReadToEnd());
        });
    }
}
