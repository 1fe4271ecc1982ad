using System.Text;
using System.Text.Encodings.Web;
using System.Text.Unicode;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Network;

/// <summary>The body of a request to the web service: posted as JSON of its public members, to its own address.</summary>
public abstract class HTTPRequest
{
    // A resolver of its own keeps these options from sharing the process-wide metadata cache of equal options,
    // which would hold this code's types after a client made of it is gone. Texts keep every letter as it is (Korean
    // included); only the characters that markup would read are escaped.
    internal static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public abstract string GetURI();

    /// <summary>Extra HTTP headers; none unless a request needs them.</summary>
    public virtual Dictionary<string, string>? GetHeader() => null;

    public byte[] GetPostData() => Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, GetType(), JsonOptions));
}
