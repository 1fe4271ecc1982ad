namespace QarnLib;

/// <summary>The side of a connection; it decides which cipher routine runs in which direction.</summary>
public enum SessionConnType
{
    Connection = 0,
    Connector = 1,
}
