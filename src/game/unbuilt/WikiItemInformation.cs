/*
 * Offers a wiki load call on the object that UserDataStorage keeps as WikiItemInfo.
 */
namespace Ostrel;

public class WikiItemInformation
{
    public void LoadWikiData()
    {
    }
}
