using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The field points a character gathers on each field map: every monster it kills there adds
/// <see cref="POINTS_PER_KILL"/>, and each threshold of the map's row that a gain reaches pays its reward once. The
/// field map asks for the map's total each time it opens.
/// </summary>
public sealed class FieldPointHandlers(GameActor actor) : GameFeature(actor)
{
    public const int POINTS_PER_KILL = 10;

    /// <summary>The gained points of an answer that reports a total only, so that no reward is announced again.</summary>
    private const int NO_GAIN = -1;

    private static readonly Lazy<Dictionary<int, FieldPointData>> s_rows = new(() =>
        TableHelper.ReadCSV<FieldPointRawData>(CombatTables.Lines("TBL_FIELD_POINT")).Select(raw => new FieldPointData(raw)).ToDictionary(row => row.MapIndex));

    public override void Register() => OnPlayer<CS_FieldPoint>(CSID.CS_FieldPoint, OnFieldPoint);

    public static FieldPointData? Row(uint mapIndex) => s_rows.Value.GetValueOrDefault((int)mapIndex);

    private void OnFieldPoint(Player player, CS_FieldPoint request)
    {
        if (player.Field is not { } field || player.Character is not { } character)
            return;
        player.Session.Send(new SC_FieldPoint { mapIndex = field.MapIndex, fieldPoint = Total(character, field.MapIndex), obtainPoint = NO_GAIN });
    }

    /// <summary>A monster killed on a field map with a point row: the gain, then a notice and the reward of each threshold reached.</summary>
    public void OnMonsterKilled(Player player, FieldRoom room)
    {
        if (player.Character is not { } character || Row(room.MapIndex) is not { } row)
            return;
        int before = Total(character, room.MapIndex);
        int after = before > int.MaxValue - POINTS_PER_KILL ? int.MaxValue : before + POINTS_PER_KILL;
        character.FieldPoints[(int)room.MapIndex] = after;
        player.Session.Send(new SC_FieldPoint { mapIndex = room.MapIndex, fieldPoint = after, obtainPoint = after - before });
        int lastNotice = after;
        for (int slot = 0; slot < FieldPointData.REWARD_COUNT; slot++)
        {
            int threshold = row.RewardPoint[slot];
            if (threshold <= before || threshold > after)
                continue;
            Grant(player, row, slot);
            player.Session.Send(new SC_FieldPoint { mapIndex = room.MapIndex, fieldPoint = threshold, obtainPoint = 0 });
            lastNotice = threshold;
        }
        // A notice names its threshold; the map's label then goes back to the total.
        if (lastNotice != after)
            player.Session.Send(new SC_FieldPoint { mapIndex = room.MapIndex, fieldPoint = after, obtainPoint = NO_GAIN });
        Accounts.Save();
    }

    public static int Total(CharacterRow character, uint mapIndex) => character.FieldPoints.GetValueOrDefault((int)mapIndex);

    /// <summary>A value reward pays its gold; a state reward names a state the sandbox's fields do not keep.</summary>
    private void Grant(Player player, FieldPointData row, int slot)
    {
        if (row.RewardPointRewardType != FieldPointData.REWARD_TYPE_VALUE)
            return;
        var first = (row.RewardPointRewardParam[slot] ?? "").Split('/')[0];
        if (!long.TryParse(first, out long gold) || gold <= 0)
            return;
        Ledger.Pay(player, Money.Gold, gold);
        player.Session.Send(Ledger.PurseUpdate(player));
    }
}
