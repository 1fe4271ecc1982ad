/*
 * Accepts a character's cash balance but keeps nothing from the call.
 */
namespace Ostrel;

public class CharacterInfo
{

    public void UpdateCharacterCash(long cash)
    {
    }
}
