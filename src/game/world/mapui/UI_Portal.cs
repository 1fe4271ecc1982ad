/*
 * Places one marker of a portal chain and draws its link to the next. UI_PortalContainer calls
 * Init on the whole chain before it calls UpdateView, because the line is measured between
 * anchored positions that Init sets. The selection sign follows the shared world information:
 * Start binds OnUpdateSelected to it, OnDestroy unbinds it, and a click changes the selection
 * there and then notifies its listeners.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One portal of a chain laid over a map picture: titled with the area it leads to, a line to the next portal, a closed
/// tag while it is not cleared and a selection sign on the portal the world information has selected.
/// </summary>
[Authored]
public class UI_Portal : Behaviour
{
    /// <summary>One portal to show.</summary>
    public class Data
    {
        public MapObjectData? mapObjData;
        public AreaData? areaData;
        public bool isCleared;
    }

    public RectTransform? m_thisRect;
    public Image? m_imgLine;
    public Image? m_imgSignSelected;
    public Image? m_imgCloseTag;
    public Label? m_txtTitle;

    /// <summary>
    /// The container builds this id from the scene id and the map object's id; the sign and the
    /// click both use it as the key into the world information.
    /// </summary>
    [NotAuthored] public int m_refFieldObjectID;

    protected override void Start() =>
        SourceValueManager<WorldInformation>.Bind(OnUpdateSelected, UserDataStorage.WorldInfo, true);

    protected override void OnDestroy() => SourceValueManager<WorldInformation>.Unbind(OnUpdateSelected);

    public void OnUpdateSelected(WorldInformation worldInfo, ParameterType param)
    {
        if (m_imgSignSelected.IsAlive())
            m_imgSignSelected!.SceneObject.SetActive(worldInfo.IsSelectedPortal(m_refFieldObjectID));
    }

    public void Init(int fieldObjectID, Vector2 anchoredPosition, Data uiData)
    {
        m_refFieldObjectID = fieldObjectID;
        if (m_thisRect.IsAlive())
            m_thisRect!.AnchoredPosition = anchoredPosition;
        if (m_txtTitle.IsAlive())
            m_txtTitle!.Text = uiData.areaData?.AreaName ?? "";
    }

    public void UpdateView(RectTransform? nextRectPortal, bool clear)
    {
        if (m_imgCloseTag.IsAlive())
            m_imgCloseTag!.SceneObject.SetActive(!clear);
        OnUpdateSelected(UserDataStorage.WorldInfo.Value, ParameterType.None);
        if (!m_imgLine.IsAlive())
            return;
        m_imgLine!.SceneObject.SetActive(nextRectPortal.IsAlive());
        if (!nextRectPortal.IsAlive() || !m_thisRect.IsAlive())
            return;
        var v = nextRectPortal!.AnchoredPosition - m_thisRect!.AnchoredPosition;
        // Acos yields only 0 to pi, so the sign is taken from the Y part: v = (0, -10) gives a dot
        // of 0 and an angle of pi/2, turned to -pi/2. The clamp stops a rounding error from
        // pushing the dot past 1, where Acos returns NaN.
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitX, Vector2.Normalize(v)), -1f, 1f));
        if (Vector2.Dot(Vector2.UnitY, v) < 0)
            angle = -angle;
        var line = m_imgLine.RectTransform;
        line.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        line.SizeDelta = new Vector2(v.Length(), line.SizeDelta.Y);
    }

    public void OnClick_SelectPortal()
    {
        // The closed tag doubles as the lock: a portal whose last UpdateView had clear false
        // ignores the click.
        if (m_imgCloseTag.IsAlive() && m_imgCloseTag!.SceneObject.ActiveSelf)
            return;
        UserDataStorage.WorldInfo.Value.SelectPortal(m_refFieldObjectID);
        UserDataStorage.WorldInfo.NotifyValueChange(ParameterType.None);
    }
}
