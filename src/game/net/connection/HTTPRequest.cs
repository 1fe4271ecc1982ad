using System.Text;
using System.Text.Json;

namespace Ostrel.Network;

/// <summary>The body of a request to the web service: posted as JSON of its public members, to its own address.</summary>
public abstract class HTTPRequest
{
    internal static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public abstract string GetURI();

    /// <summary>Extra HTTP headers; none unless a request needs them.</summary>
    public virtual Dictionary<string, string>? GetHeader() => null;

    public byte[] GetPostData() => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, GetType(), JsonOptions));
}
