/*
 * Defines the keys that StatusCollection's indexer takes: HP is 16, Current is 0.
 */
namespace Ostrel;

public class StatusData
{
    public enum StatusTypes
    {
        HP = 16,
    }

    public enum Value
    {
        Current = 0,
    }
}
