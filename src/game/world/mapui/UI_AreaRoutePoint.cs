/*
 * Binds one map marker to an area and keeps its label current for as long as the marker exists.
 * InitAreaPoint stores the area and optional monster, fills the widgets and subscribes to the
 * area's realm and state events, which both lead back to UpdateAreaName. OnDestroy ends those
 * subscriptions through the stored m_area. Route drawing is separate: SetPath numbers the marker
 * and stretches its line, ClearPath hides the line, and initialising starts from that cleared
 * state.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// An area's marker on the field map: its name in its realm-and-state colour, a level badge, a route number and a line
/// towards the next point of a route.
/// </summary>
public class UI_AreaRoutePoint : UIBase
{
    public Image? m_lineImage;
    public Image? m_monsterImage;
    public Image? m_questAlarmImage;
    public SceneObject? m_level;
    public Image? m_levelBGImage;
    public Label? m_levelText;
    public Label? m_routeText;
    public Label? m_areaName;
    [OptionalReference] public SceneObject? m_routeImageObject;
    [OptionalReference] public SceneObject? m_timerUI;
    [OptionalReference] public Label? m_timeText;

    [NotAuthored] public UI_FieldMap_Popup? m_uiFieldMap;
    [NotAuthored] public Area? m_area;
    [NotAuthored] public MonsterDataRecord? m_monsterData;

    /// <summary>The badge picture for a monster d levels above the highest character.</summary>
    public static string LevelBackground(int d) => d switch
    {
        > 6 => "RoutemapLevel05",
        >= 3 => "RoutemapLevel04",
        >= -1 => "RoutemapLevel03",
        >= -6 => "RoutemapLevel02",
        _ => "RoutemapLevel01",
    };

    public void InitAreaPoint(UI_FieldMap_Popup? uiFieldMap, Area area, MonsterDataRecord? monsterData)
    {
        ClearPath();
        if (m_questAlarmImage.IsAlive())
            m_questAlarmImage!.SceneObject.SetActive(false);
        m_uiFieldMap = uiFieldMap;
        m_area = area;
        m_monsterData = monsterData;
        // Stays 0 without a monster, so the level text reads "0" and the badge is RoutemapLevel03.
        int d = 0;
        var resources = GameResourceManager.instance;
        if (monsterData is not null)
        {
            if (m_monsterImage.IsAlive() && resources.IsAlive())
                m_monsterImage!.Sprite = resources!.GetSpriteFromPool(monsterData.IconName, m_monsterImage.SceneObject);
            var highest = CharacterManager.GetHighestLevelCharacter();
            // With no highest character the monster's full level counts as the difference. A level
            // 50 monster against a level 45 character gives 5, hence RoutemapLevel04; against none
            // it gives 50, hence RoutemapLevel05.
            d = monsterData.Level - (highest.IsAlive() ? highest!.CharacterData.Level : 0);
        }
        if (m_levelText.IsAlive())
            m_levelText!.Text = d.ToString(CultureInfo.InvariantCulture);
        if (m_levelBGImage.IsAlive() && resources.IsAlive())
            m_levelBGImage!.Sprite = resources!.GetSpriteFromPool(LevelBackground(d), m_levelBGImage.SceneObject);
        // Text and picture are filled in above, yet the badge object ends up inactive, with or
        // without a monster.
        if (m_level.IsAlive())
            m_level!.SetActive(false);
        UpdateAreaName();
        area.OnRealmChanaged += OnAreaRealmChanaged;
        area.OnStateChanged += OnAreaStateChanaged;
    }

    public void UpdateAreaName()
    {
        var areas = AreaManager.instance;
        var naming = areas.IsAlive() ? areas!.AreaNaming : null;
        var player = CharacterManager.Player;
        if (!m_areaName.IsAlive() || !naming.IsAlive())
            return;
        // The colour depends on the player as well as the area; without a living player the label
        // keeps its present colour and only the text is renewed.
        if (player.IsAlive())
            m_areaName!.Color = naming!.GetColor(m_area, player!);
        m_areaName!.Text = naming!.GetName(m_area);
    }

    public void OnAreaRealmChanaged(Area area) => UpdateAreaName();

    public void OnAreaStateChanaged(Area area) => UpdateAreaName();

    /// <summary>The line turns towards a point of another area; a point of the same area changes only the number.</summary>
    public void SetPath(int pathIndex, UI_AreaRoutePoint nextAreaPoint)
    {
        if (m_routeText.IsAlive())
            m_routeText!.Text = pathIndex.ToString(CultureInfo.InvariantCulture);
        // An early return leaves the line as it was, so one drawn by an earlier call stays until
        // ClearPath.
        if (ReferenceEquals(nextAreaPoint.m_area, m_area) || !m_lineImage.IsAlive() || thisRect is null || nextAreaPoint.thisRect is null)
            return;
        var v = nextAreaPoint.thisRect.AnchoredPosition - thisRect.AnchoredPosition;
        m_lineImage!.SceneObject.SetActive(true);
        var line = m_lineImage.RectTransform;
        // The helper's angle is in degrees, while the quaternion needs radians.
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, UtilCode.UI.CalcAngleFromVectorRight(v) * MathF.PI / 180f);
        line.SizeDelta = new Vector2(v.Length(), line.SizeDelta.Y);
    }

    public void ClearPath()
    {
        if (m_lineImage.IsAlive())
            m_lineImage!.SceneObject.SetActive(false);
    }

    public void OnClickAreaPoint()
    {
    }

    protected override void OnDestroy()
    {
        // The area's events hold references to this marker, so without this a later change would
        // call into a destroyed one.
        if (m_area.IsAlive())
        {
            m_area!.OnRealmChanaged -= OnAreaRealmChanaged;
            m_area.OnStateChanged -= OnAreaStateChanaged;
        }
    }
}
