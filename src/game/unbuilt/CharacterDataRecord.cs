namespace Ostrel;

public class CharacterDataRecord
{
    public int Realm => 0;
}
