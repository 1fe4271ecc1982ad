/*
 * Describes an item set as three numbered pairs of status index and value, all reading 0.
 */
namespace Ostrel;

public class ItemSetData
{
    public int StatusIndex01 => 0;

    public int StatusValue01 => 0;

    public int StatusIndex02 => 0;

    public int StatusValue02 => 0;

    public int StatusIndex03 => 0;

    public int StatusValue03 => 0;
}
