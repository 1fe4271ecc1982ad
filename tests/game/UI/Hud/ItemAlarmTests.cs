using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Data;
using Share;

namespace Ostrel.Tests.UI.Hud;

/// <summary>Item notices: one at a time in arrival order, quest progress merged into the notice showing or waiting, and the quest text.</summary>
public sealed class ItemAlarmTests : EngineTest, IDisposable
{
    private readonly TableFolder m_tables = new();
    private readonly UI_AlarmManager m_manager;
    private readonly UI_AlarmGetItem m_single;
    private readonly UI_AlarmGetItem_TitleType m_multi;

    public ItemAlarmTests()
    {
        TableHelper.WriteBinary(new List<ItemData>
        {
            new() { Index = 501, ItemName = "늑대 가죽", IconName = "hide", grade = 2 },
            new() { Index = 502, ItemName = "송곳니", IconName = "fang", grade = 3 },
            new() { Index = 503, ItemName = "회복 물약", IconName = "potion", grade = 1 },
        });
        ItemDataTable.instance.LoadPool();
        m_manager = new SceneObject("UI_AlarmManager", typeof(RectTransform)).AddComponent<UI_AlarmManager>();
        m_single = SingleView();
        var multiNode = HudSprites.Child(m_manager.SceneObject, "Multi");
        m_multi = multiNode.AddComponent<UI_AlarmGetItem_TitleType>();
        multiNode.SetActive(false);
        m_manager.UseViews(m_single, m_multi);
        Host.StepFrames(1);
    }

    void IDisposable.Dispose()
    {
        m_tables.Dispose();
        Dispose();
    }

    private UI_AlarmGetItem SingleView()
    {
        var node = HudSprites.Child(m_manager.SceneObject, "Single");
        node.SetActive(false);
        var view = node.AddComponent<UI_AlarmGetItem>();
        var contents = HudSprites.Child(node, "Contents", typeof(CanvasGroup));
        view.contents = (RectTransform)contents.Transform;
        view.m_itemNameText = HudSprites.Child(node, "Name").AddComponent<Label>();
        view.m_itemCountText = HudSprites.Child(node, "Count").AddComponent<Label>();
        return view;
    }

    private static Reward Item(uint index, uint amount = 1) => new() { type = E_REWARD_TYPE.ITEM, refIndex = index, amount = amount };

    private string? Showing() => m_single.SceneObject.ActiveSelf ? m_single.m_itemNameText!.Text : null;

    [Fact]
    public void NoticesShowOneAtATimeEachAfterThePreviousHasClosed()
    {
        m_manager.SetFieldItemGet(Item(501, 3));
        m_manager.SetFieldItemGet(Item(502));
        m_manager.SetFieldItemGet(Item(999));
        m_manager.SetFieldItemGet(Item(503));
        Assert.Equal(3, m_manager.Queue.Count);

        Host.StepFrames(1);
        Assert.Equal("늑대 가죽", Showing());
        Assert.Equal("3", m_single.m_itemCountText!.Text);
        Assert.Equal(2, m_manager.Queue.Count);

        var seen = new List<string?> { Showing() };
        for (int frame = 0; frame < 300 && seen.Count < 3; frame++)
        {
            Host.Step(1 / 30.0);
            if (Showing() is { } name && name != seen[^1])
                seen.Add(name);
        }
        Assert.Equal(["늑대 가죽", "송곳니", "회복 물약"], seen);
    }

    [Fact]
    public void ADropOfSeveralItemsIsOneNoticeOfThumbnailsAndRewardsWithoutItemsQueueNothing()
    {
        m_manager.SetFieldItemGet([Item(0), Item(0)]);
        m_manager.SetFieldItemGet([]);
        Assert.Empty(m_manager.Queue);

        m_manager.SetFieldItemGet([Item(501), Item(0), Item(999)]);
        var entry = Assert.IsType<AlarmItemData_ItemDataList>(Assert.Single(m_manager.Queue));
        Assert.Equal(2, entry.itemData!.Length);
        Assert.Null(entry.itemData[1].ItemData);
    }

    [Fact]
    public void QuestProgressChangesTheShowingNoticeInPlaceAndAWaitingOneInTheQueue()
    {
        m_manager.SetQuestItemGet("늑대 가죽", "hide", 1, 5, null);
        Assert.Equal("늑대 가죽 (1/5)", Showing());
        m_manager.SetQuestItemGet("송곳니", "fang", 1, 3, null);
        Assert.Single(m_manager.Queue);

        m_manager.SetQuestItemGet("늑대 가죽", "hide", 2, 5, null);
        Assert.Equal("늑대 가죽 (2/5)", Showing());
        m_manager.SetQuestItemGet("송곳니", "fang", 2, 3, null);
        var waiting = Assert.IsType<AlarmItemData>(Assert.Single(m_manager.Queue));
        Assert.Equal(("송곳니 (2/3)", 1, 3f), (waiting.formattedItemName, waiting.count, waiting.delay));
    }

    [Theory]
    [InlineData("뼈조각", 1, 1, "뼈조각")]
    [InlineData("뼈조각", 0, 2, "뼈조각 (0/2)")]
    [InlineData("뼈조각", 4, 10, "뼈조각 (4/10)")]
    public void TheQuestTextAddsTheProgressForSeveral(string name, int count, int target, string text) =>
        Assert.Equal(text, UI_AlarmManager.ItemNameFormat(name, count, target, null));

    [Theory]
    [InlineData(QUEST_TYPE.MAIN, "3cb4dc")]
    [InlineData(QUEST_TYPE.SUB, "be3636")]
    [InlineData(QUEST_TYPE.SUPPRESS, "be3636")]
    [InlineData(QUEST_TYPE.EVENT, "be3636")]
    [InlineData(QUEST_TYPE.DAILY, "ffffff")]
    [InlineData(QUEST_TYPE.NONE, "ffffff")]
    public void TheQuestGroupTagTakesTheColourOfItsQuestType(QUEST_TYPE type, string colour) =>
        Assert.Equal(colour, UI_AlarmManager.QuestTypeColor(type));
}
