using Hearth.Graph;
namespace Hearth.UI;

/// <summary>
/// Fades and locks a whole subtree: its alpha multiplies the alpha of every graphic below, and it can make the
/// controls below not interactable or let pointers pass through them. With <see cref="IgnoreParentGroups"/> the groups
/// above it stop counting.
/// </summary>
[Authored]
public sealed class CanvasGroup : Behaviour
{
    [field: AuthoredField]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1;

    [field: AuthoredField]
    public bool Interactable { get; set; } = true;

    [field: AuthoredField]
    public bool BlocksRaycasts { get; set; } = true;

    [field: AuthoredField]
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether controls under <paramref name="obj"/> may be used, after every group above it.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.ComponentList())
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
