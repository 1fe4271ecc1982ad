/*
 * Indexes status values by type and kind, returning 0 for any pair.
 */
namespace Ostrel;

public class StatusCollection
{
    public float this[StatusData.StatusTypes type, StatusData.Value value] => 0f;
}
