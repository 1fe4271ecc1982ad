/*
 * Looks up PK messages without holding rows: text queries give an empty string.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class PkMessageDataTable : Singleton<PkMessageDataTable>, ITable
{
    public void LoadPool() { }

    /// <summary>
    /// Gives null, not an empty list, so check before enumerating.
    /// </summary>
    public List<PkMessageData>? GetMessageListByType(int characterIndex, PkMessageData.MessageType type) => null;

    public string GetMessage(PkMessageData data) => "";

    public string GetMessage(int characterIndex, PkMessageData.MessageType type, int messageIndex) => "";
}
