/*
 * Offers world data loading and the selected portal, which is 0 with or without loading.
 */
namespace Ostrel;

public class WorldInformation
{
    public void LoadFromDataTable()
    {
    }

    public int GetSelectedPortal() => 0;
}
