using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A timed status on an actor: it applies its whole effect when it enters the actor's collection and takes exactly
/// that back when it leaves, which it does once an expiry condition or its own countdown marks it expired.
/// </summary>
public abstract class PassiveSkillComponentBase
{
    protected LivingObject m_Parent;
    protected bool m_IsExpired;

    /// <summary>Seconds left under a time-out condition; −1 when none is attached.</summary>
    public float RemainTime = -1f;

    protected List<ExpireCondition> expireConditions = [];

    protected PassiveSkillComponentBase(LivingObject parent) => m_Parent = parent;

    public LivingObject Parent => m_Parent;

    public bool IsExpired
    {
        get => m_IsExpired;
        set => m_IsExpired = value;
    }

    /// <summary>The icon of the player's buff bar; only immunities have one.</summary>
    public string IconName { get; protected set; } = "";

    /// <summary>Whether a second component of the same class is kept beside the first instead of merged into it.</summary>
    public virtual bool AllowDuplicate => true;

    /// <summary>Merges a newer component of exactly this class into this one.</summary>
    public virtual void AddValues(PassiveSkillComponentBase other)
    {
    }

    public abstract void OnInit();

    public abstract void OnUpdate();

    public abstract void OnDisposing();

    protected void OnInitConditions()
    {
        foreach (var condition in expireConditions)
            condition.Init();
    }

    protected void OnUpdateConditions()
    {
        foreach (var condition in expireConditions)
            condition.Update();
    }

    protected void OnDisposeConditions()
    {
        foreach (var condition in expireConditions)
            condition.Dispose();
    }

    protected LivingObjectData? Data => m_Parent.IsAlive() ? m_Parent.LivingData : null;

    protected ControllerCollection? Controllers => m_Parent.IsAlive() ? m_Parent.Controllers : null;

    protected void SetAiState(AIStateTypes state)
    {
        Controllers?.LivingObjectUtilityController?.SetAiState(state, false, false);
    }

    /// <summary>Adds to one modifier stat and has the actor recompute its current stats.</summary>
    protected void AddModifier(StatusData.StatusTypes type, float amount) => SetModifier(type, ModifierOf(type) + amount);

    protected void SetModifier(StatusData.StatusTypes type, float value)
    {
        if (Data is not { } data)
            return;
        data.StatusModify.SetValue(type, value);
        data.UpdateStatusCurrent();
    }

    private float ModifierOf(StatusData.StatusTypes type) => Data is { } data && data.StatusModify[type] is not null ? data.StatusModify.GetValue(type) : 0f;

    protected float CurrentOf(StatusData.StatusTypes type) => Data is { } data && data.StatusCurrent[type] is not null ? data.StatusCurrent.GetValue(type) : 0f;
}
