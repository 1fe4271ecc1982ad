/*
 * Offers a load step that reads no table and changes nothing.
 */
namespace Ostrel;

public class CharacterSelectInformation
{
    public void LoadFromDataTable()
    {
    }
}
