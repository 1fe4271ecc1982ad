namespace Ostrel;

/// <summary>
/// The title red dot: new while titles gained since login wait to be looked at, attention while the character owns
/// titles and wears none.
/// </summary>
public class TitleIndicatorInformation : IndicatorInformation
{
    private readonly List<int> m_NewTitleIndexList = [];

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Title;

    public override ContentType? ContentLimitType => ContentType.Title;

    public override void OnPlayerLogin(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogin(characterObjectData);
        PacketFlow_Title.OnTitleAcquire += OnTitleAcquire;
        PacketFlow_Title.OnTitleChanged += OnTitleChanged;
        m_NewTitleIndexList.Clear();
        SetTitleIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }

    public override void OnPlayerLogout(CharacterObjectData characterObjectData)
    {
        base.OnPlayerLogout(characterObjectData);
        PacketFlow_Title.OnTitleAcquire -= OnTitleAcquire;
        PacketFlow_Title.OnTitleChanged -= OnTitleChanged;
    }

    private void OnTitleAcquire(int index)
    {
        if (!m_NewTitleIndexList.Contains(index))
            m_NewTitleIndexList.Add(index);
        SetTitleIndicatorState(IndicatorState.New | IndicatorState.Attention);
    }

    private void OnTitleChanged(long characterNumber, int index) => SetTitleIndicatorState(IndicatorState.Attention);

    /// <summary>Re-evaluates the bits named; the others keep their state.</summary>
    public void SetTitleIndicatorState(IndicatorState checkState)
    {
        var state = IndicatorState & ~checkState;
        if (checkState.HasFlag(IndicatorState.New) && m_NewTitleIndexList.Count > 0)
            state |= IndicatorState.New;
        if (checkState.HasFlag(IndicatorState.Attention) && CharacterObjectData is { TitleIndex: 0 }
            && CharacterTitleDataTable.instance.HasEnabledTitle())
            state |= IndicatorState.Attention;
        SetIndicatorState(state);
    }

    public bool IsNewTitle(int index) => m_NewTitleIndexList.Contains(index);

    /// <summary>Forgets one new title without re-evaluating the badge; whether it was new.</summary>
    public bool RemoveNewIndicator(int index) => m_NewTitleIndexList.Remove(index);

    public void ClearNewIndicator()
    {
        m_NewTitleIndexList.Clear();
        SetTitleIndicatorState(IndicatorState.New);
    }
}
