/*
 * Class without members that MapEventDataFile.Get is typed to return and MapEventManager.Raise
 * accepts.
 */
namespace Ostrel;

public class MapEventData
{
}
