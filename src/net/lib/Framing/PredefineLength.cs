namespace QarnLib;

/// <summary>Lengths known to the protocol; the library itself reads none of them.</summary>
public enum PredefineLength
{
    ConnectToHostPassLen = 5,
    ReconnectPassLen = 17,
    ConnectKeyLen = 51,
    ExceptionLimit = 16384,
}
