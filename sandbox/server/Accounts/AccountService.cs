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
/// issues each new guest an account number of its choosing and a secret ("guests"), and opens sessions against them
/// ("sessions"), whose tokens the login server checks. Secrets and tokens travel only in request and answer bodies,
/// never in an address, and are never logged.
/// </summary>
public sealed class AccountService : IAsyncDisposable
{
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
        // The service chooses the new guest's number: a number the request names is not looked at, since whoever
        // named a number first would hold its account.
        app.MapPost("/guests", async context =>
        {
            if (guests.Register() is not { } guest)
            {
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                return;
            }
            await context.Response.WriteAsJsonAsync(new GuestAnswer(guest.AccountNumber, guest.Secret, null));
        });
        app.MapPost("/sessions", async context =>
        {
            var request = await ReadAsync(context);
            if (request is not { korvosn: { } number, secret: { } secret } || guests.OpenSession(number, secret) is not { } token)
            {
                context.Response.StatusCode = StatusCodes.Status403Forbidden;
                return;
            }
            await context.Response.WriteAsJsonAsync(new GuestAnswer(null, null, token));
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

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private sealed record GuestRequest(string? korvosn, string? secret);

    private sealed record GuestAnswer(string? korvosn, string? secret, string? token);
}
