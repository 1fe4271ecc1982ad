using Share;

namespace Ostrel;

/// <summary>
/// A reward the server has just applied, as result screens show it: the gold and experience granted directly, and one
/// view per granted reward, item and mailed reward, in that order. It shows the reward and applies nothing.
/// </summary>
public class RewardResultData : IDataSource
{
    public const string SOME_TO_MAIL_TEXT = "인벤토리가 가득차서 보상 일부가 우편으로 발송되었습니다.";
    public const string ALL_TO_MAIL_TEXT = "인벤토리가 가득차서 보상이 우편으로 발송되었습니다.";

    private readonly int m_characterIndex;

    public RewardResultData(RewardToInvenResult result, int characterIndex)
    {
        m_characterIndex = characterIndex;
        FixedCoin = result.fixedCoin;
        FixedExp = result.fixedExp;
        var withoutItem = result.rewardInvenWithoutItemArr ?? [];
        // The count field rules, not the array's length; an entry that makes no view stands as an empty slot.
        for (int i = 0; i < result.rewardInvenWithoutItemArrCount; i++)
            ItemClientDatas.Add(i < withoutItem.Length ? ItemClientData.CreateRewardItem(withoutItem[i], characterIndex) : null);
        foreach (var item in result.rewardInvenItemArr ?? [])
            ItemClientDatas.Add(ItemClientData.Create(item.invenItem, item.addStackCount));
        foreach (var mailed in result.rewardToMailArr ?? [])
        {
            // A mailed reward that makes no view has nothing to mark: it still holds its place.
            var view = ItemClientData.CreateRewardItem(mailed, characterIndex);
            if (view is not null)
                view.RewardProperties.IsInMail = true;
            ItemClientDatas.Add(view);
        }
        if (result.rewardToMailArrCount > 0)
            RewardToMailMessage = result.rewardInvenItemArrCount >= 1 ? SOME_TO_MAIL_TEXT : ALL_TO_MAIL_TEXT;
    }

    /// <summary>The character class the views were made for.</summary>
    public int CharacterIndex => m_characterIndex;

    /// <summary>Empty unless part or all of the reward went to the mailbox.</summary>
    public string RewardToMailMessage { get; } = "";

    public long FixedCoin { get; }

    public long FixedExp { get; }

    public List<ItemClientData?> ItemClientDatas { get; } = [];

    /// <summary>True for an index that lies outside the list: the name reads the other way, and callers rely on it.</summary>
    public bool IsValid(int index) => !UtilCode.CheckListIndexIsValid(ItemClientDatas.Count, index);

    public ItemClientData? GetItemClientData(int index) => IsValid(index) ? null : ItemClientDatas[index];

    public ViewData GetData(int index) => GetItemClientData(index)!;

    public int GetTotalCount() => ItemClientDatas.Count;

    public void Clear() => ItemClientDatas.Clear();

    public void Add(ItemClientData? item) => ItemClientDatas.Add(item);

    public void AddRange(IEnumerable<ItemClientData?> items) => ItemClientDatas.AddRange(items);
}
