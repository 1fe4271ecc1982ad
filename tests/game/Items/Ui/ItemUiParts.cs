/*
 * Builds widgets for the tests without a prefab, and tells whether a part is switched on. Build
 * fills the widget's public fields by reflection, asking Part for a new child node for each, while
 * the root is inactive; switching the root on comes last, so the widget wakes with its references
 * in place.
 */
using System.Reflection;
using Hearth;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel.Tests.Items.Ui;

/// <summary>Builds a widget with every one of its layout references set to a fresh node of its own.</summary>
internal static class ItemUiParts
{
    public static T Build<T>(string name = "Widget") where T : Component
    {
        var root = new SceneObject(name, typeof(RectTransform));
        root.SetActive(false);
        var widget = root.AddComponent<T>();
        // Inherited public fields are included. Abstract component types, UI_ItemSlotHolder, and
        // fields that are neither components nor scene objects keep their value.
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var type = field.FieldType;
            if (type == typeof(SceneObject))
                field.SetValue(widget, Part(root, field.Name, null).SceneObject);
            else if (typeof(Component).IsAssignableFrom(type) && type != typeof(UI_ItemSlotHolder) && !type.IsAbstract)
                field.SetValue(widget, Part(root, field.Name, type));
        }
        root.SetActive(true);
        return widget;
    }

    private static Component Part(SceneObject root, string name, Type? type)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        // Only the outer widget is filled: a part that is itself a widget gets no references of
        // its own, and a test that needs them sets them by hand.
        return type is null ? node.Transform : node.AddComponent(type);
    }

    /// <summary>
    /// Reads the part's own switch, not its parents', so a part under a hidden parent can still
    /// count as shown.
    /// </summary>
    public static bool Shown(Component? part) => part.IsAlive() && part.SceneObject.ActiveSelf;

    public static bool Shown(SceneObject? part) => part.IsAlive() && part.ActiveSelf;
}
