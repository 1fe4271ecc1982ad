using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Hearth;

namespace Ostrel.Services;

/// <summary>
/// The desktop bridge's way to the platform's account service: it has a guest's secret issued and opens sessions
/// with it, whose tokens the login server checks. Secrets and tokens go only in request bodies and are never logged.
/// The calls wait for their answer, as they go to a service on this machine.
/// </summary>
public sealed class AccountServiceClient(Uri address)
{
    // Generous for a service on this machine: a first answer from a busy machine can take seconds, and a guest whose
    // registration timed out here while the service kept it can no longer have a secret issued.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(15);

    // Options of its own, whose type caches go with this copy of the client when it is let go.
    private static readonly JsonSerializerOptions s_json = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public Uri Address { get; } = address;

    /// <summary>The service named by the server list file, or none when it names none or cannot be read.</summary>
    public static AccountServiceClient? FromServerList(string? serverListFile)
    {
        if (string.IsNullOrEmpty(serverListFile) || !File.Exists(serverListFile))
            return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(serverListFile));
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("AccountServiceUrl", out var url) && url.ValueKind == JsonValueKind.String
                && Uri.TryCreate(url.GetString(), UriKind.Absolute, out var address)
                ? new AccountServiceClient(address)
                : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The server list '{serverListFile}' names no account service that can be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A session token for the guest, having a secret issued first when it has none or the service no longer knows
    /// the one it has. Null when the service refuses the guest or cannot be reached (<paramref name="reached"/>).
    /// </summary>
    public string? SessionToken(GuestIdentity guest, out bool reached)
    {
        if (guest.Secret.Length > 0)
        {
            var token = Post("sessions", new { korvosn = guest.KorvoSN, secret = guest.Secret }, out reached)?.token;
            if (token is not null || !reached)
                return token;
        }
        var secret = Post("guests", new { korvosn = guest.KorvoSN }, out reached)?.secret;
        if (secret is null)
            return null;
        guest.Secret = secret;
        return Post("sessions", new { korvosn = guest.KorvoSN, secret }, out reached)?.token;
    }

    private Answer? Post(string path, object body, out bool reached)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Address, path)) { Content = JsonContent.Create(body, options: s_json) };
            // A client per call: nothing of it outlives the login, so a copy of the game that is let go leaves no pool behind.
            using var http = new HttpClient { Timeout = s_timeout };
            using var response = http.Send(request);
            reached = true;
            if (response.StatusCode != HttpStatusCode.OK)
                return null;
            using var stream = response.Content.ReadAsStream();
            return JsonSerializer.Deserialize<Answer>(stream, s_json);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or IOException)
        {
            reached = false;
            Log.Warning($"The account service at {Address} cannot be reached: {e.GetType().Name}");
            return null;
        }
    }

    private sealed record Answer(string? secret, string? token);
}
