/*
 * Reports 0 spell points, whichever character and level the row is for.
 */
namespace Ostrel;

public class CharacterStatusData
{
    public int SpellPoint => 0;
}
