/*
 * Turns the numbered columns of a raw row into arrays, so that a threshold and its reward share an
 * index from 0 to 3. The index found by FindRewardIndexByFieldPoint can go straight into
 * RewardToString, which answers -1 with empty text.
 */
using System.Globalization;

namespace Ostrel.DataTypes;

/// <summary>A field map's point thresholds and their rewards, in column order.</summary>
public class FieldPointData
{
    public const int REWARD_COUNT = 4;

    public const int REWARD_TYPE_STATE = 1;
    public const int REWARD_TYPE_VALUE = 2;

    private const int TEXT_STATE_REWARD = 5000101;
    private const int TEXT_VALUE_REWARD = 5000102;

    public int MapIndex { get; set; }

    public int[] RewardPoint { get; set; } = new int[REWARD_COUNT];

    public int RewardPointRewardType { get; set; }

    /// <summary>
    /// The parameterless constructor leaves four null entries here, hence the null check in
    /// RewardToString.
    /// </summary>
    public string[] RewardPointRewardParam { get; set; } = new string[REWARD_COUNT];

    public FieldPointData()
    {
    }

    public FieldPointData(FieldPointRawData raw)
    {
        MapIndex = raw.MapIndex;
        RewardPoint = [raw.RewardPoint_1, raw.RewardPoint_2, raw.RewardPoint_3, raw.RewardPoint_4];
        RewardPointRewardType = raw.RewardPointRewardType;
        RewardPointRewardParam = [raw.RewardPointReward_1, raw.RewardPointReward_2, raw.RewardPointReward_3, raw.RewardPointReward_4];
    }

    /// <summary>The first threshold equal to the total, or -1.</summary>
    public int FindRewardIndexByFieldPoint(int fieldPoint) => Array.IndexOf(RewardPoint, fieldPoint);

    /// <summary>The reward's text; empty for a state reward with too few fields or a state that has no row.</summary>
    public string RewardToString(int index)
    {
        if (index < 0 || index >= REWARD_COUNT)
            return "";
        var fields = (RewardPointRewardParam[index] ?? "").Split('/');
        var texts = TextDataTable.instance;
        switch (RewardPointRewardType)
        {
            // Only the first field is used, so "300" and "300/7" give the same text.
            case REWARD_TYPE_VALUE:
                return string.Format(CultureInfo.InvariantCulture, texts.GetText(TEXT_VALUE_REWARD), fields[0].ToInt32(-1));
            // The guard sends a state reward with a single field to the default case: "12" gives
            // empty text, while "12/3" looks up state 12. The second field must be there but is
            // not read here.
            case REWARD_TYPE_STATE when fields.Length >= 2:
                var state = StateDataTable.instance.GetItemFromPool(fields[0].ToInt32(-1));
                return state is null ? "" : string.Format(CultureInfo.InvariantCulture, texts.GetText(TEXT_STATE_REWARD), state.Desc);
            default:
                return "";
        }
    }
}
