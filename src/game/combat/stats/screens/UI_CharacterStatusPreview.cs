using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The compact rating widget of the arena setting and friend information screens: the attack and defence ratings the
/// client works out for any character's data, optionally marked as raised by a buff.
/// </summary>
[Authored]
public class UI_CharacterStatusPreview : Behaviour
{
    public enum Type
    {
        Inven = 0,
        Detail = 1,
    }

    [Flags]
    public enum TextType
    {
        None = 0,
        AttackBuff = 1,
        DefenseBuff = 2,
    }

    [Authored]
    public class PropertyCollection_Stats
    {
        public Image? m_charIcon;
        public Label? m_TextBoxAttack;
        public Label? m_TextBoxDefense;
        public SceneObject? m_ButtonOpenStatusDetail;
        public SceneObject? m_ButtonOpenInven;
    }

    private const string BUFF_FORMAT = "<color=#3CF0B4FF>{0}▲</color>";

    public PropertyCollection_Stats m_Stats = new();

    /// <summary>The character shown; the embedding screen sets it before asking for a refresh.</summary>
    [NotAuthored] public CharacterObjectData? CharData;

    public Type UIType;

    /// <summary>Nothing while no character is set.</summary>
    public void UpdateView(TextType textType)
    {
        if (CharData is null)
            return;
        UpdateChar(textType);
        UpdateUI();
    }

    private void UpdateChar(TextType textType)
    {
        var status = CharData!.StatusCurrent;
        string attack = string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", status.GetTotalAttack(CharData.GetCurrentSkillLevelDatas()));
        string defence = string.Format(CultureInfo.InvariantCulture, "{0:#,##0}", status.GetTotalDefence());
        if (textType.HasFlag(TextType.AttackBuff))
            attack = string.Format(CultureInfo.InvariantCulture, BUFF_FORMAT, attack);
        if (textType.HasFlag(TextType.DefenseBuff))
            defence = string.Format(CultureInfo.InvariantCulture, BUFF_FORMAT, defence);
        if (m_Stats.m_TextBoxAttack.IsAlive())
            m_Stats.m_TextBoxAttack!.Text = attack;
        if (m_Stats.m_TextBoxDefense.IsAlive())
            m_Stats.m_TextBoxDefense!.Text = defence;
        var resources = GameResourceManager.instance;
        if (m_Stats.m_charIcon.IsAlive() && resources.IsAlive())
            m_Stats.m_charIcon!.Sprite = resources!.GetSpriteFromPool(CharData.PrefabFileName, m_Stats.m_charIcon.SceneObject, false);
    }

    private void UpdateUI()
    {
        m_Stats.m_ButtonOpenStatusDetail?.SetActive(UIType == Type.Detail);
        m_Stats.m_ButtonOpenInven?.SetActive(UIType == Type.Inven);
    }
}
