using QarnLib;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The client's way in, step by step, as the tests walk it.</summary>
public static class Entry
{
    /// <summary>A developer login from the device of <paramref name="device"/>, by default the one the login id is played on.</summary>
    public static SC_Login LoginDebug(SandboxServers servers, string loginId, int version = 10014, string? device = null) =>
        LoginDebug(servers.Login.Port, loginId, version, device);

    /// <summary>A developer login at the login server on <paramref name="loginPort"/>.</summary>
    public static SC_Login LoginDebug(int loginPort, string loginId, int version = 10014, string? device = null)
    {
        using var login = new WireClient(loginPort);
        login.Send(new CS_LoginDebug { userID = loginId, version = version, country = "KR", osVersion = "14.0.0", uuid = device ?? DeviceOf(loginId) });
        return login.Next<SC_Login>();
    }

    /// <summary>The device id of the client that plays <paramref name="loginId"/> in the tests.</summary>
    public static string DeviceOf(string loginId) => "device of " + loginId;

    /// <summary>
    /// A new guest and a session token for it, as the desktop's account bridge gets them: an account number and a
    /// secret issued by the service, then a session opened with them.
    /// </summary>
    public static (string AccountNumber, string Secret, string Token) PlatformToken(SandboxServers servers)
    {
        using var http = new System.Net.Http.HttpClient { BaseAddress = servers.AccountService.BaseAddress };
        var guest = Post(http, "guests", new { });
        var (number, secret) = (guest.GetProperty("korvosn").GetString()!, guest.GetProperty("secret").GetString()!);
        var token = Post(http, "sessions", new { korvosn = number, secret }).GetProperty("token").GetString()!;
        return (number, secret, token);
    }

