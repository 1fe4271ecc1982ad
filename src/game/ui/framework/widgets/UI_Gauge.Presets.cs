/*
 * Dresses the overhead gauge for each kind of actor. The SettingFor methods choose colours and
 * flags and pass them to Style, which tints the text and front image and shows or hides the rest.
 * Visibility goes through Switch, which raises m_DataChanged only when a part really flips;
 * UpdateView uses that flag to run the layout groups for one redraw. Applying the same preset
 * again therefore causes no new layout pass. Titles, state labels and party marks raise the same
 * flag.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The colour presets of the overhead gauges, and the parts they switch.</summary>
public partial class UI_Gauge
{
    private static readonly Color s_friendText = Bytes(240, 240, 80);
    private static readonly Color s_partyText = Bytes(32, 180, 255);
    private static readonly Color s_enemyBattleText = Bytes(255, 0, 0);
    private static readonly Color s_enemyCalmText = Bytes(255, 174, 0);
    private static readonly Color s_friendFront = Bytes(0, 255, 0);
    private static readonly Color s_enemyFront = Bytes(255, 0, 0);
    private static readonly Color s_eliteFront = Bytes(223, 0, 0);
    private static readonly Color s_pureRed = new(1, 0, 0, 1);

    /// <summary>
    /// Scales each channel from 0-255 to 0-1 with full opacity, so 240 becomes about 0.94.
    /// </summary>
    private static Color Bytes(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1);

    public void SettingForFriendRealmPlayer(RealmData? realmData, bool showGauge) =>
        Style(showGauge, s_friendText, s_friendFront, hard: false, realmOn: true, realmData);

    public void SettingForPartyMemberPlayer(RealmData? realmData, bool showGauge) =>
        Style(showGauge, s_partyText, s_friendFront, hard: false, realmOn: true, realmData);

    public void SettingForEnemyRealmPlayer(BattleStateTypes batteStateType, CommonConfigData.ReviseTypes reviseType,
        RealmData? realmData, bool showGauge)
    {
        // Limited and Battle give the red text, and any other state gives the orange one. The
        // state affects only the text; the hard mark depends on the revise type alone.
        Color text = batteStateType is BattleStateTypes.Limited or BattleStateTypes.Battle ? s_enemyBattleText : s_enemyCalmText;
        Style(showGauge, text, s_enemyFront, reviseType == CommonConfigData.ReviseTypes.Hard, realmOn: true, realmData);
    }

    public void SettingForMonster(CommonConfigData.ReviseTypes reviseType, bool showGauge) =>
        Style(showGauge, CommonConfigData.GetReviseColor(reviseType), s_enemyFront, reviseType == CommonConfigData.ReviseTypes.Hard, realmOn: false, null);

    /// <summary>
    /// Bots share the monster preset, so a change to that preset changes them too.
    /// </summary>
    public void SettingForEnemyBot(CommonConfigData.ReviseTypes reviseType, bool showGauge) =>
        SettingForMonster(reviseType, showGauge);

    /// <summary>
    /// The revise type has no effect here: the colours are fixed and the hard mark is switched off.
    /// </summary>
    public void SettingForFriendRealmMonster(CommonConfigData.ReviseTypes reviseType, bool showGauge) =>
        Style(showGauge, s_friendText, s_friendFront, hard: false, realmOn: false, null);

    public void SettingForEnemyRealmMonster(CommonConfigData.ReviseTypes reviseType, bool showGauge) =>
        Style(showGauge, s_pureRed, s_enemyFront, reviseType == CommonConfigData.ReviseTypes.Hard, realmOn: false, null);

    /// <summary>An elite boss keeps its hard mark as it is.</summary>
    public void SettingForEliteBoss(CommonConfigData.ReviseTypes reviseType, bool showGauge) =>
        Style(showGauge, s_pureRed, s_eliteFront, hard: null, realmOn: false, null);

    /// <summary>A null <paramref name="hard"/> leaves the mark as it is.</summary>
    private void Style(bool showGauge, Color text, Color front, bool? hard, bool realmOn, RealmData? realm)
    {
        SetActiveGaugeBack(showGauge);
        SetActiveGaugeFront(showGauge);
        // Tints do not raise m_DataChanged, since a colour moves nothing in the layout.
        if (m_uiGaugeText.IsAlive())
            m_uiGaugeText.Color = text;
        if (m_uiGaugeFront.IsAlive())
            m_uiGaugeFront.Color = front;
        if (hard is { } isHard)
            SetActiveIconHard(isHard);
        SetActiveIconRealm(realmOn);
        // Without realm data the icon is still switched on and keeps the sprite it had.
        if (realmOn && realm is not null)
            SetRealmEmblem(realm);
    }

    private void SetRealmEmblem(RealmData realm)
    {
        if (!m_IconRealm.IsAlive())
            return;
        GameResourceManager? resources = GameResourceManager.instance;
        if (!resources.IsAlive())
            return;
        // ID 1 picks the realm icon; every other ID picks the alliance icon.
        string sprite = realm.ID == 1 ? "Icon_Realm_InGame" : "Icon_Alliance_InGame";
        m_IconRealm.Sprite = resources.GetSpriteFromPool(sprite, m_IconRealm.SceneObject);
    }

    public void SetTitleText(bool active, string titleName, Color tileNameColor)
    {
        if (!m_TitleName.IsAlive())
            return;
        if (m_TitleName.SceneObject.ActiveSelf != active)
        {
            m_TitleName.SceneObject.SetActive(active);
            m_DataChanged = true;
        }
        // A hidden title returns here and keeps its old text and colour, so the arguments matter
        // only when it is shown.
        if (!active)
            return;
        // The comparison has to come before the assignment, or a changed text could no longer be
        // told from an equal one and the layout would not run.
        if (m_TitleName.Text != titleName)
            m_DataChanged = true;
        m_TitleName.Text = titleName;
        m_TitleName.Color = tileNameColor;
    }

    /// <summary>
    /// A missing image is passed on as null, which Switch ignores, so callers need not check
    /// whether the gauge has this part.
    /// </summary>
    public void SetActiveGaugeBack(bool show) => Switch(m_uiGaugeBack.IsAlive() ? m_uiGaugeBack.SceneObject : null, show);

    public void SetActiveGaugeFront(bool show) => Switch(m_uiGaugeFront.IsAlive() ? m_uiGaugeFront.SceneObject : null, show);

    public void SetActiveIconHard(bool active) => Switch(m_IconHard, active);

    public void SetActiveIconRealm(bool active) => Switch(m_IconRealm.IsAlive() ? m_IconRealm.SceneObject : null, active);

    /// <summary>
    /// The back image stays as it is, so the empty bar can remain visible without its fill and
    /// text.
    /// </summary>
    public void ShowFrontImageAndText(bool isShow)
    {
        SetActiveGaugeFront(isShow);
        Switch(m_uiGaugeText.IsAlive() ? m_uiGaugeText.SceneObject : null, isShow);
    }

    /// <summary>Switches one part, marking the gauge changed only when it flips.</summary>
    private void Switch(SceneObject? part, bool on)
    {
        // ActiveSelf is the part's own switch, so a part under an inactive parent is still
        // compared correctly and is not marked as changed on every call.
        if (!part.IsAlive() || part.ActiveSelf == on)
            return;
        part.SetActive(on);
        m_DataChanged = true;
    }

    /// <summary>Restarts the label's appearance by switching it off and on.</summary>
    public void ShowStateDesc(string stateDesc)
    {
        if (!m_StateDesc.IsAlive() || string.IsNullOrEmpty(stateDesc))
            return;
        // The flag is raised even for an unchanged text, because the label is restarted either
        // way. An empty text returned above, leaving the label as it was.
        m_DataChanged = true;
        m_StateDesc.Text = stateDesc;
        m_StateDesc.SceneObject.SetActive(false);
        m_StateDesc.SceneObject.SetActive(true);
    }

    public void ClearPartyUI()
    {
        Switch(m_FriendlyParty, false);
        Switch(m_EnemyParty, false);
    }

    /// <summary>
    /// The mark to show goes first and the opposite one last, so showing one side hides the other.
    /// </summary>
    public void SetFriendlyParty(Party party) => ShowPartyMark(party, m_FriendlyParty, m_FriendlyPartyText, m_EnemyParty);

    public void SetEnemyParty(Party party) => ShowPartyMark(party, m_EnemyParty, m_EnemyPartyText, m_FriendlyParty);

    /// <summary>Only conflict-event parties are marked over heads.</summary>
    private void ShowPartyMark(Party party, SceneObject? mark, Label? text, SceneObject? other)
    {
        // Other party types return before either mark is touched, so a mark already showing stays
        // until ClearPartyUI switches it off.
        if (party.CurPartyType != PartyType.CONFLICT_EVENT_PARTY)
            return;
        Switch(mark, true);
        if (text.IsAlive())
            text.Text = party.GetPartyName();
        Switch(other, false);
    }
}
