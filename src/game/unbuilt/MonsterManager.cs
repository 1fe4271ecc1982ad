namespace Ostrel;

public class MonsterManager
{
    public static MonsterObject? GetMonsterByFieldObjectID(uint id) => null;
}
