using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the sandbox's game server decides about bots: the bot rows, the escort points of each map, how close a
/// character must come to an escort's start, how far the escort walks between its reports and how long a finished
/// escort stays before it leaves.
/// </summary>
public static class BotRules
{
    /// <summary>How often a walking escort is moved on and the field told where.</summary>
    public static readonly TimeSpan ESCORT_INTERVAL = TimeSpan.FromSeconds(1);

    /// <summary>How long an escort that reached its end stands there before it leaves the field.</summary>
    public static readonly TimeSpan ESCORT_FAREWELL = TimeSpan.FromSeconds(3);

    /// <summary>
    /// The share of its own speed an escort walks between two reports: a little slower than its client walks it, so
    /// that every client has reached the last point before the next is sent.
    /// </summary>
    public const float ESCORT_PACE = 0.8f;

    /// <summary>
    /// An escort waits once its character is farther than this many times its peace distance. The character's client
    /// walks it back to the bot only beyond the peace distance, and the bot that client shows trails the server's by
    /// up to a stride and the spread of its arrival, so a wait at the peace distance itself could hold both for ever.
    /// </summary>
    public const float ESCORT_WAIT_FACTOR = 2f;

    /// <summary>A bot row's move speed is kept in hundredths of a metre a second.</summary>
    public const float MOVE_SPEED_SCALE = 0.01f;

    private static readonly Lazy<Dictionary<int, BotData>> s_rows =
        new(() => TableHelper.ReadCSV<BotData>(CombatTables.Lines("TBL_BOT")).ToDictionary(row => row.Index));

    public static BotData? Row(int botIndex) => s_rows.Value.GetValueOrDefault(botIndex);

    /// <summary>The escort steps that are done where the character stands: the bot's start point, or its end point.</summary>
    public static bool IsEscortStart(QuestData step) => step.TargetType == QUEST_TARGET.ESCORT_START;

    public static bool IsEscortEnd(QuestData step) => step.TargetType == QUEST_TARGET.ESCORT_END;

    /// <summary>
    /// The escort steps that walk a bot to its end: the walk after the meeting, and the whole escort in one step,
    /// whose bot waits at its start until its character comes near.
    /// </summary>
    public static bool IsEscortMove(QuestData step) => step.TargetType is QUEST_TARGET.ESCORT_MOVE or QUEST_TARGET.ESCORT;

    /// <summary>
    /// The local index of a zone or area that a client reports in <paramref name="mapIndex"/> (scene id times the
    /// index base, plus the index; -1, outside every one, comes as one below the scene's base); null when the report
    /// names another map.
    /// </summary>
    public static int? LocalRegion(uint regionIndex, uint mapIndex)
    {
        long local = (long)regionIndex - (long)mapIndex * SandboxRules.FIELD_OBJECT_INDEX_BASE;
        return local >= -1 && local < SandboxRules.FIELD_OBJECT_INDEX_BASE ? (int)local : null;
    }

    /// <summary>
    /// The escort an escort step names: its bot row (first entry), and the start and end points of the map (second
    /// and third entries, map object ids); null when the step names no known bot or the map lacks either point.
    /// </summary>
    public static EscortRoute? Route(QuestData step, uint mapIndex)
    {
        var targets = step.m_refTargetIndexList;
        if (targets.Count < 3 || (step.RefMapIndex != 0 && step.RefMapIndex != mapIndex) || Row(targets[0]) is not { } row)
            return null;
        var objects = MapFiles.Rows<MapObjectData>(mapIndex, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX).Where(o => o.Active).ToList();
        var start = objects.Find(o => o.MapObjectType == MapObjectData.DataType.EscortBotStartPos && o.ID == targets[1] % SandboxRules.FIELD_OBJECT_INDEX_BASE);
        var end = objects.Find(o => o.MapObjectType == MapObjectData.DataType.EscortBotEndPos && o.ID == targets[2] % SandboxRules.FIELD_OBJECT_INDEX_BASE);
        if (start is null || end is null)
            return null;
        return new EscortRoute(row, Pos(start), Pos(end));
    }

    /// <summary>How near the character must come to the start point for the escort to begin.</summary>
    public static float ArriveDistancePlayer => CombatTables.Setting("QuestArriveDistPlayer");

    /// <summary>How near the bot must come to the end point for the escort to be done.</summary>
    public static float ArriveDistanceBot => CombatTables.Setting("QuestArriveDistBot");

    /// <summary>How far its character may be from an escort that walks on.</summary>
    public static float EscortLeash(BotData row) => row.DistancePeace * ESCORT_WAIT_FACTOR;

    /// <summary>Metres the escort walks between two reports.</summary>
    public static float Stride(BotData row) => row.StatusMoveSpeed * MOVE_SPEED_SCALE * ESCORT_PACE * (float)ESCORT_INTERVAL.TotalSeconds;

    /// <summary>
    /// Where an escort at <paramref name="from"/> walks next: a stride towards its end, or the end itself once the
    /// stride would leave it within the arrival distance, so that the escort stands on its end point when its step
    /// is done rather than short of it by that distance.
    /// </summary>
    public static Pos3D NextStop(Pos3D from, Pos3D end, BotData row)
    {
        var next = Toward(from, end, Stride(row));
        return Distance(next, end) <= ArriveDistanceBot ? end : next;
    }

    /// <summary>Distance on the ground.</summary>
    public static float Distance(Pos3D a, Pos3D b)
    {
        float dx = a.fX - b.fX, dz = a.fZ - b.fZ;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The point <paramref name="stride"/> metres from <paramref name="from"/> towards <paramref name="to"/>, or <paramref name="to"/> when nearer.</summary>
    public static Pos3D Toward(Pos3D from, Pos3D to, float stride)
    {
        float d = Distance(from, to);
        if (d <= stride || d <= 0f)
            return to;
        float t = stride / d;
        return new Pos3D { fX = from.fX + (to.fX - from.fX) * t, fY = from.fY + (to.fY - from.fY) * t, fZ = from.fZ + (to.fZ - from.fZ) * t };
    }

    private static Pos3D Pos(MapObjectData row) => new() { fX = row.Position.X, fY = row.Position.Y, fZ = row.Position.Z };
}

/// <summary>The bot an escort step walks, and the points of its walk.</summary>
public sealed record EscortRoute(BotData Row, Pos3D Start, Pos3D End);
