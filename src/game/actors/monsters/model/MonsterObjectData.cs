namespace Ostrel;

/// <summary>A monster's data: filled from its table row, then from the status values the server sends.</summary>
public class MonsterObjectData : LivingObjectData
{
    private MonsterDataRecord? m_Record;
    private List<float> m_StatusValue = [];

    /// <summary>A monster's modifiers always hold every status type at 0, so the current values add nothing unknown.</summary>
    public MonsterObjectData() => m_StatusModify = StatusCollection.Create();

    public MonsterDataRecord? Record => m_Record;

    public override List<float>? StatusValue
    {
        get => m_StatusValue;
        set => m_StatusValue = value ?? [];
    }

    /// <summary>Takes the row's identity and its ten combat stats, each through its status's rough-value rule.</summary>
    public void SetTableData(MonsterDataRecord record)
    {
        m_Record = record;
        ID = record.Index;
        Name = record.Name;
        PrefabFileName = record.PrefabFileName;
        ArmorType = record.ArmorType;
        m_StatusBase.Clear();
        m_StatusBase.AddItemRange(StatusDataTable.instance.GetItemsFromPool().Select(status => status.Clone()).ToList());
        SetBase(StatusData.StatusTypes.Attack, record.Attack);
        SetBase(StatusData.StatusTypes.Defence, record.Defence);
        SetBase(StatusData.StatusTypes.HP, record.HP);
        SetBase(StatusData.StatusTypes.CriticalRatio, record.CriticalRate);
        SetBase(StatusData.StatusTypes.AccuracyRatio, record.AccuracyRate);
        SetBase(StatusData.StatusTypes.DefenceResist, record.DefenceResist);
        SetBase(StatusData.StatusTypes.EvasionRatio, record.EvasionRate);
        SetBase(StatusData.StatusTypes.DamageResist, record.DamageResist);
        SetBase(StatusData.StatusTypes.SkillDamageRatioResist, record.SkillResist);
        SetBase(StatusData.StatusTypes.MovingSpeed, record.MovingSpeed);
        m_StatusWithBuff.Clear();
        m_StatusWithBuff.AddItemRange(m_StatusBase.Select(status => status.Clone()).ToList());
        UpdateStatusCurrent();
    }

    /// <summary>The server's values, when it sent any, replace the buffed ones: value i is status type i + 1.</summary>
    public override void CalcStatusCurrent()
    {
        for (int i = 0; i < m_StatusValue.Count; i++)
            m_StatusWithBuff.SetValue((StatusData.StatusTypes)(i + 1), m_StatusValue[i]);
        UpdateStatusCurrent();
    }

    // A base collection without the type (no status table) has nothing to scale.
    private void SetBase(StatusData.StatusTypes type, float rough) => m_StatusBase[type]?.SetRoughValue(rough);
}
