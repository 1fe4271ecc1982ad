namespace Hearth.Animation;

/// <summary>
/// The 32-bit hash by which animator states, parameters, tags and transitions are addressed. FNV-1a over the UTF-8
/// bytes: stable across runs and machines, so hashes may be stored in data and tables.
/// </summary>
public static class NameHash
{
    private const uint Offset = 2166136261;
    private const uint Prime = 16777619;

    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Of(name.AsSpan());
    }

    public static int Of(ReadOnlySpan<char> name)
    {
        var hash = Offset;
        Span<byte> buffer = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var length = rune.EncodeToUtf8(buffer);
            for (var i = 0; i < length; i++)
                hash = (hash ^ buffer[i]) * Prime;
        }
        return unchecked((int)hash);
    }

    /// <summary>The hash of a transition's name, "Source -> Destination".</summary>
    public static int OfTransition(string source, string destination) => Of($"{source} -> {destination}");


}
