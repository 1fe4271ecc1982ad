/*
 * Maps fixed names to opaque or default-alpha colours in one static table; RichText.TryColor asks
 * it first and tries hex digits only when no name matches.
 */
namespace Hearth.Text;

/// <summary>The colour names that colour tags accept, in any letter case.</summary>
public static class NamedColors
{
    private static readonly Dictionary<string, Color32> s_colors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new(0, 255, 255), ["cyan"] = new(0, 255, 255), ["black"] = new(0, 0, 0),
        ["blue"] = new(0, 0, 255), ["brown"] = new(165, 42, 42), ["darkblue"] = new(0, 0, 160),
        ["fuchsia"] = new(255, 0, 255), ["magenta"] = new(255, 0, 255), ["green"] = new(0, 128, 0),
        ["grey"] = new(128, 128, 128), ["gray"] = new(128, 128, 128), ["lightblue"] = new(173, 216, 230),
        ["lime"] = new(0, 255, 0), ["maroon"] = new(128, 0, 0), ["navy"] = new(0, 0, 128),
        ["olive"] = new(128, 128, 0), ["orange"] = new(255, 165, 0), ["purple"] = new(128, 0, 128),
        ["red"] = new(255, 0, 0), ["silver"] = new(192, 192, 192), ["teal"] = new(0, 128, 128),
        ["white"] = new(255, 255, 255), ["yellow"] = new(255, 255, 0),
    };

    /// <summary>
    /// The alternate lookup compares the span with the string keys directly, so no string is
    /// allocated per tag; it needs a comparer that supports spans, as the ordinal ones do.
    /// </summary>
    public static bool TryGet(ReadOnlySpan<char> name, out Color32 color) =>
        s_colors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out color);
}
