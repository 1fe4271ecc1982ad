namespace Ostrel;

/// <summary>Raised by lookups that must find a row or a display text and did not.</summary>
public class DataNotFoundException : Exception
{
    private const string Format = "{0}에서 {1}을 찾을 수 없습니다.";

    private readonly string m_Message;

    public DataNotFoundException(Type type, string foundKey)
        : this(type.FullName ?? type.Name, foundKey)
    {
    }

    public DataNotFoundException(string path, string data)
    {
        m_Message = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, path, data);
    }

    public override string Message => m_Message;
}
