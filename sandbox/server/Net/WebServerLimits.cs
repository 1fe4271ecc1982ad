using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Ostrel.Sandbox.Net;

/// <summary>
/// The caps every web service of the sandbox (patch, account, guild board) holds its connections to, so that idle
/// connections cannot use up the process's file handles, which all the servers share.
/// </summary>
public static class WebServerLimits
{
    /// <summary>Connections one web service holds at once; beyond, a new one is closed as soon as it is accepted.</summary>
    public const int CONNECTIONS = 512;

    /// <summary>How long a connection may take to send a request's headers whole.</summary>
    public static readonly TimeSpan HEADERS = TimeSpan.FromSeconds(10);

    /// <summary>How long a connection may stay open between requests.</summary>
    public static readonly TimeSpan KEEP_ALIVE = TimeSpan.FromSeconds(30);

    /// <summary>Puts the caps on the service's listener; <paramref name="connections"/> replaces the connection cap.</summary>
    public static void Apply(KestrelServerOptions kestrel, int connections = CONNECTIONS)
    {
        kestrel.Limits.MaxConcurrentConnections = connections;
        kestrel.Limits.MaxConcurrentUpgradedConnections = connections;
        kestrel.Limits.RequestHeadersTimeout = HEADERS;
        kestrel.Limits.KeepAliveTimeout = KEEP_ALIVE;
    }
}
