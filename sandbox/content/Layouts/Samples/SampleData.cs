using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>What the sample fillers share: finding a piece of a copied row by name and filling lists with copies.</summary>
public static class SampleData
{
    public static readonly (string Name, int Grade, string Icon)[] Items =
    [
        ("수호자의 장검", 4, "sword"), ("떡갈나무 방패", 2, "shield"), ("별빛 보석", 5, "gem"), ("여행자의 가방", 1, "bag"),
        ("초보자의 검", 1, "sword"), ("기사단 방패", 3, "shield"), ("황혼의 별", 6, "star"), ("청금석", 3, "gem"),
        ("낡은 지도", 2, "map"), ("봉인된 두루마리", 4, "quest"), ("작은 금화 주머니", 1, "gold"), ("용사의 증표", 5, "star"),
    ];

    /// <summary>The first component of that type on an object of that name under <paramref name="root"/>.</summary>
    public static T Part<T>(SceneObject root, string name) where T : Component
    {
        var part = root.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault(c => c.SceneObject.Name == name);
        return part.IsAlive() ? part : throw new InvalidOperationException($"{root.Name} has no {typeof(T).Name} on an object named {name}");
    }

    /// <summary>Copies the list's row template once per entry and lets <paramref name="fill"/> fill each copy.</summary>
    public static void Fill<T>(ScrollArea list, IEnumerable<T> entries, Action<SceneObject, T> fill)
    {
        // A copied scroll area does not keep its content reference; the kit always makes the content its first child.
        var content = list.Content.IsAlive() ? list.Content : list.Transform.GetChild(0);
        var template = content.Transform.GetChild(0).SceneObject;
        foreach (var entry in entries)
        {
            var row = EngineObject.Instantiate(template, content.Transform, worldPositionStays: false);
            row.SetActive(true);
            fill(row, entry);
        }
    }

    /// <summary>
    /// Copies a recycling list's slot once per entry and stacks the copies down from the list's top, as the list places
    /// its slots, letting <paramref name="fill"/> fill each copy.
    /// </summary>
    public static void FillSlots<T>(UI_ScrollViewTemplate list, IReadOnlyList<T> entries, Action<SceneObject, T> fill)
    {
        var proto = list.m_proto!;
        float step = proto.SizeDelta.Y + list.m_spacing.Y;
        for (int i = 0; i < entries.Count; i++)
        {
            var row = EngineObject.Instantiate(proto.SceneObject, proto.Parent, worldPositionStays: false);
            row.SetActive(true);
            ((RectTransform)row.Transform).AnchoredPosition = new System.Numerics.Vector2(list.m_spacing.X, -list.m_spacing.Y - i * step);
            fill(row, entries[i]);
        }
    }

    /// <summary>Shows an item in a slot: its grade's frame, its icon and, above one, its count.</summary>
    public static void ShowItem(Image slot, int grade, string icon, int count = 1, bool isNew = false)
    {
        slot.Sprite = UiSprites.Find(Sprites.UiSpriteCatalog.Slot(grade));
        var picture = Part<Image>(slot.SceneObject, "Icon");
        picture.Sprite = UiSprites.Find(icon);
        picture.SceneObject.SetActive(true);
        Part<Label>(slot.SceneObject, "Count").Text = count > 1 ? count.ToString("N0") : "";
        Part<Image>(slot.SceneObject, "Badge").SceneObject.SetActive(isNew);
    }
}
