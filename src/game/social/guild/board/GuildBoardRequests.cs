using Ostrel.Network;
using System.Text.Json.Serialization;

namespace Ostrel;

/// <summary>A request to the guild board: posted as JSON to the board's address, with the player's session header.</summary>
public abstract class GuildBoardRequest : HTTPRequest
{
    [JsonIgnore]
    protected abstract string Path { get; }

    public override string GetURI() => GuildBoardDomain.Address(Path);

    public override Dictionary<string, string>? GetHeader() => GuildBoardDomain.GetCommonHeader();
}

/// <summary>board_no 0 asks for the newest posts, another number for those after that post.</summary>
public sealed class Request_BoardGet : GuildBoardRequest
{
    public long board_no;
    public int count;

    protected override string Path => "BoardGet";
}

public sealed class Request_BoardWrite : GuildBoardRequest
{
    public string contents = "";

    protected override string Path => "BoardWrite";
}

/// <summary>state 0 replaces the post's text, state 1 deletes the post.</summary>
public sealed class Request_BoardUpdate : GuildBoardRequest
{
    public long board_no;
    public string contents = "";
    public short state;

    protected override string Path => "BoardUpdate";
}

public sealed class Request_NewsGet : GuildBoardRequest
{
    protected override string Path => "NewsGet";
}

public sealed class Request_NoticeGet : GuildBoardRequest
{
    protected override string Path => "NoticeGet";
}

public sealed class Request_NoticeUpdate : GuildBoardRequest
{
    public string contents = "";

    protected override string Path => "NoticeUpdate";
}

/// <summary>One post; state is not 0 for a deleted one.</summary>
public sealed class Response_BoardDataRow
{
    public long board_no;
    public long guild_no;
    public short state;
    public string contents = "";
    public long user_no;
    public string user_id = "";
    public DateTime date_create;
    public DateTime date_update;
}

public sealed class Response_BoardGet : List<Response_BoardDataRow>;

/// <summary>The posts after a write; the first is the new one.</summary>
public sealed class Response_BoardWrite : List<Response_BoardDataRow>;

public sealed class Response_GuildNoticeGet
{
    public long guild_no;
    public string contents = "";
    public DateTime date_update;
}

public sealed class Response_GuildNews : List<Response_GuildNews.Row>
{
    public sealed class Row
    {
        public long guild_no;
        public short news_no;
        public string contents = "";
        public long user_no;
        public DateTime date_update;
    }
}
