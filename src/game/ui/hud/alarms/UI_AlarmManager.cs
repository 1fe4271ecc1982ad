using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The item notices under the top of the screen: loot and quest item progress wait in a first-in-first-out queue and
/// show one at a time, each only after the previous one has fully closed. A quest notice for an item already showing
/// or waiting changes that notice's text instead of queuing another.
/// </summary>
public partial class UI_AlarmManager : UIBase
{
    public const float DEFAULT_ALARM_CLOSE_DELAY = 1.0f;
    public const float QUEST_ALARM_CLOSE_DELAY = 3.0f;

    public const string SINGLE_VIEW_LAYOUT = "UI_Alarm_GetItem";
    public const string MULTI_VIEW_LAYOUT = "UI_Alarm_GetItem_TitleType";

    private SceneObject? m_fieldItemAlarm;
    private UI_AlarmGetItem_TitleType? m_alaramGetItem_TitleType;
    private UI_AlarmGetItem? m_alarmGetItem;
    private LinkedList<AlarmItemBase>? m_rewardQueue;
    private AlarmItemBase? currentItemData;

    public IReadOnlyCollection<AlarmItemBase> Queue => m_rewardQueue ?? (IReadOnlyCollection<AlarmItemBase>)[];

    public UI_AlarmGetItem? SingleView => m_alarmGetItem;

    public UI_AlarmGetItem_TitleType? MultiView => m_alaramGetItem_TitleType;

    protected override void Start() => m_rewardQueue = new LinkedList<AlarmItemBase>();

    protected override void Update() => Step();

    /// <summary>Every reward of a drop that names an item becomes one thumbnail of a single notice.</summary>
    public void SetFieldItemGet(Reward[] rawItemData)
    {
        var items = new List<ItemClientData>();
        foreach (Reward reward in rawItemData)
        {
            if (reward.refIndex == 0)
                continue;
            // A row the table lacks still gives a thumbnail, which shows it as it can.
            ItemData? row = ItemDataTable.instance.GetItemFromPool((int)reward.refIndex);
            items.Add(ItemClientData.Create(row!, 1));
        }
        if (items.Count > 0)
            Enqueue(new AlarmItemData_ItemDataList { itemData = [.. items], delay = DEFAULT_ALARM_CLOSE_DELAY });
    }

    public void SetFieldItemGet(Reward rawItemData)
    {
        if (ItemDataTable.instance.GetItemFromPool((int)rawItemData.refIndex) is not { } row)
            return;
        Enqueue(new AlarmItemData
        {
            eType = rawItemData.type,
            count = (int)rawItemData.amount,
            itemName = row.ItemName,
            formattedItemName = row.ItemName,
            iconName = row.IconName,
            grade = row.grade,
            delay = DEFAULT_ALARM_CLOSE_DELAY,
        });
    }

    public void SetQuestItemGet(string itemName, string iconName, int count, int targetCount, QuestGroup? group)
    {
        if (CheckDuplicateItem(itemName, iconName, count, targetCount, group))
            return;
        Enqueue(new AlarmItemData
        {
            count = 1,
            eType = E_REWARD_TYPE.ITEM,
            itemName = itemName,
            formattedItemName = ItemNameFormat(itemName, count, targetCount, group),
            grade = 1,
            iconName = iconName,
            delay = QUEST_ALARM_CLOSE_DELAY,
        });
        Step();
    }

    private void Enqueue(AlarmItemBase entry)
    {
        m_rewardQueue ??= new LinkedList<AlarmItemBase>();
        m_rewardQueue.AddLast(entry);
    }

    /// <summary>Creates the two views when they are missing, as hidden children of the manager.</summary>
    public void Init()
    {
        if (!m_fieldItemAlarm.IsAlive())
        {
            m_fieldItemAlarm = CreateView(SINGLE_VIEW_LAYOUT);
            m_alarmGetItem = m_fieldItemAlarm.IsAlive() ? m_fieldItemAlarm!.GetComponent<UI_AlarmGetItem>() : null;
        }
        if (!m_alaramGetItem_TitleType.IsAlive())
        {
            SceneObject? multi = CreateView(MULTI_VIEW_LAYOUT);
            m_alaramGetItem_TitleType = multi.IsAlive() ? multi!.GetComponent<UI_AlarmGetItem_TitleType>() : null;
        }
    }

    /// <summary>Takes ready views in place of those made from their layouts.</summary>
    internal void UseViews(UI_AlarmGetItem single, UI_AlarmGetItem_TitleType multi)
    {
        (m_fieldItemAlarm, m_alarmGetItem, m_alaramGetItem_TitleType) = (single.SceneObject, single, multi);
    }

    private SceneObject? CreateView(string layout)
    {
        UIManager? ui = UIManager.instance;
        UIFrame? frame = ui.IsAlive() ? ui!.New(layout) : null;
        if (!frame.IsAlive())
            return null;
        frame!.Transform.SetParent(Transform, worldPositionStays: false);
        frame.SceneObject.SetActive(false);
        return frame.SceneObject;
    }

    /// <summary>Shows the oldest waiting notice once neither view is open; in special dungeons notices are dropped unseen.</summary>
    public void Step()
    {
        if (m_rewardQueue is not { Count: > 0 } queue)
        {
            FinishSingleView();
            return;
        }
        Init();
        bool singleOpen = m_fieldItemAlarm.IsAlive() && m_fieldItemAlarm!.ActiveSelf;
        bool multiOpen = m_alaramGetItem_TitleType.IsAlive() && m_alaramGetItem_TitleType!.SceneObject.ActiveSelf;
        if (singleOpen || multiOpen)
        {
            FinishSingleView();
            return;
        }
        AlarmItemBase entry = queue.First!.Value;
        queue.RemoveFirst();
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive() && scenes!.IsSpecialDungeonScene())
            return;
        switch (entry)
        {
            case AlarmItemData single when m_alarmGetItem.IsAlive():
                currentItemData = single;
                m_fieldItemAlarm!.SetActive(true);
                m_alarmGetItem!.UpdateView(single.count, single.formattedItemName, single.iconName, single.grade, single.delay);
                break;
            case AlarmItemData_ItemDataList list when m_alaramGetItem_TitleType.IsAlive():
                m_alaramGetItem_TitleType!.UpdateView(list.itemData ?? [], list.delay);
                m_alaramGetItem_TitleType.Open();
                break;
        }
    }

    private void FinishSingleView()
    {
        if (!m_alarmGetItem.IsAlive() || !m_alarmGetItem!.m_endAnimation)
            return;
        m_fieldItemAlarm!.SetActive(false);
        currentItemData?.Clear();
    }
}
