/*
 * Draws one map's piece of the realm map from its UIData record. UpdateView first refreshes the
 * record from the scene table, the scene manager and the quest manager, then switches the pictures
 * and the name to match. The hot-time countdown runs apart from that: while the component is
 * enabled, a listener and a repeating call both lead to UpdateHotTimeUI. Taps read the same
 * record, so what they do depends on its last refresh.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// One field map on the realm map: its name, lock, the player's sign, its risk, whether the main quest leads there and
/// the hot-time countdown. A tap on its title asks to move there.
/// </summary>
[Authored]
public class UI_RealmLocal : Behaviour
{
    private const float HOT_TIME_REFRESH_SECONDS = 0.5f;
    private const string LOCKED_NAME_FORMAT = "<color=#969696>{0}</color>";

    /// <summary>One map as the layout sets it and the scene table refreshes it.</summary>
    [Authored]
    public class UIData
    {
        public int mapIndex;
        public E_REALM realmFor;
        public bool isUsed;
        [NotAuthored] public bool isLock;
        [NotAuthored] public bool isLastPlay;
        [NotAuthored] public bool isSelected;
        [NotAuthored] public WorldMapDistrictData.RiskLevel riskLevel = WorldMapDistrictData.RiskLevel.Normal;
        [NotAuthored] public string mapName = "";
        [NotAuthored] public bool isOnHotTimeEvent;
        public bool hasQuest;

        public void CopySceneData(int sceneID, SceneData? data)
        {
            // A scene without a table row leaves the record as the layout or the last refresh set
            // it, and UpdateView still draws it.
            if (data is null)
                return;
            var scenes = SceneManager.instance;
            isLock = scenes.IsAlive() && scenes!.CheckLock(data);
            mapIndex = sceneID;
            isLastPlay = false;
            isSelected = scenes.IsAlive() && scenes!.m_curSceneData?.SceneID == sceneID;
            mapName = data.SceneNameWithOrder;
            isOnHotTimeEvent = false;
            // Only the war and conflict field types raise the risk; any other scene type counts as
            // normal.
            riskLevel = data.Type switch
            {
                SceneData.SceneType.Field_War => WorldMapDistrictData.RiskLevel.War,
                SceneData.SceneType.Field_Conflict => WorldMapDistrictData.RiskLevel.Conflict,
                _ => WorldMapDistrictData.RiskLevel.Normal,
            };
            var quests = QuestManager.instance;
            var main = quests.IsAlive() ? quests!.CurMainQuest : null;
            // Without a main quest the earlier value stays, which may be the one set in the
            // layout. With one, the flag is overwritten either way.
            if (main is not null)
                hasQuest = main.QuestGroupData?.RefMapIndex == sceneID;
        }

        public Color GetSelectSignColor() => realmFor switch
        {
            E_REALM.EMPIRE => Color32(0, 80, 255),
            E_REALM.ALLIANCE => Color32(180, 0, 0),
            _ => Color32(180, 0, 60),
        };

        public string GetRiskIconName() => realmFor switch
        {
            E_REALM.EMPIRE => "Icon_MapMarkEmpire",
            E_REALM.ALLIANCE => "Icon_MapMarkAlliance",
            _ => "Icon_MapMarkDispute",
        };

        /// <summary>
        /// Scales channels from 0-255 to 0-1, so 80 becomes about 0.314; the colour is fully
        /// opaque.
        /// </summary>
        private static Color Color32(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
    }

    public UIData m_uiData = new();
    public Image? m_imglockLand;
    public Image? m_imgLockIcon;
    public Image? m_imgUserSign;
    public Label? m_txtMapName;
    public Image? m_imgRiskBattleEffect;
    public Image? m_imgRiskTypeIcon;
    public Image? m_imgQuestType1;
    public Image? m_imgQuestType2;
    public SceneObject? m_imgHotTimeEventSign;
    public Label? m_hotTimeRemainTime;

    public bool IsUserSelected => m_uiData is not null && m_uiData.isSelected;

    public void UpdateView()
    {
        if (m_uiData is null)
            return;
        // Must come first, since the rest of the method reads the refreshed record. Passing the
        // record's own index leaves mapIndex unchanged.
        m_uiData.CopySceneData(m_uiData.mapIndex, SceneDataTable.instance.Get(m_uiData.mapIndex));
        // Both quest signs go off here; the last line of the method brings back only the first,
        // when the main quest leads to this map.
        Show(m_imgQuestType1, false);
        Show(m_imgQuestType2, false);
        Show(m_imgUserSign, m_uiData.isSelected);
        // Sets an absolute half turn about the Z axis, so repeated updates do not add up.
        if (m_imgUserSign.IsAlive())
            m_imgUserSign!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        Show(m_imgRiskBattleEffect, m_uiData.isSelected);
        if (m_imgRiskBattleEffect.IsAlive())
            m_imgRiskBattleEffect!.Color = m_uiData.GetSelectSignColor();
        // The land overlay serves two cases: a locked map and the player's own map. The tween on
        // it runs only for the player's map, so a locked map elsewhere shows it without blinking.
        Show(m_imglockLand, m_uiData.isLock || m_uiData.isSelected);
        var blink = m_imglockLand.IsAlive() ? m_imglockLand!.GetComponent<TweenAlpha>() : null;
        if (blink.IsAlive())
            blink!.Enabled = m_uiData.isSelected;
        Show(m_imgLockIcon, m_uiData.isLock);
        if (m_txtMapName.IsAlive())
            m_txtMapName!.Text = m_uiData.isLock ? string.Format(CultureInfo.InvariantCulture, LOCKED_NAME_FORMAT, m_uiData.mapName) : m_uiData.mapName;
        Show(m_imgRiskTypeIcon, true);
        var resources = GameResourceManager.instance;
        if (m_imgRiskTypeIcon.IsAlive() && resources.IsAlive())
            m_imgRiskTypeIcon!.Sprite = resources!.GetSpriteFromPool(m_uiData.GetRiskIconName(), m_imgRiskTypeIcon.SceneObject);
        Show(m_imgQuestType1, m_uiData.hasQuest);
    }

    private static void Show(Graphic? graphic, bool shown)
    {
        if (graphic.IsAlive())
            graphic!.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// OnDisable undoes both steps, so a disabled map gets neither change notices nor the
    /// half-second call. The repeating call is needed because the time left shrinks without any
    /// change notice.
    /// </summary>
    protected override void OnEnable()
    {
        UserDataStorage.EventHotTimeInfo.AddListenerDelegate(OnHotTimeChanged, true, ParameterType.None);
        InvokeRepeating(UpdateHotTimeUI, HOT_TIME_REFRESH_SECONDS, HOT_TIME_REFRESH_SECONDS);
    }

    protected override void OnDisable()
    {
        UserDataStorage.EventHotTimeInfo.RemoveListenerDelegate(OnHotTimeChanged);
        CancelInvoke(UpdateHotTimeUI);
    }

    private void OnHotTimeChanged(EventHotTimeInfomation info, ParameterType param) => UpdateHotTimeUI();

    /// <summary>Hours, minutes and seconds of the time left; whole days are not shown.</summary>
    public void UpdateHotTimeUI()
    {
        if (m_uiData is null)
            return;
        var left = UserDataStorage.EventHotTimeInfo.Value.GetRemainTime(m_uiData.mapIndex);
        // Zero means no hot time for this map: the sign goes off and the text keeps its last
        // value.
        bool running = left != TimeSpan.Zero;
        if (m_imgHotTimeEventSign.IsAlive())
            m_imgHotTimeEventSign!.SetActive(running);
        if (running && m_hotTimeRemainTime.IsAlive())
            m_hotTimeRemainTime!.Text = FormatRemainTime(left);
    }

    /// <summary>
    /// Takes the hours within the day, not the total: 1 day, 2 hours, 3 minutes and 4 seconds gives
    /// "02:03:04".
    /// </summary>
    public static string FormatRemainTime(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", left.Hours, left.Minutes, left.Seconds);

    public void OnClick_Title()
    {
        // Maps that the layout marks as unused, and maps locked at the last refresh, ignore the
        // tap.
        if (m_uiData is null || !m_uiData.isUsed || m_uiData.isLock)
            return;
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes!.AskToMoveScene(m_uiData.mapIndex, static _ => { });
    }

    public void OnClickHotTimeButton()
    {
        if (m_uiData is not null)
            UI_HotTimeInfo_Popup.Show(m_uiData.mapIndex);
    }

    /// <summary>A layout aid: takes the other map's sign and text positions.</summary>
    public void SyncFrom(UI_RealmLocal from)
    {
        Copy(from.m_imgRiskTypeIcon, m_imgRiskTypeIcon);
        Copy(from.m_txtMapName, m_txtMapName);
        Copy(from.m_imgLockIcon, m_imgLockIcon);
        Copy(from.m_imgUserSign, m_imgUserSign);
        if (from.m_imgHotTimeEventSign.IsAlive() && m_imgHotTimeEventSign.IsAlive())
            m_imgHotTimeEventSign!.Transform.LocalPosition = from.m_imgHotTimeEventSign!.Transform.LocalPosition;
        // The quest sign is placed through its parent, so everything under that parent moves along
        // with it.
        var fromParent = from.m_imgQuestType1.IsAlive() ? from.m_imgQuestType1!.Transform.Parent : null;
        var toParent = m_imgQuestType1.IsAlive() ? m_imgQuestType1!.Transform.Parent : null;
        if (fromParent.IsAlive() && toParent.IsAlive())
            toParent!.LocalPosition = fromParent!.LocalPosition;
    }

    private static void Copy(Graphic? from, Graphic? to)
    {
        if (from.IsAlive() && to.IsAlive())
            to!.Transform.LocalPosition = from!.Transform.LocalPosition;
    }
}
