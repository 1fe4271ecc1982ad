using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One value per stat kind, merged by plain addition per kind. The owner rebuilds what it derives from the
/// collection while <see cref="m_needUpdateStatusCurrent"/> is set, and clears it afterwards.
/// </summary>
public class StatusCollection : List<StatusData>
{
    /// <summary>Set when an operation changed a value.</summary>
    public bool m_needUpdateStatusCurrent;

    /// <summary>The entry of that kind itself (callers change it in place), or null when the collection lacks it.</summary>
    public StatusData? this[StatusData.StatusTypes statusType]
    {
        get
        {
            int position = IndexAt(statusType);
            return position < 0 ? null : this[position];
        }
    }

    public int IndexAt(StatusData.StatusTypes statusType) => IndexAt((int)statusType);

    /// <summary>The list position of the first entry of that index, or -1.</summary>
    public int IndexAt(int statusIndex)
    {
        for (int i = 0; i < Count; i++)
            if (this[i].Index == statusIndex)
                return i;
        return -1;
    }

    /// <summary>Merges into the entry of the same kind, or appends a copy: the caller's object is never kept.</summary>
    public void AddItem(StatusData item)
    {
        int position = IndexAt(item.Index);
        if (position >= 0)
        {
            m_needUpdateStatusCurrent = this[position].AddValue(item);
            return;
        }
        Add(item.Clone());
        m_needUpdateStatusCurrent = true;
    }

    public void AddItemRange(List<StatusData> items)
    {
        foreach (var item in items)
            AddItem(item);
    }

    public void SetValue(StatusData.StatusTypes statusType, float value)
    {
        var entry = Required(statusType);
        m_needUpdateStatusCurrent = entry.Value != value;
        entry.Value = value;
    }

    public float GetValue(StatusData.StatusTypes statusType) => Required(statusType).Value;

    public void ClearValues()
    {
        foreach (var entry in this)
            entry.Value = 0f;
        m_needUpdateStatusCurrent = true;
    }

    /// <summary>A bare collection of the 36 kinds at 0, used as an additive modifier of a full one.</summary>
    public static StatusCollection Create()
    {
        var collection = new StatusCollection();
        for (int index = 1; index < (int)StatusData.StatusTypes.Max; index++)
            collection.Add(new StatusData { Index = index });
        collection.m_needUpdateStatusCurrent = true;
        return collection;
    }

    /// <summary>A bare collection with element i of <paramref name="values"/> as the value of kind i + 1.</summary>
    public static StatusCollection Create(List<float> values)
    {
        var collection = new StatusCollection();
        for (int i = 0; i < values.Count; i++)
            collection.Add(new StatusData { Index = i + 1, Value = values[i] });
        collection.m_needUpdateStatusCurrent = true;
        return collection;
    }

    private StatusData Required(StatusData.StatusTypes statusType) =>
        this[statusType] ?? throw new KeyNotFoundException("status type not in the collection - " + statusType);

    // The ratings read a kind the collection lacks as 0, so a collection built before the stat table loaded rates 0.
    private float V(StatusData.StatusTypes statusType) => this[statusType]?.Value ?? 0f;

    /// <summary>The attack rating shown to players, from the stats and the damage figures of the given skill levels.</summary>
    public int GetTotalAttack(List<SkillLevelData?> skillLevelDatas)
    {
        float skillSum = 0f;
        foreach (var level in skillLevelDatas)
            if (level is not null)
                skillSum += level.DRPS;
        float s = 1f + skillSum;
        float a1 = V(StatusData.StatusTypes.Attack) + V(StatusData.StatusTypes.HP) * V(StatusData.StatusTypes.AttackRatioByHP)
                   + V(StatusData.StatusTypes.Defence) * V(StatusData.StatusTypes.AttackRatioByDefence);
        float a2 = a1 + a1 * V(StatusData.StatusTypes.AttackRatio) + V(StatusData.StatusTypes.DefenceResist) * 3f;
        float t1 = s * a2 + s * (a2 * V(StatusData.StatusTypes.SkillDamageRatio) * 2f * 0.5f);
        float t2 = t1 + t1 * V(StatusData.StatusTypes.CriticalDamageRatio) * V(StatusData.StatusTypes.CriticalRatio);
        float t3 = t2 + t2 * V(StatusData.StatusTypes.DamageRatio);
        float t4 = t3 + t3 * V(StatusData.StatusTypes.AttackSpeedRatio) * 0.5f;
        float t5 = t4 + t4 * (1f / (1f - V(StatusData.StatusTypes.CooltimeRatio)) * 0.5f);
        return Rating(t5);
    }

    /// <summary>The defence rating shown to players; the curve exponent is read from the shared configuration each call.</summary>
    public int GetTotalDefence() => GetTotalDefence(CommonConfigDataTable.instance.GetItemFromPool("DefencePointCurveValue").FloatValue);

    /// <summary>The defence rating with the curve exponent given, for a holder of the configuration rows of its own.</summary>
    public int GetTotalDefence(float curve)
    {
        float defence = V(StatusData.StatusTypes.Defence);
        float defenceRatio = V(StatusData.StatusTypes.DefenceRatio);
        float d = defence + defence * defenceRatio;
        float k = (V(StatusData.StatusTypes.CriticalRatioResist) + V(StatusData.StatusTypes.SkillDamageRatioResist)
                   + V(StatusData.StatusTypes.CriticalDamageRatioResist)) / -3f + 1f;
        float p1 = d / ((1f - V(StatusData.StatusTypes.EvasionRatio)) / (1f / k)) * (1f + V(StatusData.StatusTypes.DamageRatioResist));
        float p2 = V(StatusData.StatusTypes.DamageResist) * 3f;
        float p3 = V(StatusData.StatusTypes.HP) / 69f / (1000f / (defence + 1000f + defence * defenceRatio));
        return Rating(MathF.Pow(p1 + p2 + p3, curve));
    }

    /// <summary>The HP value truncated toward zero; the actor data takes it as the maximum health.</summary>
    public int GetTotalHp() => (int)V(StatusData.StatusTypes.HP);

    /// <summary>
    /// Rounded to the nearest integer, halves to even. A formula pushed past its edge (a cooldown ratio of 1, full
    /// evasion, a negative base under a fractional exponent) gives no finite number; it is shown as 0.
    /// </summary>
    private static int Rating(float value)
    {
        if (!float.IsFinite(value))
            return 0;
        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        return (int)Math.Clamp(rounded, int.MinValue, int.MaxValue);
    }
}
