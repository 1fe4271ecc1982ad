using Ostrel.Sandbox.Net;
using QarnLib;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The actor of one game server: its players, its fields and the handler types of its features, each of which
/// registers its own messages. Every handler runs under the world's lock, and one that fails costs only the
/// connection of the client that sent it.
/// </summary>
public sealed class GameActor : SandboxActor
{
    private readonly Dictionary<Session, Player> _players = [];
    private readonly Dictionary<Type, GameFeature> _features = [];
    private readonly Dictionary<uint, FieldRoom> _fields = [];
    private readonly List<FieldRoom> _instances = [];
    private long _lastFieldSn = 500000;
    private uint _lastActorId = 1000;

    public GameActor(GameWorld world, GameServer server, INetHost host)
        : base(host, world.Clock)
    {
        World = world;
        GameServer = server;
        RegisterPacketReceiver<PacketPong>((ushort)PredefineCommand.Pong, OnPongUnlessSilenced);
        RegisterPacketReceiver<Qarn_CloseNetwork>((ushort)PredefineCommand.Close, OnClose);
        Add(new AccountInquiryHandlers(this));
        Add(new RealmSelectionHandlers(this));
        Add(new CharacterSelectHandlers(this));
        Add(new CharacterCreationHandlers(this));
        Add(new LocalSettingHandlers(this));
        Add(new FieldJoinHandlers(this));
        Add(new AreaStateHandlers(this));
        Add(new FieldLeaveHandlers(this));
        Add(new ReconnectHandlers(this));
        Add(new ServerChangeHandlers(this));
        Add(new RelayHandlers(this));
        Add(new PresenceHandlers(this));
        Add(new ReturnCampHandlers(this));
        Add(new MoveSkillHandlers(this));
        Add(new RoamerHandlers(this));
        Add(new HarvestHandlers(this));
        Add(new BotHandlers(this));
        Add(new MonsterAggroHandlers(this));
        Add(new ReviveHandlers(this));
        Add(new SkillHandlers(this));
        Add(new CombatHandlers(this));
        Add(new ClientStateHandlers(this));
        Add(new ItemHandlers(this));
        Add(new TicketHandlers(this));
        Add(new MailHandlers(this));
        Add(new ChatHandlers(this));
        Add(new ShopHandlers(this));
        Add(new QuestHandlers(this));
        Add(new QuestBoardHandlers(this));
        Add(new AttendanceHandlers(this));
        Add(new PartyHandlers(this));
        Add(new InfiltrationHandlers(this));
        Add(new FriendHandlers(this));
        Add(new GuildHandlers(this));
        Add(new DispatchHandlers(this));
        Add(new VigorHandlers(this));
        Add(new SmithyHandlers(this));
        Add(new BagSlotHandlers(this));
        Add(new RuneHandlers(this));
        Add(new RuneShopHandlers(this));
        Add(new TutorialHandlers(this));
        Add(new RecoveryHandlers(this));
        Add(new MapEventHandlers(this));
        Add(new FieldPointHandlers(this));
        Add(new WaveHandlers(this));
        Add(new IndunHandlers(this));
        Add(new FieldBossHandlers(this));
        Add(new WeekdayHandlers(this));
        Add(new ReputationHandlers(this));
        Add(new MissionHandlers(this));
        Add(new AchieveHandlers(this));
        Add(new SpecializeHandlers(this));
        Add(new TitleHandlers(this));
        Add(new ArenaHandlers(this));
        Add(new RevengeHandlers(this));
        Add(new PlayerKillHandlers(this));
        Add(new RankHandlers(this));
        Add(new ConflictHandlers(this));
        Add(new ConflictPartyHandlers(this));
    }

    public GameWorld World { get; }

    public override AnswerGate? Answers => World.Accounts.Answers;

    public GameServer GameServer { get; }

    /// <summary>What the player did, told to the missions and the achievements that count it.</summary>
    public void ReportDeed(Player player, GoalDeed deed)
    {
        Feature<MissionHandlers>().Count(player, deed);
        Feature<AchieveHandlers>().Count(player, deed);
    }

