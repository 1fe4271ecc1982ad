/*
 * Keeps the hero slots and the count label in step with the account's character list. OnAwake
 * binds OnUpdateData to that list, an update rebuilds both the slots and the label, and OnDestroy
 * removes the binding before the base class tears down.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>The account's characters as slots, with one free slot while fewer than five are owned, and their count.</summary>
public class UI_HeroList : UIBase
{
    public const int MAX_SLOT_COUNT = 5;
    public const string HERO_COUNT_FORMAT = "보유영웅({0}/{1})";

    public UI_ScrollView? m_heroListView;
    public Label? m_heroCountText;

    public override void OnAwake()
    {
        base.OnAwake();
        SourceValueManager<List<CharacterObjectData>>.Bind(OnUpdateData, CharacterManager.CharacterObjectDataList, true);
    }

    protected override void OnDestroy()
    {
        SourceValueManager<List<CharacterObjectData>>.Unbind(OnUpdateData);
        base.OnDestroy();
    }

    public void OnUpdateData(List<CharacterObjectData> characterList, ParameterType param1)
    {
        int count = characterList.Count;
        if (m_heroListView.IsAlive())
        {
            m_heroListView.ClearAllSlot();
            // One slot beyond the owned heroes is added only below the maximum: 3 heroes give 4
            // slots, 5 give 5, and a longer list still gets one per hero, so 6 give 6.
            if (m_heroListView.setting.IsAlive())
                m_heroListView.setting.itemTotalCount = count < MAX_SLOT_COUNT ? count + 1 : count;
            m_heroListView.Init(false);
        }
        if (m_heroCountText.IsAlive())
            m_heroCountText.Text = CreateTextHeroCount(count, MAX_SLOT_COUNT);
    }

    public static string CreateTextHeroCount(int heroAmount, int storageCount) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, HERO_COUNT_FORMAT, heroAmount, storageCount);
}
