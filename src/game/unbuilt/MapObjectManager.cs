/*
 * Singleton component for finding map placements; both nearest searches return null, so callers
 * need a fallback for having no position.
 */
using System.Numerics;

namespace Ostrel;

public class MapObjectManager : SingletonBehaviour<MapObjectManager>
{
    public MapObjectData? GetNearestReviveData(CharacterObject character) => null;

    public MapObjectData? GetNearestPosData(Vector3 position, MapObjectData.DataType type) => null;
}
