namespace Ostrel.DataTypes;

/// <summary>The ticket kinds in file order and by kind, read on the first query and kept.</summary>
public class TicketDataTable : Singleton<TicketDataTable>
{
    private List<TicketData> m_list = [];
    private Dictionary<int, TicketData>? m_TicketDic;

    static TicketDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>Null until the first load.</summary>
    public Dictionary<int, TicketData>? TicketDic => m_TicketDic;

    /// <summary>Two rows of one kind stop the load with an error naming the table.</summary>
    public List<TicketData> GetAll()
    {
        if (m_TicketDic is null)
        {
            TableHelper.ReadBinary<TicketData, int>(out List<TicketData> list, out Dictionary<int, TicketData> dictionary);
            m_list = list;
            m_TicketDic = dictionary;
        }
        return m_list;
    }

    public TicketData? Get(int index)
    {
        if (m_TicketDic is null)
            GetAll();
        return m_TicketDic!.GetValueOrDefault(index);
    }

    /// <summary>The kind's refill cycle in whole seconds; 0 without a row.</summary>
    public int GetTicketRefillCycleBySec(int index) =>
        Get(index) is { } row ? (int)UtilCode.ConvertHHMMSSToTimeSpan(row.RefillCycle).TotalSeconds : 0;
}
