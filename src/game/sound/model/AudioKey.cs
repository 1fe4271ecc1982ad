namespace Ostrel;

/// <summary>
/// A sound-catalogue key and the 32-bit hash that lookups use, so that no text is hashed or compared per play.
/// A hash of 0 means no key was given. The hash is never stored; it is rebuilt from the text.
/// </summary>
public struct AudioKey
{
    private string? key;
    private int hash;

    public AudioKey(string? key)
    {
        this.key = key;
        hash = HashOf(key);
    }

    public string? Key
    {
        readonly get => key;
        set
        {
            key = value;
            hash = HashOf(value);
        }
    }

    public readonly int Hash => hash;

    /// <summary>h = 31 h + c over the UTF-16 code units, wrapping: stable across runs and platforms.</summary>
    private static int HashOf(string? text)
    {
        if (text is null)
            return 0;
        int h = 0;
        foreach (char c in text)
            h = unchecked(31 * h + c);
        return h;
    }
}
