using System.Text;

namespace Ostrel;

/// <summary>
/// The text form of a cutscene event's parameters: tokens in outer braces, each split at its first colon into a name
/// and a value; inner braces stay in the value and text between tokens is ignored.
/// </summary>
public static class MovieSceneParameters
{
    public const string TOKEN_FORMAT = "{{{0}:{1}}}";
    public const string UNBALANCED_BRACE = "a closing brace without an opening one at {0}";
    public const string REPEATED_KEY = "the parameter {0} is given twice";

    /// <summary>
    /// The parameters of a text. An unclosed brace yields no token and a token without a colon is dropped; a closing
    /// brace with none open or a name given twice makes the text unreadable.
    /// </summary>
    public static Dictionary<string, string> Parse(string? text)
    {
        var parameters = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(text))
            return parameters;
        int depth = 0, start = 0, count = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '{')
            {
                if (depth == 0)
                {
                    start = i;
                    count = 0;
                }
                depth++;
            }
            else if (c == '}')
            {
                if (depth == 0)
                    throw new FormatException(string.Format(System.Globalization.CultureInfo.InvariantCulture, UNBALANCED_BRACE, i));
                depth--;
                if (depth == 0)
                    AddToken(parameters, text.Substring(start + 1, count - 1));
            }
            count++;
        }
        return parameters;
    }

    private static void AddToken(Dictionary<string, string> parameters, string token)
    {
        int colon = token.IndexOf(':');
        if (colon < 0)
            return;
        string key = token[..colon];
        if (!parameters.TryAdd(key, token[(colon + 1)..]))
            throw new FormatException(string.Format(System.Globalization.CultureInfo.InvariantCulture, REPEATED_KEY, key));
    }

    /// <summary>Each entry as {name:value} in insertion order, joined with commas.</summary>
    public static string Serialize(IReadOnlyDictionary<string, string> parameters)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in parameters)
        {
            if (text.Length > 0)
                text.Append(',');
            text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, TOKEN_FORMAT, key, value);
        }
        return text.ToString();
    }
}
