using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Hearth;

namespace Ostrel.Services;

/// <summary>
/// The desktop bridge's way to the platform's account service: it has a guest's number and secret issued and opens sessions
/// with it, whose tokens the login server checks. Secrets and tokens go only in request bodies and are never logged.
/// The calls wait for their answer, as they go to a service on this machine.
/// </summary>
public sealed class AccountServiceClient(Uri address)
{
    // Generous for a service on this machine: a first answer from a busy machine can take seconds, and a guest whose
    // registration timed out here while the service kept it has its number and secret lost with the answer.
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
    /// A session token for the guest. A guest without a secret, or whose secret the service no longer knows, is
    /// registered anew first: the service chooses its account number, which the guest takes on with the secret, so
    /// such a guest starts a new account. Null when the service refuses the guest or cannot be reached
    /// (<paramref name="reached"/>).
    /// </summary>
    public string? SessionToken(GuestIdentity guest, out bool reached)
    {
        var token = OpenSession(guest, out reached);
        if (token is not null || !reached)
            return token;
        if (Post("guests", new { }, out reached) is not { korvosn.Length: > 0, secret.Length: > 0 } issued)
            return null;
        guest.TakeAccountNumber(issued.korvosn);
        guest.Secret = issued.secret;
        return OpenSession(guest, out reached);
    }

    /// <summary>
    /// A session token for the guest's own account, which its secret opens; null, and nothing registered, when it
    /// has none or the service refuses it, or when the service cannot be reached (<paramref name="reached"/>).
    /// </summary>
    public string? OpenSession(GuestIdentity guest, out bool reached)
    {
        reached = true;
        return guest.Secret.Length > 0 ? Post("sessions", new { korvosn = guest.KorvoSN, secret = guest.Secret }, out reached)?.token : null;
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

    private sealed record Answer(string? korvosn, string? secret, string? token);
}
