using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Ostrel.Sandbox.Net;

namespace Ostrel.Sandbox.Patch;

/// <summary>
/// Serves the published folder of the content build over HTTP on loopback: the table patch server's "table/" tree now,
/// the asset archives later. Only regular files below the folder are ever served, never what a link points at.
/// </summary>
public sealed class PatchServer : IAsyncDisposable
{
    private readonly WebApplication m_app;
    private readonly ConcurrentQueue<string> m_sent;
    private readonly RegularFileProvider m_files;

    private PatchServer(WebApplication app, RegularFileProvider files, Uri baseAddress, ConcurrentQueue<string> sent)
    {
        m_app = app;
        m_files = files;
        BaseAddress = baseAddress;
        m_sent = sent;
    }

    /// <summary>The path of every file sent so far, in the order the answers went out; for tests that count downloads.</summary>
    public IReadOnlyList<string> Sent => [.. m_sent];

    /// <summary>Ends with '/'.</summary>
    public Uri BaseAddress { get; }

    /// <summary>The download address of the table patch server: its version.xml and version folders lie below it.</summary>
    public Uri TableAddress => new(BaseAddress, "table/");

    /// <summary>
    /// Starts serving <paramref name="root"/> on 127.0.0.1; port 0 takes a free one. It holds at most
    /// <paramref name="connections"/> connections at once.
    /// </summary>
    public static async Task<PatchServer> StartAsync(string root, int port = 0, int connections = WebServerLimits.CONNECTIONS)
    {
        Directory.CreateDirectory(root);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            WebServerLimits.Apply(kestrel, connections);
        });
        var app = builder.Build();
        var sent = new ConcurrentQueue<string>();
        var files = new RegularFileProvider(root);
        app.Use(async (context, next) =>
        {
            await next(context);
            if (context.Response.StatusCode == StatusCodes.Status200OK)
                sent.Enqueue(context.Request.Path.Value ?? "");
        });
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = files,
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
            ContentTypeProvider = new FileExtensionContentTypeProvider(),
        });
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new PatchServer(app, files, new Uri(address.TrimEnd('/') + "/"), sent);
    }

    public async ValueTask DisposeAsync()
    {
        await m_app.StopAsync();
        await m_app.DisposeAsync();
        m_files.Dispose();
    }
}
