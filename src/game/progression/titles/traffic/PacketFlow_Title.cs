using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// The title messages: the owned list the server sends of its own accord, a new or renewed title, and the worn
/// title's change, whose request waits for its answer under its lock.
/// </summary>
public static class PacketFlow_Title
{
    private static readonly DateTime Epoch = CharacterTitleData.InGameDataCollection.NoExpiry;

    static PacketFlow_Title() => Engine.RegisterReset(ResetEvents);

    /// <summary>After every title-change answer: the character number and its worn title (0 for none).</summary>
    public static event Action<long, int> OnTitleChanged = static (_, _) => { };

    /// <summary>After every title gained or renewed.</summary>
    public static event Action<int> OnTitleAcquire = static _ => { };

    private static void ResetEvents()
    {
        OnTitleChanged = static (_, _) => { };
        OnTitleAcquire = static _ => { };
    }

    /// <summary>Replaces the character's titles by the list. The expiry is an unsigned count of seconds, 0 for none.</summary>
    public static void SC_CharacterTitleList(SC_CharTitleList packet)
    {
        var table = CharacterTitleDataTable.instance;
        table.ClearInGameDatas();
        for (int i = 0; i < packet.nEntries && i < packet.entries.Length; i++)
        {
            var entry = packet.entries[i];
            if (table.ItemDictionary.GetValueOrDefault(entry.titleIdx) is not { } row)
                continue;
            Own(row, entry.expireAt);
        }
    }

    public static void SC_CharacterTitleAcquire(SC_CharTitleAcquire packet)
    {
        var entry = packet.newTitle;
        if (CharacterTitleDataTable.instance.ItemDictionary.GetValueOrDefault(entry.titleIdx) is not { } row)
        {
            Debug.LogWarning("SC_CharacterTitleAcquire : unknown title " + entry.titleIdx);
            return;
        }
        bool owned = row.InGameData.Enable;
        Own(row, entry.expireAt);
        if (!owned)
            AchieveManager.FireCharacterTitleAlarm(row.Icon, row.Name);
        OnTitleAcquire(entry.titleIdx);
    }

    private static void Own(CharacterTitleData row, uint expireAt)
    {
        row.InGameData.Enable = true;
        row.InGameData.ExpireTime = Epoch.AddSeconds(expireAt);
        row.InGameData.HasExpireTime = expireAt != 0;
    }

    /// <summary>Asks to wear a title, 0 to take the worn one off; dropped while a change is unanswered.</summary>
    public static void CS_CharacterTitleChange(int titleIndex)
    {
        if (PacketLock<CS_CharTitleChange>.IsLock)
            return;
        PacketLock<CS_CharTitleChange>.Lock();
        var network = NetworkManager.instance;
        if (network.IsAlive())
            network.SendToGameServer(new CS_CharTitleChange { titleIndex = titleIndex });
    }

    /// <summary>The answer carries no result; a character the account lacks changes nothing, and the event is raised all the same.</summary>
    public static void SC_CharacterTitleChange(SC_CharTitleChange packet)
    {
        PacketLock<CS_CharTitleChange>.Unlock();
        if (CharacterManager.GetCharacterObjectDataByCharacterNumber(packet.charNo) is { } data)
            data.TitleIndex = packet.currTitleIndex;
        OnTitleChanged(packet.charNo, packet.currTitleIndex);
    }
}
