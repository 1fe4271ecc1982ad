using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Chooses the phone-model row of the running device and keeps only that one. Row 0 is the fallback; row 1 is never
/// chosen; from row 2 on the first row whose model text the device's model name contains wins.
/// </summary>
public class ClientConfigMobileModelTable : Singleton<ClientConfigMobileModelTable>, ITable
{
    /// <summary>The fallback, a reserved row and at least one model row.</summary>
    public const int MIN_ROW_COUNT = 3;

    private ClientConfigMobileModelData? m_data;

    /// <summary>The chosen row; none until the tables have loaded.</summary>
    public ClientConfigMobileModelData? Data => m_data;

    public void LoadPool()
    {
        if (m_data is not null)
            return;
        // Tools that read the tables run without a device; they get the fallback row.
        m_data = Choose(TableHelper.ReadBinary<ClientConfigMobileModelData>(), Engine.Host is null ? "" : Device.Model);
    }

    /// <summary>The row for a device model name. A table too short to hold the fallback and a model row is refused.</summary>
    public static ClientConfigMobileModelData Choose(IReadOnlyList<ClientConfigMobileModelData> rows, string deviceModel)
    {
        if (rows.Count < MIN_ROW_COUNT)
            throw new InvalidDataException(
                $"TBL_CLIENT_CONFIG_MOBILE_MODEL holds {rows.Count} rows; the device settings need at least {MIN_ROW_COUNT}.");
        var model = deviceModel.ToLowerInvariant();
        for (var i = 2; i < rows.Count; i++)
        {
            if (model.Contains(rows[i].DeviceModel.ToLowerInvariant(), StringComparison.Ordinal))
                return rows[i].Copy();
        }
        return rows[0].Copy();
    }

    /// <summary>Forgets the chosen row, so that the next load chooses again.</summary>
    public void Clear() => m_data = null;
}
