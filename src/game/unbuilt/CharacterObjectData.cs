namespace Ostrel;

public class CharacterObjectData : LivingObjectData;
