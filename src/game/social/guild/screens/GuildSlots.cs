using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>One row of a guild list: it knows its place in the list and redraws from the model when refreshed.</summary>
[Authored]
public abstract class GuildSlot : Behaviour
{
    [NotAuthored] public int m_slotIndex;

    public abstract void OnRefresh();
}

/// <summary>
/// The rows of a guild list, copied from the list's inactive row template (the content's first child) as the
/// list grows, and hidden beyond its size; each shown row is told its index and refreshed.
/// </summary>
public static class GuildSlots
{
    public static void Resize<T>(ScrollArea? list, int count) where T : GuildSlot
    {
        if (!list.IsAlive())
            return;
        var content = list.Content.IsAlive() ? list.Content : list.Transform.GetChild(0);
        if (!content.IsAlive() || content.Transform.ChildCount == 0)
            return;
        var template = content.Transform.GetChild(0).SceneObject;
        while (content.Transform.ChildCount - 1 < count)
        {
            var copy = EngineObject.Instantiate(template, content.Transform, worldPositionStays: false);
            copy.SetActive(false);
        }
        for (int i = 1; i < content.Transform.ChildCount; i++)
        {
            var row = content.Transform.GetChild(i).SceneObject;
            bool shown = i - 1 < count;
            row.SetActive(shown);
            if (shown && row.GetComponent<T>() is { } slot && slot.IsAlive())
            {
                slot.m_slotIndex = i - 1;
                slot.OnRefresh();
            }
        }
    }

    /// <summary>Shows exactly the panel at <paramref name="index"/>; missing panels are skipped.</summary>
    public static void ShowOnly(SceneObject?[] panels, int index)
    {
        for (int i = 0; i < panels.Length; i++)
        {
            if (panels[i].IsAlive())
                panels[i]!.SetActive(i == index);
        }
    }

    /// <summary>A frame-stepped task that runs <paramref name="step"/> at once and then once a second.</summary>
    public static System.Collections.IEnumerator EverySecond(Action step)
    {
        while (true)
        {
            step();
            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>The keys of the entries whose expiry has come.</summary>
    public static List<long> Lapsed<T>(int count, Func<int, T> entryAt, Func<T, long> expiry, Func<T, long> key)
    {
        var lapsed = new List<long>();
        for (int i = 0; i < count; i++)
        {
            var entry = entryAt(i);
            if (GuildManager.ExpireTimeSpan(expiry(entry)) <= 0)
                lapsed.Add(key(entry));
        }
        return lapsed;
    }

    public static void SetActive(SceneObject? node, bool active)
    {
        if (node.IsAlive())
            node.SetActive(active);
    }

    public static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
