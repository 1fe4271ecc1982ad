using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The picture of every field map inside the world map, and where the player's map lies in it.</summary>
[Authored]
public class UI_RealmMap : Behaviour
{
    [NotAuthored] public List<UI_RealmLocal> m_realmLocalList = [];

    protected override void OnCreate() => m_realmLocalList = [.. SceneObject.GetComponentsInChildren<UI_RealmLocal>(true)];

    public void UpdateView()
    {
        foreach (var local in m_realmLocalList)
            if (local.IsAlive())
                local.UpdateView();
    }

    /// <summary>The scroll position, 0 to 1 on each axis, that brings the player's map into view; (0, 0) when none is selected.</summary>
    public Vector2 GetUserPosition()
    {
        var selected = m_realmLocalList.FirstOrDefault(local => local.IsAlive() && local.IsUserSelected);
        if (!selected.IsAlive() || Transform is not RectTransform own || own.Parent is not RectTransform parent)
            return Vector2.Zero;
        var mapParent = selected!.Transform.Parent;
        var p = mapParent is RectTransform rect ? rect.AnchoredPosition : new Vector2(mapParent?.LocalPosition.X ?? 0, mapParent?.LocalPosition.Y ?? 0);
        var h = (own.Rect.Size - parent.Rect.Size) * 0.5f;
        return new Vector2(ScrollOn(p.X, h.X), ScrollOn(p.Y, h.Y));
    }

    /// <summary>A map no larger than its view on an axis has nothing to scroll there: the middle, not a division by zero.</summary>
    private static float ScrollOn(float position, float halfOverhang) => halfOverhang == 0f ? 0.5f : position / halfOverhang + 0.5f;
}
