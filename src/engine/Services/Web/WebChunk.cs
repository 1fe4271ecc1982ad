namespace Hearth;

/// <summary>Bytes read from a response body: a pooled array and how much of it is filled.</summary>
internal readonly record struct WebChunk(byte[] Bytes, int Length);