    /// <summary>The answer's body; the status when it is not a success.</summary>
    public static System.Text.Json.JsonElement Post(System.Net.Http.HttpClient http, string path, object body)
    {
        using var response = http.PostAsync(path, System.Net.Http.Json.JsonContent.Create(body), TestContext.Current.CancellationToken).Result;
        Assert.True(response.IsSuccessStatusCode, $"{path} answered {(int)response.StatusCode}");
        return System.Text.Json.JsonDocument.Parse(response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken).Result).RootElement.Clone();
    }

    /// <summary>Logs in and makes the account inquiry; the inquiry's three answers are taken.</summary>
    public static (WireClient Client, SC_InquiryUserInfo Answer, SC_ReconnectInfo Reconnect) Inquire(SandboxServers servers, string loginId, bool quests = false) =>
        Inquire(servers.Login.Port, loginId, quests);

    /// <summary>Logs in at the login server on <paramref name="loginPort"/> and makes the account inquiry.</summary>
    public static (WireClient Client, SC_InquiryUserInfo Answer, SC_ReconnectInfo Reconnect) Inquire(int loginPort, string loginId, bool quests = false)
    {
        var login = LoginDebug(loginPort, loginId);
        Assert.Equal(E_RESULT.SUCCESSED, login.eResult);
        var client = new WireClient(login.wPort, quests);
        client.Send(new CS_InquiryUserInfo { masterNo = login.masterNo, szConnectPass = login.szConnectPass, country = "KR", language = "Korean" });
        var reconnect = client.Next<SC_ReconnectInfo>();
        client.Next<SC_RealmCreateLimit>();
        return (client, client.Next<SC_InquiryUserInfo>(), reconnect);
    }

    /// <summary>Logs in, chooses the represented realm and plays its first character.</summary>
    /// <param name="quests">Whether the client keeps the quest messages among the answers it takes.</param>
    public static (WireClient Client, InvenCharacter Character, SC_ReconnectInfo Reconnect) Play(SandboxServers servers, string loginId, int characterAt = 0,
        bool quests = false)
    {
        var (client, character, reconnect, _) = PlayWithNews(servers, loginId, characterAt, quests);
        return (client, character, reconnect);
    }

    /// <summary>As <see cref="Play(SandboxServers, string, int, bool)"/>, through the login server on <paramref name="loginPort"/>.</summary>
    public static (WireClient Client, InvenCharacter Character, SC_ReconnectInfo Reconnect) Play(int loginPort, string loginId)
    {
        var (client, character, reconnect, _) = PlayWithNews(loginPort, loginId);
        return (client, character, reconnect);
    }

    /// <summary>As <see cref="Play(SandboxServers, string, int, bool)"/>, with what followed the selected character's answer.</summary>
    public static (WireClient Client, InvenCharacter Character, SC_ReconnectInfo Reconnect, List<Packet> News) PlayWithNews(SandboxServers servers, string loginId,
        int characterAt = 0, bool quests = false) =>
        PlayWithNews(servers.Login.Port, loginId, characterAt, quests);

    /// <summary>As <see cref="PlayWithNews(SandboxServers, string, int, bool)"/>, through the login server on <paramref name="loginPort"/>.</summary>
    public static (WireClient Client, InvenCharacter Character, SC_ReconnectInfo Reconnect, List<Packet> News) PlayWithNews(int loginPort, string loginId,
        int characterAt = 0, bool quests = false)
    {
        var (client, answer, reconnect) = Inquire(loginPort, loginId, quests);
        var user = answer.userInfo.Single(u => u.userNo == answer.representUserNo);
        client.Send(new CS_SelectUserRealm { userNo = user.userNo, realm = user.realm });
        Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_SelectUserRealm>().eResult);
        client.Next<SC_InvenItem>();
        var character = client.Next<SC_InvenCharacter>().pInvenCharacter[characterAt];
        client.Send(new CS_CharacterSelect { charNo = character.charNo });
        client.Next<SC_TutorialList>();
        Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_CharacterSelect>().eResult);
        return (client, character, reconnect, TakeSelectionNews(client));
    }

    /// <summary>Takes what follows a selected character's answer: its tickets and vigor, the day's attendance and the hot times.</summary>
    public static List<Packet> TakeSelectionNews(WireClient client) => client.TakeThrough<SC_EventHotTime>();

    /// <summary>Joins the field of <paramref name="mapIndex"/> and takes the answers that come with the join.</summary>
    public static SC_JoinField Join(WireClient client, long charNo, uint mapIndex = 1002)
    {
        client.Send(new CS_JoinField { dwMapIndex = mapIndex, charNo = charNo });
        var join = client.Next<SC_JoinField>();
        Assert.Equal(E_RESULT.SUCCESSED, join.eResult);
        client.Next<SC_AttackRandomSeed>();
        client.Next<SC_CharacterStatusHost>();
        client.Next<SC_CharacterHP>();
        client.Next<SC_FieldInfo>();
        client.Next<SC_AreaStates>();
        return join;
    }

    /// <summary>
    /// The monsters a client joining the empire's first field is shown, in the order of its map: two wolves and a boar.
    /// The field's harvest nodes, shown after them, are taken too.
    /// </summary>
    public static List<ActorInfo> FirstFieldMonsters(WireClient client)
    {
        List<ActorInfo> monsters = [.. Enumerable.Range(0, FIRST_FIELD_MONSTERS).Select(_ => client.Next<SC_ActorSpawn>().actorInfo)];
        for (int i = 0; i < FIRST_FIELD_HARVESTS; i++)
            Assert.IsType<HarvestActorInfo>(client.Next<SC_ActorSpawn>().actorInfo.infoDetail);
        return monsters;
    }

    public const int FIRST_FIELD_MONSTERS = 3;

    /// <summary>The herb bushes, the ore vein and the fallen tree of the empire's first field.</summary>
    public const int FIRST_FIELD_HARVESTS = 5;

    /// <summary>Cuts the client's socket and waits until the server has noted that the connection was lost.</summary>
    public static void Lose(SandboxServers servers, WireClient client, long charNo)
    {
        var world = servers.World;
        long masterNo;
        lock (world.Sync)
            masterNo = world.OnlineCharacter(charNo)!.Account.MasterNo;
        servers.CutSocket(masterNo);
        client.UntilClosed();
        client.Dispose();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            lock (world.Sync)
                return world.Online(masterNo)?.LostAt is not null;
        }, TimeSpan.FromSeconds(10)));
    }

    /// <summary>
    /// A new connection that reconnects with the key of <paramref name="info"/> into the map it was lost in; it keeps
    /// what <paramref name="keep"/> asks for from the start.
    /// </summary>
    public static WireClient Return(SandboxServers servers, SC_ReconnectInfo info, uint mapIndex, Action<WireClient> keep)
    {
        var back = new WireClient(servers.Game[0].Port);
        keep(back);
        back.Send(new CS_Reconnect { reconnectKey = info.reconnectKey, reconnectPass = info.reconnectPass });
        var answer = back.Next<SC_Reconnect>();
        Assert.Equal((E_RESULT.SUCCESSED, (int)mapIndex), (answer.eResult, answer.mapIndex));
        return back;
    }

    /// <summary>
    /// Waits until the game server has handled everything the client sent before: the quest list it is asked for is
    /// answered after them. Needs a client that keeps the quest messages.
    /// </summary>
    public static List<Packet> Settle(WireClient client)
    {
        client.Send(new CS_QuestInfos());
        return client.TakeThrough<SC_QuestCompleted>();
    }
}
