namespace Ostrel;

/// <summary>The map events of the loaded map, by id.</summary>
public class MapEventDataFile : CSVDataFile<MapEventData>
{
}
