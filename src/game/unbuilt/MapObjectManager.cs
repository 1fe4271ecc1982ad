namespace Ostrel;

public class MapObjectManager : SingletonBehaviour<MapObjectManager>
{
    public MapObjectData? GetNearestReviveData(CharacterObject character) => null;
}
