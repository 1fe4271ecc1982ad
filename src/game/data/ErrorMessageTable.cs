using System.Globalization;
using Share;

namespace Ostrel.DataTypes;

/// <summary>Texts for protocol result codes; a code without a row is described by its name.</summary>
public class ErrorMessageTable : Singleton<ErrorMessageTable>, ITable
{
    private Dictionary<int, ErrorMessageData> m_Dictionary = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<ErrorMessageData, int>(out var dictionary);
        m_Dictionary = dictionary;
    }

    /// <summary>The row of the code; a code without one gets a row named after its member, kept from then on.</summary>
    public ErrorMessageData Get(E_RESULT errorResult)
    {
        var id = (int)errorResult;
        if (!m_Dictionary.TryGetValue(id, out var row))
            m_Dictionary.Add(id, row = new ErrorMessageData { ID = id, Description = errorResult.ToString() });
        return row;
    }

    public string GetFullDescription(E_RESULT errorResult)
    {
        var row = Get(errorResult);
        return string.Format(CultureInfo.InvariantCulture, "{0} ({1})", row.Description, row.ID);
    }
}
