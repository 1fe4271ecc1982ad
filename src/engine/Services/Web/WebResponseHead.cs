namespace Hearth;

/// <summary>The status line and headers of an answer, handed from the transfer thread to the main thread.</summary>
internal sealed record WebResponseHead(int StatusCode, string Reason, IReadOnlyList<KeyValuePair<string, string>> Headers, long? ContentLength);