    /// <summary>The handlers of one feature of this server, for another feature that needs their answers.</summary>
    public T Feature<T>() where T : GameFeature => (T)_features[typeof(T)];

    private void Add(GameFeature feature)
    {
        _features.Add(feature.GetType(), feature);
        feature.Register();
    }

    /// <summary>Whether fields hold roaming monsters; the game server starts roaming as it starts listening.</summary>
    public bool Roaming => Feature<RoamerHandlers>().Roaming;

    /// <summary>Starts walking the monsters of the maps' object files in every field, and shows them to those already there.</summary>
    public void StartRoaming() => Feature<RoamerHandlers>().Start();

    internal void StopRoaming() => Feature<RoamerHandlers>().Stop();

    /// <summary>Takes one roaming monster out of its field: its players see it removed. False when there is none of that index.</summary>
    public bool RemoveRoamer(uint mapIndex, int fieldObjIndex) => Feature<RoamerHandlers>().Remove(mapIndex, fieldObjIndex);

    /// <summary>
    /// Hands an area of every field of the map to a realm and a state, as a conflict would; the players there are told
    /// at once. False when the map has no such area.
    /// </summary>
    public bool SetAreaState(uint mapIndex, int areaId, E_REALM realm, E_REGION_STATE state) => Feature<AreaStateHandlers>().Set(mapIndex, areaId, realm, state);

    /// <summary>The fields this server runs, for the features that act on everyone in them.</summary>
    internal IEnumerable<FieldRoom> Fields => _fields.Values.Concat(_instances);

    /// <summary>The players connected to this server.</summary>
    internal IEnumerable<Player> Players => _players.Values;

    /// <summary>The field of that map on this server, opened the first time it is asked for.</summary>
    internal FieldRoom Room(uint mapIndex)
    {
        if (!_fields.TryGetValue(mapIndex, out var room))
            _fields[mapIndex] = room = new FieldRoom(++_lastFieldSn, mapIndex);
        return room;
    }

    /// <summary>
    /// A field of that map of its own, for a run that one player plays alone: it is not the map's shared field, and it
    /// runs until <see cref="CloseInstance"/>.
    /// </summary>
    internal FieldRoom OpenInstance(uint mapIndex)
    {
        var room = new FieldRoom(++_lastFieldSn, mapIndex);
        _instances.Add(room);
        return room;
    }

    /// <summary>Stops a field of its own: its waves stop and nothing more happens in it.</summary>
    internal void CloseInstance(FieldRoom room)
    {
        if (_instances.Remove(room))
            Feature<WaveHandlers>().OnClosed(room);
    }

    /// <summary>A new actor id of this server, for a player or a monster entering a field.</summary>
    internal uint NextActorId() => ++_lastActorId;

    /// <summary>
    /// Takes the player out of its field; the players left there see its actor go. A player whose connection was lost
    /// is <paramref name="comingBack"/>: its dungeon or weekday run waits for it, as its field's map events do; any
    /// other leave, also of a lost player that never returns, gives that run up.
    /// </summary>
    public void LeaveField(Player player, bool comingBack = false)
    {
        if (!comingBack)
        {
            Feature<WeekdayHandlers>().OnLeft(player);
            Feature<IndunHandlers>().OnLeft(player);
        }
        if (player.Field is not { } room)
            return;
        room.Players.Remove(player);
        player.Field = null;
        var remove = WrittenPacket.Of(new SC_ActorRemove { actorId = player.ActorId });
        foreach (var other in room.Players)
            other.Session.Send(remove);
        Feature<InfiltrationHandlers>().OnLeft(player, room);
        Feature<BotHandlers>().OnLeft(player, room);
        Feature<ConflictPartyHandlers>().OnLeft(player, room);
    }

    /// <summary>
    /// The player's character stops playing on this server: its client is gone, to come back or not, or it turns to
    /// another character or realm. What the features hold only for a character in play is let go.
    /// </summary>
    internal void CharacterLeft(Player player)
    {
        if (player.Character is { } character)
            Feature<SkillHandlers>().OnCharacterLeft(character.CharNo);
    }

