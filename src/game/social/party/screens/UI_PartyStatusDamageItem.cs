/*
 * Draws one character's share of the damage. SetData comes first: it binds the character and picks
 * one of two gauges, along with the label inside it. The owner then writes AccumulatedDamage and
 * TotalDamage, which are plain values, and has to call UpdateGauge for a change to show.
 */
using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>One row of the damage meter: rank, name, and a gauge of the damage dealt against the total.</summary>
public class UI_PartyStatusDamageItem : UIBase
{
    /// <summary>
    /// The share is padded to two digits, so 50 out of 1000 reads "50(05%)".
    /// </summary>
    public const string DAMAGE_STRING = "{0}({1:00}%)";

    [OptionalReference] public Label? m_rank;
    [OptionalReference] public Label? m_name;
    [OptionalReference] public UI_BaseGauge? m_myGauge;
    [OptionalReference] public UI_BaseGauge? m_otherGauge;

    private UI_BaseGauge? m_selectedGauege;
    private Label? m_gaugeText;
    private CharacterObject? m_character;

    public float AccumulatedDamage { get; set; }

    public float TotalDamage { get; set; }

    public CharacterObject? Character => m_character;

    public void SetRank(int rank)
    {
        if (m_rank.IsAlive())
            m_rank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The player's own rows use the player's gauge and the selected realm's nickname.</summary>
    public void SetData(CharacterObject character)
    {
        m_character = character;
        // Decided once per SetData call; the name, the visible gauge and the label all follow from
        // it.
        bool isPlayer = character == CharacterManager.Player;
        if (m_name.IsAlive())
            m_name.Text = isPlayer ? UserDataStorage.AccountInfo.Value?.m_SelectedRealm?.NickName ?? "" : character.CharacterData.CharacterNick;
        m_selectedGauege = isPlayer ? m_myGauge : m_otherGauge;
        if (m_myGauge.IsAlive())
            m_myGauge.SceneObject.SetActive(isPlayer);
        if (m_otherGauge.IsAlive())
            m_otherGauge.SceneObject.SetActive(!isPlayer);
        // Looked up only after the gauge is chosen, so that the text is written to the gauge on
        // show. Without a gauge it is null, and UpdateGauge then does nothing.
        m_gaugeText = m_selectedGauege.IsAlive() ? m_selectedGauege.SceneObject.GetComponentInChildren<Label>(true) : null;
        UpdateGauge();
    }

    public void UpdateGauge()
    {
        if (!m_gaugeText.IsAlive() || !m_character.IsAlive())
            return;
        if (m_selectedGauege.IsAlive())
        {
            m_selectedGauege.MaxValue = TotalDamage;
            m_selectedGauege.CurValue = AccumulatedDamage;
            m_selectedGauege.UpdateView();
        }
        // The test avoids dividing zero by zero before the first hit, when the text reads
        // "0(00%)". Later, 250 out of 1000 gives 25 and "250(25%)".
        float share = TotalDamage > 0 ? AccumulatedDamage / TotalDamage * 100 : 0;
        m_gaugeText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, DAMAGE_STRING, AccumulatedDamage, share);
    }
}
