using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>One table file waiting to be fetched: its list entry, its local path and its address.</summary>
public class TableInstDownLoadInfo(TableFileInfo fileInfo, string fileName, string url)
{
    public TableFileInfo m_FileInfo = fileInfo;
    public string m_fileName = fileName;
    public string m_url = url;
}
