namespace Ostrel;

/// <summary>A bot's data: its table row, its PvP damage rate and the base status the row sets.</summary>
public class BotObjectData : LivingObjectData
{
    private BotData? m_Record;
    private float m_PVPDamageRate = 1f;

    /// <summary>A bot's modifiers hold every status type at 0 from the start; the sprint steps move its speed entry.</summary>
    public BotObjectData() => m_StatusModify = StatusCollection.Create();

    public BotData? Record => m_Record;

    /// <summary>Applied to the damage this bot deals to a player character or another bot.</summary>
    public float PVPDamageRate => m_PVPDamageRate;

    /// <summary>Takes the row's identity and its six status columns, each through its status's rough-value rule.</summary>
    public void SetDataTable(BotData botData)
    {
        m_Record = botData;
        m_PVPDamageRate = botData.AppearanceType == BotData.AppearanceTypes.Character
            ? CharacterDataTable.instance.GetItemFromPool(botData.AppearanceCharacterIndex)?.PVPDamageRate ?? 1f
            : 1f;
        ID = botData.Index;
        Name = botData.Name;
        PrefabFileName = botData.AppearanceMonsterPrefab;
        m_StatusBase.Clear();
        m_StatusBase.AddItemRange(StatusDataTable.instance.GetItemsFromPool());
        SetBase(StatusData.StatusTypes.Attack, botData.StatusAttack);
        SetBase(StatusData.StatusTypes.Defence, botData.StatusDefence);
        SetBase(StatusData.StatusTypes.HP, botData.StatusHealth);
        SetBase(StatusData.StatusTypes.CriticalRatio, botData.StatusCriticalRate);
        SetBase(StatusData.StatusTypes.AccuracyRatio, botData.StatusAccuracyRate);
        SetBase(StatusData.StatusTypes.MovingSpeed, botData.StatusMoveSpeed);
        m_StatusWithBuff.AddItemRange(m_StatusBase);
        UpdateStatusCurrent();
    }

    // A base collection without the type (no status table) has nothing to scale.
    private void SetBase(StatusData.StatusTypes type, float rough) => m_StatusBase[type]?.SetRoughValue(rough);
}
