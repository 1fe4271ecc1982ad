namespace Ostrel;

/// <summary>
/// One feature's badge model. It computes its own state and publishes it through <see cref="SetIndicatorState"/>;
/// it is logged in from the first appearance of the selected character in the world until the selection changes.
/// </summary>
public abstract class IndicatorInformation : IDisposable
{
    protected bool m_LoggedIn;
    protected CharacterObjectData? m_CharacterObjectData;

    public event Action<IndicatorInformation>? OnIndicatorStateChanged;

    public bool IsContentLimited { get; set; }

    public IndicatorState IndicatorState { get; protected set; }

    public CharacterObjectData? CharacterObjectData => m_LoggedIn ? m_CharacterObjectData : null;

    public bool IsLoggedIn => m_LoggedIn;

    public abstract IndicatorTarget IndicatorTarget { get; }

    /// <summary>The content limit that closes the feature, or none.</summary>
    public abstract ContentType? ContentLimitType { get; }

    public virtual void Init() => IndicatorState = IndicatorState.No;

    public virtual void Dispose()
    {
        if (m_LoggedIn && m_CharacterObjectData is not null)
            OnPlayerLogout(m_CharacterObjectData);
        m_LoggedIn = false;
        m_CharacterObjectData = null;
        OnIndicatorStateChanged = null;
        GC.SuppressFinalize(this);
    }

    public virtual void OnPlayerLogin(CharacterObjectData data) => m_LoggedIn = true;

    public virtual void OnPlayerLogout(CharacterObjectData data) => SetIndicatorState(IndicatorState.No);

    public virtual void OnContentLimitUpdated(ContentLimitInformation contentLimitInformation)
    {
        if (ContentLimitType is not { } type)
            return;
        IsContentLimited = contentLimitInformation.IsContentLock(type);
        SetIndicatorState(IndicatorState);
    }

    /// <summary>The lock bit always follows the content limit; an unchanged state raises nothing.</summary>
    public void SetIndicatorState(IndicatorState state)
    {
        state = IsContentLimited ? state | IndicatorState.Lock : state & ~IndicatorState.Lock;
        if (state == IndicatorState)
            return;
        IndicatorState = state;
        OnIndicatorStateChanged?.Invoke(this);
    }

    /// <summary>A model logged in with the previous character logs out before it takes the new one.</summary>
    public void OnSelectedCharacterChanged(CharacterObjectData? data)
    {
        if (m_LoggedIn && m_CharacterObjectData is not null)
            OnPlayerLogout(m_CharacterObjectData);
        m_CharacterObjectData = data;
        m_LoggedIn = false;
    }

    public void OnPlayerCreated(CharacterObjectData data)
    {
        if (ReferenceEquals(data, m_CharacterObjectData) && !m_LoggedIn)
            OnPlayerLogin(data);
    }
}
