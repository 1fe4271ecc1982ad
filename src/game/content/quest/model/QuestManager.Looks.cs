/*
 * Turns a quest type into an image slot and uses that slot to index the sprite and colour arrays,
 * so the arrays must keep the order of QuestTypeImage. It also creates the reward screen on demand
 * and holds the colours used for difficulty. Sorting with compareDist depends on comparePos, which
 * has to be set before the sort starts.
 */
using System.Numerics;
using Hearth.Graph;
using Hearth.UI;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>What the quest screens take from the manager: type icons and colours, difficulty colours, the reward screen.</summary>
public partial class QuestManager
{
    public const string QUEST_REWARD_LAYOUT = "Quest/UI_Quest_Reward";

    public static readonly Color RewardNormalColor = new Color32(250, 240, 220, 255);
    public static readonly Color HotTimeBuffColor = new Color32(255, 37, 12, 255);
    public static readonly Color QuestTicketImageNormalColor = Color.White;
    public static readonly Color QuestTicketTextNormalColor = new Color32(255, 200, 70, 255);

    /// <summary>Indexed by <see cref="QuestTypeImage"/>; filled on the manager's scene object.</summary>
    [OptionalReference] public Sprite?[] m_questTypeSprites = new Sprite?[(int)QuestTypeImage.IMAGECOUNT];
    [OptionalReference] public Sprite?[] m_questTitleIcon = new Sprite?[(int)QuestTypeImage.IMAGECOUNT];
    [OptionalReference] public Sprite?[] m_questMapIcon = new Sprite?[(int)QuestTypeImage.IMAGECOUNT];
    /// <summary>
    /// Starts empty, and GetQuestTitleColor answers white for a slot it does not reach.
    /// </summary>
    public Color[] m_questTitleColor = [];

    public Color m_easyLevelColor = new Color32(0, 250, 30, 255);
    public Color m_normalLevelColor = new Color32(255, 180, 0, 255);
    public Color m_hardLevelColor = new Color32(240, 1, 1, 255);

    /// <summary>Where distances are measured from when zones or areas are sorted.</summary>
    [NotAuthored] public Vector3 comparePos;

    [NotAuthored] public UI_Quest_Reward? m_uiQuestReward;

    /// <summary>
    /// Reading this can create the screen: a frame is made on first use and again once the earlier
    /// one is no longer alive. It gives null when no UI manager is alive or the frame lacks the
    /// component.
    /// </summary>
    public UI_Quest_Reward? UIQuestReward
    {
        get
        {
            if (!m_uiQuestReward.IsAlive() && UIManager.instance.IsAlive())
            {
                UIFrame? frame = UIManager.instance!.New(QUEST_REWARD_LAYOUT);
                m_uiQuestReward = frame.IsAlive() ? frame!.GetComponent<UI_Quest_Reward>() : null;
            }
            return m_uiQuestReward;
        }
    }

    /// <summary>
    /// Dungeon and infiltration quests share one slot; a type not listed here gets None.
    /// </summary>
    public static QuestTypeImage GetQuestImageType(QUEST_TYPE type) => type switch
    {
        QUEST_TYPE.MAIN => QuestTypeImage.MAIN,
        QUEST_TYPE.SUB => QuestTypeImage.SUB,
        QUEST_TYPE.SUPPRESS => QuestTypeImage.Repetition,
        QUEST_TYPE.EVENT => QuestTypeImage.EVENT,
        QUEST_TYPE.DAILY => QuestTypeImage.Daily,
        QUEST_TYPE.DUNGEON or QUEST_TYPE.INFILTRATION => QuestTypeImage.Special,
        _ => QuestTypeImage.None,
    };

    public Sprite? GetQuestTypeSprite(QUEST_TYPE type) => Entry(m_questTypeSprites, type);

    public Sprite? GetQuestTitleIcon(QUEST_TYPE type) => Entry(m_questTitleIcon, type);

    public Sprite? GetQuestMapIcon(QUEST_TYPE type) => Entry(m_questMapIcon, type);

    public Color GetQuestTitleColor(QUEST_TYPE type)
    {
        int index = (int)GetQuestImageType(type);
        return index >= 0 && index < m_questTitleColor.Length ? m_questTitleColor[index] : Color.White;
    }

    /// <summary>
    /// The range check gives null for a slot outside the array, so a short array costs a picture
    /// and not an exception.
    /// </summary>
    private static Sprite? Entry(Sprite?[] sprites, QUEST_TYPE type)
    {
        int index = (int)GetQuestImageType(type);
        return index >= 0 && index < sprites.Length ? sprites[index] : null;
    }

    /// <summary>Sorting with it puts the object nearest to <see cref="comparePos"/> first.</summary>
    public int compareDist<T>(T a, T b) where T : Component
    {
        // Squared distances sort like real ones and need no square root: 3 and 4 away compare as 9
        // and 16.
        float first = Vector3.DistanceSquared(a.Transform.Position, comparePos);
        float second = Vector3.DistanceSquared(b.Transform.Position, comparePos);
        return first.CompareTo(second);
    }
}
