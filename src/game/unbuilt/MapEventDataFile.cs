/*
 * Looks up map events by id; the result is null for every id.
 */
namespace Ostrel;

public class MapEventDataFile
{
    public MapEventData? Get(int id) => null;
}