    /// <summary>
    /// The rows of the saves of one pass are worked out as it ends, so that a request that changes nothing is answered
    /// without waiting behind the rows of the saves before it in the same pass.
    /// </summary>
    public override IDisposable? BeginPass()
    {
        lock (World.Sync)
            return new PassScope(World, World.Accounts.BeginPass());
    }

    private sealed class PassScope(GameWorld world, IDisposable pass) : IDisposable
    {
        public void Dispose()
        {
            lock (world.Sync)
                pass.Dispose();
        }
    }

    /// <summary>The player of a session, or null before its account inquiry.</summary>
    public Player? PlayerOf(Session session) => _players.GetValueOrDefault(session);

    public override void OnDisconnect(Session session)
    {
        base.OnDisconnect(session);
        lock (World.Sync)
        {
            if (_players.Remove(session, out var player) && player.Session == session)
            {
                // The others stop seeing a character whose client is gone; it takes its place again if it comes back.
                player.LostAt = World.Clock.GetUtcNow().UtcDateTime;
                player.ResumeMapIndex = player.Field?.MapIndex ?? 0;
                TellField(player, isConnect: false);
                LeaveField(player, comingBack: true);
                CharacterLeft(player);
            }
        }
    }

    // The close message comes from the client that logs out or quits, and also from the library when the socket is
    // lost; only the client's own has a frame length. A client that said goodbye goes offline at once, so its
    // reconnect key brings nothing back; one that closes to move to another server stays online for the move.
    private void OnClose(Session session, Packet packet)
    {
        if (packet.Length > 0)
        {
            lock (World.Sync)
            {
                if (PlayerOf(session) is { IsChangingServer: false } player && player.Session == session)
                {
                    Detach(player);
                    World.Leave(player.Account.MasterNo);
                }
            }
        }
        session.Close();
        OnDisconnect(session);
    }

    /// <summary>The others of the player's field learn that its client was lost or is back.</summary>
    internal static void TellField(Player player, bool isConnect)
    {
        if (player.Field is not { } room || player.Character is not { } character)
            return;
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(new SC_FieldReconnectUser { charNo = character.CharNo, isConnect = isConnect });
        }
    }

    internal void Attach(Player player, Session session)
    {
        _players.Remove(player.Session);
        player.Server = this;
        player.Session = session;
        player.LostAt = null;
        player.Silenced = false;
        _players[session] = player;
        (session as SandboxSession)?.MarkLoggedIn();
    }

    internal void Detach(Player player) => _players.Remove(player.Session);

    /// <summary>
    /// Registers a request that needs a player: a client that sends it before its account inquiry is refused by
    /// closing its connection, as is one whose request makes the handler fail.
    /// </summary>
    internal void OnPlayer<T>(CSID id, Action<Player, T> handler) where T : Packet, new() =>
        On<T>(id, (session, packet) =>
        {
            if (PlayerOf(session) is { } player)
                handler(player, packet);
            else
                Refuse(session, $"{id} before the account inquiry");
        });

    internal void On<T>(CSID id, Action<Session, T> handler) where T : Packet, new() =>
        RegisterPacketReceiver<T>((ushort)id, (session, packet) =>
        {
            lock (World.Sync)
                World.Requests.Take(id, () =>
                {
                    using var request = World.Accounts.BeginRequest(PlayerOf(session)?.Account);
                    try
                    {
                        handler(session, (T)packet);
                    }
                    catch (Exception e)
                    {
                        Refuse(session, $"{id} failed: {e.Message}");
                    }
                }, session.Close);
        });

    internal void Refuse(Session session, string why)
    {
        Host.LogError($"game server {GameServer.Index}: {why}; the client is disconnected");
        Disconnect(session);
    }

    /// <summary>A report the server ignores is written down, at most a line a second.</summary>
    internal void Ignore(Player player, string what) =>
        Refusals.Note($"{player.Character?.Nick ?? "a client"} {what}; ignored");

    private void OnPongUnlessSilenced(Session session, Packet packet)
    {
        lock (World.Sync)
        {
            if (PlayerOf(session) is { Silenced: true })
                return;
        }
        session.Send(new PacketPongAck());
    }

    internal int UnixNow() => (int)World.Clock.GetUtcNow().ToUnixTimeSeconds();
}
