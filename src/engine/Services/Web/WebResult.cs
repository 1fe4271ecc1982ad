namespace Hearth;

/// <summary>How a web request ended: not yet, well, without an answer, with an error status, or refused by its handler.</summary>
public enum WebResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
    DataProcessingError,
}
