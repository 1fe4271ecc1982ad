/*
 * Compares the selected character's total attack and defence with a remembered snapshot and shows
 * a notice when either has risen. ShowTotalAttackDefenseChange is the entry point: it refreshes
 * the totals, moves the static snapshot on and, if a rise may be shown, calls Present on a shared
 * popup. Present starts the counters and the closing timer, and Update redraws the lines while
 * they run. The snapshot outlives any single popup and belongs to one character at a time.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;

/// <summary>
/// The short notice after something raised the selected character's total attack or defence: it counts up from
/// the last remembered totals to the new ones and closes itself after a few seconds of real time.
/// </summary>
public class UI_StatusGrowth : UIPopupTween
{
    public const string ATTACK_LABEL = "총 공격력";
    public const string DEFENCE_LABEL = "총 방어력";
    public const string LINE_FORMAT = "{0} <color=#ffba00>{1}</color> (<color=#2acf98>▲{2}</color>)";

    private static CharacterObjectData? s_PlayerCharacterObjectData;
    /// <summary>
    /// Null means there is no baseline yet, which differs from a total of 0: the first totals seen
    /// are stored without a notice.
    /// </summary>
    private static float? s_PlayerTotalAttack;
    private static float? s_PlayerTotalDefense;

    public Label? m_AttackText;
    public Label? m_DefenseText;
    [NotAuthored] public NumberCounter m_AttackValueAnimation = new();
    [NotAuthored] public NumberCounter m_DefenseValueAnimation = new();
    public float m_closingTime = 5;
    /// <summary>
    /// Also decides whether the line is shown at all; at 0 or below DrawLine hides it.
    /// </summary>
    [NotAuthored] public float m_addedAttackValue;
    [NotAuthored] public float m_addedDefenseValue;

    /// <summary>
    /// Static fields outlive the scene objects, so the snapshot is registered to be cleared on the
    /// engine's reset.
    /// </summary>
    static UI_StatusGrowth() => Engine.RegisterReset(ClearSnapshot);

    private static void ClearSnapshot()
    {
        s_PlayerCharacterObjectData = null;
        s_PlayerTotalAttack = null;
        s_PlayerTotalDefense = null;
    }

    public static void ShowTotalAttackDefenseChange(bool canShow)
    {
        // Leaving before the snapshot is touched keeps the old baseline, so a rise that happens
        // meanwhile can still be reported by a later call.
        if (IsHeldBack())
            return;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
        {
            ClearSnapshot();
            return;
        }
        // Another character starts without a baseline, otherwise the gap between two characters
        // would look like growth.
        if (!ReferenceEquals(character, s_PlayerCharacterObjectData))
        {
            s_PlayerTotalAttack = null;
            s_PlayerTotalDefense = null;
            s_PlayerCharacterObjectData = character;
        }
        character.CalcStatusCurrent();
        if (!HasServerTotals(character))
        {
            // Totals the server never sent are no figures to rise from: the snapshot waits for the first real ones.
            s_PlayerTotalAttack = null;
            s_PlayerTotalDefense = null;
            return;
        }
        // A character made from the account's list holds the server's totals without having taken them yet.
        character.UpdateTotalStatus();
        float oldAttack = s_PlayerTotalAttack ?? 0;
        float oldDefence = s_PlayerTotalDefense ?? 0;
        float newAttack = character.TotalAttack;
        float newDefence = character.TotalDefence;
        // With a baseline of 1000 and a new total of 1200 this is true. Without a baseline it is
        // false, although oldAttack reads 0.
        bool attackRose = s_PlayerTotalAttack is not null && oldAttack < newAttack;
        bool defenceRose = s_PlayerTotalDefense is not null && oldDefence < newDefence;
        bool wanted = canShow && (attackRose || defenceRose);
        // The snapshot moves on before the exits below, and also when the totals fell. A call with
        // canShow false thus absorbs a rise silently, and later calls measure from the new totals.
        s_PlayerTotalAttack = newAttack;
        s_PlayerTotalDefense = newDefence;
        var scenes = SceneManager.instance;
        if (!wanted || (scenes.IsAlive() && (scenes.IsMainLoginScene() || scenes.IsCreateCharacterScene())))
            return;
        var manager = UIManager.instance;
        var notice = manager.IsAlive() ? manager.GetOrNew<UI_StatusGrowth>() : null;
        if (notice.IsAlive())
            notice.Present(oldAttack, newAttack, oldDefence, newDefence);
    }

    /// <summary>
    /// Both totals count as received once the current preset's entry holds at least two values; a
    /// missing entry fails the pattern as well.
    /// </summary>
    private static bool HasServerTotals(CharacterObjectData character) =>
        character.StatusExtraValues[(int)character.CurrentPresetType()] is { Count: >= 2 };

    /// <summary>While a result effect or a screen that tells its own rise is up, nothing changes.</summary>
    private static bool IsHeldBack()
    {
        var manager = UIManager.instance;
        if (!manager.IsAlive())
            return false;
        var info = manager.GetLoadedUI<UI_CharacterInfo>();
        // The character screen holds the notice back only while its effect plays; the other three
        // do so for as long as they are loaded.
        return (info.IsAlive() && info.IsEffecting())
            || manager.GetLoadedUI<UI_Reputation_Increase>().IsAlive()
            || manager.GetLoadedUI<UI_AchieveReward>().IsAlive()
            || manager.GetLoadedUI<UI_MissionComplete>().IsAlive();
    }

    private void Present(float oldAttack, float newAttack, float oldDefence, float newDefence)
    {
        // One of the two may be zero or negative, since a rise in either total is enough to get
        // here. Its counter is not started and its line stays hidden.
        m_addedAttackValue = newAttack - oldAttack;
        m_addedDefenseValue = newDefence - oldDefence;
        if (m_addedAttackValue > 0)
            m_AttackValueAnimation.Run(oldAttack, newAttack);
        if (m_addedDefenseValue > 0)
            m_DefenseValueAnimation.Run(oldDefence, newDefence);
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.ProcessTopUI(uiFrame);
        DrawLines();
        // The popup is reused, so the closing timer of an earlier notice must be stopped first, or
        // it would close the new one too soon. It is found by the id given to the sequence below.
        Tweens.Kill(this);
        // A notice that is still open is closed first, so that Open starts from the closed state.
        if (!closed)
            OnClose();
        Open();
        // SetUpdate(true) makes the delay ignore the time scale, so the notice also closes while
        // the game is paused or slowed.
        Tweens.Sequence().AppendInterval(m_closingTime).AppendCallback(Close).SetUpdate(true).SetId(this);
    }

    protected override void Update()
    {
        if (SceneObject.ActiveInHierarchy)
            DrawLines();
    }

    private void DrawLines()
    {
        DrawLine(m_AttackText, ATTACK_LABEL, m_AttackValueAnimation, m_addedAttackValue);
        DrawLine(m_DefenseText, DEFENCE_LABEL, m_DefenseValueAnimation, m_addedDefenseValue);
    }

    private void DrawLine(Label? text, string label, NumberCounter counter, float added)
    {
        ItemArt.Show(text, added > 0);
        // Only the total counts up; the added amount is shown in full from the start. Truncating
        // hides the fractions in between, so 1234.7 reads 1234.
        if (added > 0)
            ItemArt.SetText(text, CreateStatusString(label, MathF.Truncate(counter.CurrentValue), added));
    }

    /// <summary>
    /// A total of 1200 with 200 added reads "1200" followed by "▲200" in brackets. The invariant
    /// culture keeps the number format independent of the device's language.
    /// </summary>
    public string CreateStatusString(string statusString, float totalStatus, float addedStatus) =>
        string.Format(CultureInfo.InvariantCulture, LINE_FORMAT, statusString, totalStatus.ToString(CultureInfo.InvariantCulture),
            addedStatus.ToString(CultureInfo.InvariantCulture));
}
