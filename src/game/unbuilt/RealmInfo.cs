/*
 * Describes a user's realm with zero identifiers; only the bought-character list can be changed.
 */
namespace Ostrel;

public class RealmInfo
{
    public int Index => 0;

    public long UserNumber => 0;

    public List<int> BoughtCharacterIndices { get; } = [];

    public string NickName => "";

    public void UpdateUserCash(long cash)
    {
    }
}
