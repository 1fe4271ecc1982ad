using Hearth;
using Hearth.Graph;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// Offers received equipment that would raise the selected character's total attack or defence, one piece at a time,
/// in a small card that wears it with one press. The queue holds at most one piece per part type and sub type.
/// </summary>
[Authored]
public class EquipDirectlyManager : SingletonBehaviour<EquipDirectlyManager>
{
    /// <summary>Where the received items came from, which decides whether the card shows at once.</summary>
    public enum RewardType
    {
        Unknown = 0,
        Field = 1,
        Quest = 2,
        Dungeon = 3,
        Mail = 4,
    }

    [NotAuthored] public LinkedList<ItemClientData> m_candidates = new();
    [NotAuthored] public UI_EquipDirectlyItem? m_equipDirectlyItem;

    // Whether the card is to show once it arrives.
    private bool m_showWhenLoaded;

    public IReadOnlyCollection<ItemClientData> Candidates => m_candidates;

    public void OnItemReceived(RewardType type, ItemClientData[] newItems)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return;
        character.CalcStatusCurrent();
        foreach (var item in newItems)
        {
            if (item.ItemType != E_ITEM_TYPE.EQUIP)
                continue;
            int score = GetScoreWith(item);
            int current = UseAttack(item) ? character.TotalAttack : character.TotalDefence;
            if (current >= score)
                continue;
            var same = FindSameKind(item);
            if (same is not null && score < GetScoreWith(same.Value))
                continue;
            if (same is not null)
                same.Value = item;
            else
                m_candidates.AddLast(item);
        }
        switch (type)
        {
            case RewardType.Field or RewardType.Mail:
                ShowCandidate();
                break;
            case RewardType.Dungeon:
                HideCandidate();
                break;
        }
    }

    private LinkedListNode<ItemClientData>? FindSameKind(ItemClientData item)
    {
        for (var node = m_candidates.First; node is not null; node = node.Next)
        {
            if (node.Value.SortType == item.SortType && node.Value.SubType == item.SubType)
                return node;
        }
        return null;
    }

    public void ShowCandidate()
    {
        if (m_candidates.Count == 0 || TutorialManager.IsRunning)
        {
            HideCandidate();
            return;
        }
        if (m_equipDirectlyItem.IsAlive())
        {
            m_equipDirectlyItem.UpdateView(m_candidates.First!.Value);
            m_equipDirectlyItem.SceneObject.SetActive(true);
            return;
        }
        RequestCard(show: true);
    }

    public void HideCandidate()
    {
        if (m_equipDirectlyItem.IsAlive())
        {
            m_equipDirectlyItem.SceneObject.SetActive(false);
            return;
        }
        RequestCard(show: false);
    }

    // The last wish wins: a hide asked while the card loads keeps it hidden, a later show shows it. Every ask goes to
    // the UI manager, which shares one load among them: a load cancelled by a scene change answers no one, and the
    // next ask starts a fresh one instead of waiting on it for good.
    private void RequestCard(bool show)
    {
        m_showWhenLoaded = show;
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return;
        manager.GetOrNewAsync<UI_EquipDirectlyItem>((_, loaded) =>
        {
            if (loaded is not UI_EquipDirectlyItem card || !card.IsAlive())
                return;
            m_equipDirectlyItem = card;
            if (m_showWhenLoaded && m_candidates.First is { } first)
            {
                card.UpdateView(first.Value);
                card.SceneObject.SetActive(true);
            }
            else
            {
                card.SceneObject.SetActive(false);
            }
        });
    }

    /// <summary>Empties the queue and hides the card, as when the client goes back to the lobby.</summary>
    public void ClearCandidates()
    {
        m_candidates.Clear();
        HideCandidate();
    }

    /// <summary>Asks to wear the piece; the queue changes when the answer arrives and the candidates are checked.</summary>
    public void ConsumeCandidate(ItemClientData item)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is not null)
            PacketFlow_Item.CS_CharacterEquipSet_Equip(character.CharacterNumber, item.Serial);
    }

    /// <summary>Drops what the character now wears or no longer holds, then offers the next piece.</summary>
    public void ValidateCandidates()
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        for (var node = m_candidates.First; node is not null;)
        {
            var next = node.Next;
            long serial = node.Value.Serial;
            if ((character is not null && character.IsEquipedItem(serial)) || inventory.GetItemClientData(serial) is null)
                m_candidates.Remove(node);
            node = next;
        }
        ShowCandidate();
    }

    public void OnSceneLoaded(SceneData sceneData) => ShowCandidate();

    public E_ITEM_SUB_TYPE GetCandidateSubType() => m_candidates.First?.Value.SubType ?? E_ITEM_SUB_TYPE.NONE;

    /// <summary>Weapons and necklaces are judged by total attack, everything else by total defence.</summary>
    public static bool UseAttack(ItemClientData item) => item.SortType == ItemPartTypes.WEAPON || item.SubType == E_ITEM_SUB_TYPE.EQUIP_ACC_NECK;

    /// <summary>The total the selected character would have wearing the item in its slot of the selected preset.</summary>
    public int GetScoreWith(ItemClientData newItem)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return 0;
        var (attack, defence) = WornStatus.TotalsWearing(character, newItem);
        return UseAttack(newItem) ? attack : defence;
    }
}
