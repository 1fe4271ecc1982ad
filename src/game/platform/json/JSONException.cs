namespace KorvoAJson;

/// <summary>A text that the lenient reader could not read, with where it stopped.</summary>
public class JSONException : Exception
{
    public JSONException(string message) : base(message)
    {
    }

    public JSONException()
    {
    }

    public JSONException(string message, Exception inner) : base(message, inner)
    {
    }
}
