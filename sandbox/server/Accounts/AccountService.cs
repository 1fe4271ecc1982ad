using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Ostrel.Sandbox.Net;

namespace Ostrel.Sandbox.Accounts;

/// <summary>
/// The sandbox's platform account service over HTTP on loopback, which the desktop's account bridge stands on: it
/// issues each guest its secret ("guests") and opens sessions against it ("sessions"), whose tokens the login server
/// checks. Secrets and tokens travel only in request and answer bodies, never in an address, and are never logged.
/// </summary>
public sealed class AccountService : IAsyncDisposable
{
    /// <summary>The longest account number taken, as the login server takes it.</summary>
    public const int MAX_ACCOUNT_NUMBER_LENGTH = 32;

    private readonly WebApplication _app;

    private AccountService(WebApplication app, Uri baseAddress)
    {
        _app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>Ends with '/'.</summary>
    public Uri BaseAddress { get; }

    /// <summary>Starts the service on 127.0.0.1; port 0 takes a free one. It holds at most <paramref name="connections"/> connections at once.</summary>
    public static async Task<AccountService> StartAsync(GuestBook guests, int port = 0, int connections = WebServerLimits.CONNECTIONS)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = 4096;
            WebServerLimits.Apply(kestrel, connections);
        });
        var app = builder.Build();
        app.MapPost("/guests", async context =>
        {
            var request = await ReadAsync(context);
            if (request?.korvosn is not { } number || !IsAccountNumber(number))
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            if (guests.Register(number) is not { } secret)
            {
                context.Response.StatusCode = StatusCodes.Status409Conflict;
                return;
            }
            await context.Response.WriteAsJsonAsync(new GuestAnswer(secret, null));
        });
        app.MapPost("/sessions", async context =>
        {
            var request = await ReadAsync(context);
            if (request is not { korvosn: { } number, secret: { } secret } || guests.OpenSession(number, secret) is not { } token)
            {
                context.Response.StatusCode = StatusCodes.Status403Forbidden;
                return;
            }
            await context.Response.WriteAsJsonAsync(new GuestAnswer(null, token));
        });
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new AccountService(app, new Uri(address.TrimEnd('/') + "/"));
    }

    private static async Task<GuestRequest?> ReadAsync(HttpContext context)
    {
        try
        {
            return await context.Request.ReadFromJsonAsync<GuestRequest>();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or BadHttpRequestException)
        {
            return null;
        }
    }

    /// <summary>Printable text of a sensible length, with no control characters.</summary>
    public static bool IsAccountNumber(string number) =>
        number.Length is > 0 and <= MAX_ACCOUNT_NUMBER_LENGTH && !number.Any(char.IsControl) && number.Trim().Length == number.Length;

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private sealed record GuestRequest(string? korvosn, string? secret);

    private sealed record GuestAnswer(string? secret, string? token);
}
