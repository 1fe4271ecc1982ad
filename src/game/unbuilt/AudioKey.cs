/*
 * Wraps a nullable key string; the constructor sets hash to 0 for each key, so only the string
 * tells two apart.
 */
namespace Ostrel;

public struct AudioKey
{
    public string? key;
    public int hash;

    public AudioKey(string? key)
    {
        this.key = key;
        hash = 0;
    }

    public readonly string? Key => key;
}
