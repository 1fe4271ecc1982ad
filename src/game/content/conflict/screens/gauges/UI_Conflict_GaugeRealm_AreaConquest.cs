/*
 * Adds a row of head icons to the realm gauge, showing as many as the stored count and the cap
 * both allow. The owner may send the count repeatedly: an unchanged count returns early unless the
 * update is forced, as it is at creation and when the cap changes.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>An area conquest realm gauge, with one head per player of the realm standing in the objective area.</summary>
[Authored]
public class UI_Conflict_GaugeRealm_AreaConquest : UI_Conflict_GaugeRealm
{
    public SceneObject?[] m_CharacterCountGameObjects = [];
    /// <summary>
    /// Matched to the heads by index; it may be shorter, and heads past its end appear without an
    /// effect.
    /// </summary>
    [OptionalReference] public UIEffectLoader?[] m_CharacterCountEffects = [];

    private int m_CharacterCount;
    private int m_MaxCharacterCount;

    public int CharacterCount => m_CharacterCount;

    protected override void OnCreate()
    {
        m_MaxCharacterCount = m_CharacterCountGameObjects.Length;
        // Forced because the count still equals its initial 0, and an early return would leave the
        // heads in their authored state.
        SetCharacterCount(m_CharacterCount, true);
    }

    public void SetCharacterCount(int count, bool forceUpdate = false)
    {
        if (count == m_CharacterCount && !forceUpdate)
            return;
        for (int i = 0; i < m_CharacterCountGameObjects.Length; i++)
        {
            var head = m_CharacterCountGameObjects[i];
            if (!head.IsAlive())
                continue;
            // With 5 heads, a count of 4 and a cap of 3, heads 0 to 2 show.
            bool active = i < count && i < m_MaxCharacterCount;
            bool wasActive = head!.ActiveSelf;
            head.SetActive(active);
            // Only a head that was hidden until now plays its effect, which is why ActiveSelf is
            // read before SetActive.
            if (active && !wasActive && i < m_CharacterCountEffects.Length && m_CharacterCountEffects[i].IsAlive())
                m_CharacterCountEffects[i]!.Play();
        }
        // Stored without the cap, so raising the cap later reveals the heads it held back.
        m_CharacterCount = count;
    }

    public void SetMaxCharacterCount(int max)
    {
        m_MaxCharacterCount = max;
        SetCharacterCount(m_CharacterCount, true);
    }
}
