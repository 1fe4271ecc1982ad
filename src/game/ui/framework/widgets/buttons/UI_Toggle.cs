/*
 * Switches two lists of objects in opposition, once on creation from the current value and then on
 * each change of the toggle.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A toggle that shows one list of objects while on and the other while off.</summary>
[Authored]
public class UI_Toggle : Toggle
{
    public List<SceneObject?>? m_objectsWhenToggling;
    public List<SceneObject?>? m_objectsWhenUntoggling;

    public List<SceneObject?>? ObjectsWhenToggling => m_objectsWhenToggling;

    public List<SceneObject?>? ObjectsWhenUntoggling => m_objectsWhenUntoggling;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The starting value is applied directly, so the objects match the toggle before any
        // change is reported.
        ToggleObjectsActivity(IsOn);
        OnValueChanged.AddListener(ToggleObjectsActivity);
    }

    public void ToggleObjectsActivity(bool isToggled)
    {
        SetAll(m_objectsWhenToggling, isToggled);
        // The off list is applied last, so an object in both lists ends up active only while the
        // toggle is off.
        SetAll(m_objectsWhenUntoggling, !isToggled);
    }

    private static void SetAll(List<SceneObject?>? objects, bool active)
    {
        if (objects is null)
            return;
        foreach (SceneObject? each in objects)
        {
            if (each.IsAlive())
                each.SetActive(active);
        }
    }
}
