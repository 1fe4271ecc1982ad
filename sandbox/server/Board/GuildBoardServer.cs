/*
 * Serves a guild's posts, notice and news over HTTP on loopback, with the web plumbing kept apart
 * from the rules. GuildBoardServer.StartAsync builds the web application, hands each POST's path,
 * session header and parsed body to GuildBoard.Answer, and turns the returned status and JSON into
 * the response. Answer checks the credential first, then takes the world's lock, finds the
 * caller's guild and carries out the operation the path names. The guild rows are shared game
 * state, so they are read, changed and copied into JSON nodes under that lock.
 */
using System.Globalization;
using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Ostrel.Sandbox.Net;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Board;

/// <summary>
/// The guild board on loopback: posts, the notice and the news of each guild, answered as JSON to POSTs. It knows
/// the player by the "session" header alone (the board credential of its realm user and the user number) and
/// admits members of a guild only; only a post's writer edits or deletes it and only the master sets the notice.
/// A page answers up to one row more than asked, which tells the client that more posts follow. Nothing it is sent
/// is logged.
/// </summary>
public sealed class GuildBoardServer : IAsyncDisposable
{
    private static readonly JsonSerializerOptions s_json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The largest request taken: a post of the longest text, in any script, fits many times over.</summary>
    public const int MAX_BODY = 16 * 1024;

    private readonly WebApplication m_app;

    /// <summary>
    /// Reached only from StartAsync once the application is listening, so BaseAddress names a port
    /// that is really bound.
    /// </summary>
    private GuildBoardServer(WebApplication app, Uri baseAddress)
    {
        m_app = app;
        BaseAddress = baseAddress;
    }

    /// <summary>Ends with '/': the client's board address prefix.</summary>
    public Uri BaseAddress { get; }

    /// <summary>Starts the board on 127.0.0.1; port 0 takes a free one. It holds at most <paramref name="connections"/> connections at once.</summary>
    public static async Task<GuildBoardServer> StartAsync(GameWorld world, int port = 0, int connections = WebServerLimits.CONNECTIONS)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = MAX_BODY;
            WebServerLimits.Apply(kestrel, connections);
        });
        var app = builder.Build();
        var board = new GuildBoard(world);
        app.MapPost("/{path}", async (HttpContext context, string path) =>
        {
            JsonObject body;
            try
            {
                // Malformed or empty JSON throws and is answered with 400. Valid JSON that is not
                // an object, such as an array or null, becomes an empty object, whose fields then
                // read as 0 or empty text.
                body = await JsonNode.ParseAsync(context.Request.Body) as JsonObject ?? [];
            }
            catch (JsonException)
            {
                return Results.BadRequest();
            }
            var (status, answer) = board.Answer(path, context.Request.Headers["session"].ToString(), body);
            return answer is null
                ? Results.StatusCode(status)
                : Results.Text(answer.ToJsonString(s_json), "application/json; charset=utf-8", statusCode: status);
        });
        await app.StartAsync();
        // The bound address is known only after the start, which matters with port 0: the port the
        // system picked is read here.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new GuildBoardServer(app, new Uri(address.TrimEnd('/') + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        // Stops taking requests before the services that answer them are released.
        await m_app.StopAsync();
        await m_app.DisposeAsync();
    }
}

/// <summary>What the board answers, apart from HTTP: each request checked and answered under the world's lock.</summary>
public sealed class GuildBoard(GameWorld world)
{
    /// <summary>
    /// Counted in UTF-16 units, for posts and for the notice alike.
    /// </summary>
    public const int MAX_CONTENTS = 200;

