using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The pooled marker images, one on-screen and one spare list per marker type, and the fixed markers.</summary>
public partial class UI_FieldMap_Popup
{
    public void ClearUsingMarker(MarkerTypes type)
    {
        var (onScreen, spares) = MarkerLists(type);
        foreach (var image in onScreen)
        {
            if (image.IsAlive())
                image.SceneObject.SetActive(false);
            spares.Add(image);
        }
        onScreen.Clear();
    }

    public Image? GetMarkerFromReserve(MarkerTypes type)
    {
        var (onScreen, spares) = MarkerLists(type);
        Image? image = null;
        while (spares.Count > 0 && !image.IsAlive())
        {
            image = spares[0];
            spares.RemoveAt(0);
        }
        if (!image.IsAlive())
            image = CreateMarker(type);
        if (!image.IsAlive())
            return null;
        onScreen.Add(image!);
        image!.SceneObject.SetActive(true);
        if (m_MarkerPool.IsAlive())
            image.Transform.SetParent(m_MarkerPool, worldPositionStays: false);
        KeepPlayerMarkerOnTop();
        return image;
    }

    private (List<Image> OnScreen, List<Image> Spares) MarkerLists(MarkerTypes type)
    {
        if (!m_MarkerUsing.TryGetValue(type, out var onScreen))
            m_MarkerUsing[type] = onScreen = [];
        if (!m_MarkerReserve.TryGetValue(type, out var spares))
            m_MarkerReserve[type] = spares = [];
        return (onScreen, spares);
    }

    private Image? CreateMarker(MarkerTypes type)
    {
        if (!m_MarkerPrefab.IsAlive())
            return null;
        var copy = EngineObject.Instantiate(m_MarkerPrefab!.SceneObject, m_MarkerPool);
        // Each pool keeps to its type, so the copy can carry the type's name in the scene tree.
        copy.Name = type.ToString();
        var image = copy.GetComponent<Image>();
        if (image.IsAlive())
            image!.Sprite = m_Icons.GetIcon(type);
        return image;
    }

    private void KeepPlayerMarkerOnTop()
    {
        if (m_MarkerPlayer.IsAlive())
            m_MarkerPlayer!.Transform.SetAsLastSibling();
    }

    /// <summary>A marker of the type at a world position; null when none could be made.</summary>
    private Image? PlaceMarker(MarkerTypes type, Vector3 position)
    {
        var image = GetMarkerFromReserve(type);
        if (image.IsAlive())
            image!.RectTransform.AnchoredPosition = ToMapPoint(position);
        return image;
    }

    public void UpdateMarker()
    {
        UpdateMarker_Quest();
        UpdateMarker_Player();
        UpdateMarker_NetworkPlayer();
        UpdateMarker_Monster();
        // The quest and monster lists were rebuilt and sorted again: rows showing one of them still hold the old entries.
        if (ShownTab is (int)TabTypes.Quest or (int)TabTypes.Monster)
            RefillShownList();
    }

    public void UpdateMarker_Player()
    {
        if (!m_MapObject_Player.IsAlive() || !m_MarkerPlayer.IsAlive())
            return;
        m_MarkerPlayer!.RectTransform.AnchoredPosition = ToMapPoint(m_MapObject_Player!.Transform.Position);
    }

    /// <summary>
    /// The player marker turns with the player's heading on the north-up map each frame; its place follows the
    /// half-second refresh of the other moving things.
    /// </summary>
    private void UpdatePlayer()
    {
        if (!m_MapObject_Player.IsAlive() || !m_MarkerPlayer.IsAlive())
            return;
        float heading = m_MapObject_Player!.Transform.EulerAngles.Y;
        m_MarkerPlayer!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -heading * MathF.PI / 180f);
    }

    /// <summary>One dot per queued point of the player's trail, oldest first.</summary>
    private void UpdateUserPosition()
    {
        var control = m_MapObject_Player.IsAlive() ? m_MapObject_Player!.Controllers?.NController as PlayerController : null;
        if (control is null)
            return;
        int i = 0;
        foreach (var point in control.m_movedPositionQueue)
        {
            if (i >= m_movedPointImages.Count)
                break;
            var dot = m_movedPointImages[i++];
            if (!dot.IsAlive())
                continue;
            dot.SceneObject.SetActive(true);
            dot.RectTransform.AnchoredPosition = point;
        }
        for (; i < m_movedPointImages.Count; i++)
            if (m_movedPointImages[i].IsAlive())
                m_movedPointImages[i].SceneObject.SetActive(false);
    }

    private void UpdateSelectedMarker()
    {
        if (!m_MarkerSelected.IsAlive())
            return;
        m_MarkerSelected!.SceneObject.SetActive(m_Selected_Object is not null);
        if (m_Selected_Object is null)
            return;
        if (!m_Selected_Object.IsValid)
        {
            m_Selected_Object = null;
            return;
        }
        m_MarkerSelected.RectTransform.AnchoredPosition = ToMapPoint(m_Selected_Object.Position);
    }

    public void UpdateMarker_Flag(bool active, Vector3 p)
    {
        if (!m_MarkerFlag.IsAlive())
            return;
        m_MarkerFlag!.SceneObject.SetActive(active);
        m_MarkerFlag.RectTransform.AnchoredPosition = new Vector2(p.X, p.Y);
    }

    public void ClearFlagMarker()
    {
        if (m_MarkerFlag.IsAlive())
            m_MarkerFlag!.SceneObject.SetActive(false);
    }

    /// <summary>Highlights the zones asked for by another screen; indices of 0 or below and missing zones are skipped.</summary>
    public void DrawZoneIndexList(int[] RefZoneIndexList)
    {
        var zones = ZoneManager.instance;
        if (!zones.IsAlive() || !m_MarkerSelected.IsAlive())
            return;
        foreach (int index in RefZoneIndexList)
        {
            if (index <= 0)
                continue;
            var zone = zones!.GetZone(index);
            if (!zone.IsAlive())
                continue;
            var copy = EngineObject.Instantiate(m_MarkerSelected!.SceneObject, m_MarkerPool);
            copy.SetActive(true);
            var rect = (RectTransform)copy.Transform;
            rect.AnchoredPosition = ToMapPoint(zone!.Transform.Position);
            m_DrawZoneList.Add(rect);
            KeepPlayerMarkerOnTop();
        }
    }
}
