namespace Ostrel;

/// <summary>
/// The observable data of one actor: its table identity, level, hit points, five layers of status values and the
/// lock flags that stop it from moving, acting, attacking or using skills.
/// </summary>
public partial class LivingObjectData
{
    protected StatusCollection m_StatusBase = new();
    protected StatusCollection m_StatusOrig = new();
    protected StatusCollection m_StatusWithBuff = new();
    protected StatusCollection m_StatusModify = new();
    protected StatusCollection m_StatusCurrent = new();

    /// <summary>The displayed level; notified when a level is applied and, without a change, when an actor takes the data.</summary>
    public SourceValue<int> LevelChanged { get; } = new(0);

    /// <summary>Receives the new level when a level increase is to be shown.</summary>
    public SourceValue<int> LevelUp { get; } = new(0);

    public SourceValue_float Health { get; } = new();

    public SourceValue<float> MaxHealth { get; } = new(0f);

    public BehaveiorFlag<MoveLockType> MoveLock { get; } = new();

    public BehaveiorFlag<ActionLockType> ActionLock { get; } = new();

    public BehaveiorFlag<AttackLockType> AttackLock { get; } = new();

    public BehaveiorFlag<SkillLockType> SkillLock { get; } = new();

    public BehaveiorFlag<ZeroAccuracyType> ZeroAccuracy { get; } = new();

    public BehaveiorFlag<SpecialSkillType> SpecialSkill { get; } = new();

    /// <summary>Raised after every rebuild of the current values.</summary>
    public event Action OnStatusCurrentUpdate = static () => { };

    /// <summary>The index of the actor's table row: character class, monster, bot or NPC record.</summary>
    public int ID { get; set; }

    /// <summary>The level as last applied.</summary>
    public int Level { get; set; }

    public string Name { get; set; } = "";

    /// <summary>The model template's file name.</summary>
    public string PrefabFileName { get; set; } = "";

    /// <summary>Characters only.</summary>
    public string IconClassEmblem { get; set; } = "";

    public ArmorTypes ArmorType { get; set; }

    private List<float>? m_statusValue;

    /// <summary>The status values last received from the server, indexed by status type minus 1; null until the first.</summary>
    public virtual List<float>? StatusValue
    {
        get => m_statusValue;
        set => m_statusValue = value;
    }

    /// <summary>Combat power figures; characters take them from the server's totals.</summary>
    public int TotalAttack { get; set; }

    public int TotalDefence { get; set; }

    public StatusCollection StatusBase => m_StatusBase;

    public StatusCollection StatusOrig => m_StatusOrig;

    public StatusCollection StatusWithBuff => m_StatusWithBuff;

    public StatusCollection StatusModify => m_StatusModify;

    public StatusCollection StatusCurrent => m_StatusCurrent;

    /// <summary>Takes the kind's server values into the buffed collection, then rebuilds the current values.</summary>
    public virtual void CalcStatusCurrent()
    {
    }

    /// <summary>Refreshes the kind's attack and defence totals and its maximum hit points.</summary>
    public virtual void UpdateTotalStatus()
    {
    }

    /// <summary>Current = with-buff + modifiers, each type capped at its maximum; never accumulated across calls.</summary>
    public void UpdateStatusCurrent()
    {
        m_StatusCurrent.Clear();
        m_StatusCurrent.AddItemRange(m_StatusWithBuff);
        m_StatusCurrent.AddItemRange(m_StatusModify);
        OnStatusCurrentUpdate();
        m_StatusWithBuff.m_needUpdateStatusCurrent = false;
        m_StatusModify.m_needUpdateStatusCurrent = false;
    }
}