    /// <summary>The status and the JSON answer of one request; no answer for a refusal.</summary>
    public (int Status, JsonNode? Answer) Answer(string path, string session, JsonObject body)
    {
        if (!TryParseSession(session, out string key, out long userNo) || !world.ChatPasses.Matches(userNo, key))
            return (StatusCodes.Status401Unauthorized, null);
        // Held until the answer is built. The row queries are lazy, and spreading them into arrays
        // runs them here, so serializing the answer after the lock is released no longer touches
        // the guild's lists.
        lock (world.Sync)
        {
            var book = GuildHandlers.Guilds(world);
            var guild = book.OfUser(userNo);
            var member = guild?.Members.Find(m => m.UserNo == userNo);
            if (guild is null || member is null)
                return (StatusCodes.Status403Forbidden, null);
            // Refreshes the member's nickname from the character being played, so that a post
            // written by this request is given the current one. An offline player keeps the
            // nickname last stored.
            if (world.OnlineUser(userNo)?.Character is { } character)
                member.Nick = character.Nick;
            var now = world.Clock.GetUtcNow().UtcDateTime;
            switch (path)
            {
                case "BoardGet":
                {
                    // Pages run from the newest post down, and board_no is the lowest number the
                    // caller already has, 0 or missing for the first page. With posts 9, 8, 7 and
                    // 6 and a count of 2, the first page answers 9, 8, 7; asking again with
                    // board_no 8 answers 7, 6. A missing count is raised to 1.
                    long after = Long(body, "board_no");
                    int count = Math.Clamp((int)Long(body, "count"), 1, 50);
                    var live = guild.Posts.Where(p => p.State == 0).OrderByDescending(p => p.BoardNo);
                    var rows = (after == 0 ? live : live.Where(p => p.BoardNo < after)).Take(count + 1);
                    return (StatusCodes.Status200OK, new JsonArray([.. rows.Select(p => Row(guild, p))]));
                }
                case "BoardWrite":
                {
                    string contents = Text(body, "contents");
                    if (contents.Length is 0 or > MAX_CONTENTS)
                        return (StatusCodes.Status400BadRequest, null);
                    var post = book.Post(guild, member, contents, now);
                    // Answers an array of one row, whereas BoardUpdate answers the bare row.
                    return (StatusCodes.Status200OK, new JsonArray(Row(guild, post)));
                }
                case "BoardUpdate":
                {
                    // A deleted post is no longer found, so even its writer gets 404 for a second
                    // edit or delete.
                    var post = guild.Posts.Find(p => p.BoardNo == Long(body, "board_no") && p.State == 0);
                    if (post is null)
                        return (StatusCodes.Status404NotFound, null);
                    if (post.UserNo != userNo)
                        return (StatusCodes.Status403Forbidden, null);
                    short state = (short)Long(body, "state");
                    string contents = Text(body, "contents");
                    // The pattern binds tighter than the &&, so the text is checked only for an
                    // edit (state 0 or missing); a deletion needs no contents.
                    if (state == 0 && contents.Length is 0 or > MAX_CONTENTS)
                        return (StatusCodes.Status400BadRequest, null);
                    // Any state but 0 deletes, and is stored as 1. The row and its text stay in
                    // the list, and BoardGet filters them out.
                    if (state != 0)
                        post.State = 1;
                    else
                        post.Contents = contents;
                    post.Updated = now;
                    return (StatusCodes.Status200OK, Row(guild, post));
                }
                case "NoticeGet":
                    return (StatusCodes.Status200OK, Notice(guild));
                case "NoticeUpdate":
                {
                    if (guild.MasterUserNo != userNo)
                        return (StatusCodes.Status403Forbidden, null);
                    // Unlike a post, the notice may be empty: empty or missing contents clear it.
                    string contents = Text(body, "contents");
                    if (contents.Length > MAX_CONTENTS)
                        return (StatusCodes.Status400BadRequest, null);
                    guild.Notice = contents;
                    guild.NoticeUpdated = now;
                    return (StatusCodes.Status200OK, Notice(guild));
                }
                case "NewsGet":
                    return (StatusCodes.Status200OK, new JsonArray([.. guild.News.OrderByDescending(n => n.At).Select(n => News(guild, n))]));
                // Reached only by a guild member with a valid session; others get 401 or 403 for
                // an unknown path too.
                default:
                    return (StatusCodes.Status404NotFound, null);
            }
        }
    }

    /// <summary>Reads "key={credential},un={user number}".</summary>
    public static bool TryParseSession(string session, out string key, out long userNo)
    {
        key = "";
        userNo = 0;
        const string KEY = "key=", USER = ",un=";
        // The last match is taken, so a credential that itself contains ",un=" stays whole. In
        // "key=ab,un=42" the split is 6, the key is characters 4 to 5 and the number starts at 10.
        // A missing ",un=" gives -1, which the next check refuses.
        int split = session.LastIndexOf(USER, StringComparison.Ordinal);
        if (!session.StartsWith(KEY, StringComparison.Ordinal) || split < KEY.Length)
            return false;
        key = session[KEY.Length..split];
        // Only plain digits pass, without sign or spaces, and 0 is refused. On false, key may
        // already be filled, so callers must go by the result.
        return key.Length > 0 && long.TryParse(session[(split + USER.Length)..], NumberStyles.None, CultureInfo.InvariantCulture, out userNo) && userNo > 0;
    }

    /// <summary>
    /// A missing field, a quoted number or a fraction reads as 0, which callers treat as not given.
    /// </summary>
    private static long Long(JsonObject body, string name) =>
        body[name] is JsonValue value && value.TryGetValue(out long number) ? number : 0;

    private static string Text(JsonObject body, string name) =>
        body[name] is JsonValue value && value.TryGetValue(out string? text) ? text ?? "" : "";

    private static JsonObject Row(GuildRow guild, GuildPostRow post) => new()
    {
        ["board_no"] = post.BoardNo,
        ["guild_no"] = guild.GuildNo,
        ["state"] = post.State,
        ["contents"] = post.Contents,
        ["user_no"] = post.UserNo,
        ["user_id"] = post.Nick,
        ["date_create"] = post.Created,
        ["date_update"] = post.Updated,
    };

    private static JsonObject Notice(GuildRow guild) => new()
    {
        ["guild_no"] = guild.GuildNo,
        ["contents"] = guild.Notice,
        ["date_update"] = guild.NoticeUpdated,
    };

    /// <summary>
    /// The inner contents is a string that holds JSON, not a nested object, so a reader has to
    /// parse it a second time.
    /// </summary>
    private static JsonObject News(GuildRow guild, GuildNewsRow news) => new()
    {
        ["guild_no"] = guild.GuildNo,
        ["news_no"] = news.NewsNo,
        ["contents"] = new JsonObject
        {
            ["gn"] = guild.GuildNo,
            ["un"] = news.UserNo,
            ["uk"] = news.Nick,
            ["newsType"] = news.NewsType,
            ["newsData"] = "",
        }.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }),
        ["user_no"] = news.UserNo,
        ["date_update"] = news.At,
    };
}
