/*
 * Hooks scene loading so that the field scene gets a test panel built in code. The panel's buttons
 * only send requests; its label is refreshed from the client's model, so a press shows there once
 * that model has changed. The serial of the weapon taken off links the two buttons.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Scenes;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Items;

/// <summary>
/// Stands in for the equipment screens the field does not have yet: once the field has loaded, a small panel shows the
/// weapon the client's model says the selected character wears, and two buttons ask the server to take it off and to
/// put it back on through the item traffic.
/// </summary>
public sealed class EquipProbe : IClientSetup
{
    public const string NO_WEAPON = "무기 없음";

    public void Prepare() => Scenes.SceneLoaded += OnLoaded;

    private static void OnLoaded(Scene scene)
    {
        // Other scenes load through the same event and get no panel.
        if (scene.Name != FieldSample.SceneName)
            return;
        var root = new SceneObject("EquipProbe", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        root.GetComponent<Canvas>()!.SortingOrder = 1000;
        var weapon = Add<Label>(root, "Weapon", new Vector2(0, 300), new Vector2(400, 40));
        root.AddComponent<Watcher>().Weapon = weapon;
        // Captured by both button handlers: once the weapon is off, the model no longer gives its
        // serial, so it is kept here for putting it back on. Zero means nothing has been taken off
        // through this panel.
        long serial = 0;
        AddButton(root, "Unequip", new Vector2(-130, 240), "벗기", () =>
        {
            var data = CharacterManager.GetSelectedCharacterObjectData();
            // With no weapon worn nothing is sent and the remembered serial stays, so a second
            // press does not lose it.
            if (data?.GetWeaponItemClientData() is { Serial: not 0 } worn)
            {
                serial = worn.Serial;
                PacketFlow_Item.CS_CharacterEquipSet_UnEquip(data.CharacterNumber, serial);
            }
        });
        AddButton(root, "Equip", new Vector2(130, 240), "입기", () =>
        {
            if (CharacterManager.GetSelectedCharacterObjectData() is { } data && serial != 0)
                PacketFlow_Item.CS_CharacterEquipSet_Equip(data.CharacterNumber, serial);
        });
    }

    private sealed class Watcher : Behaviour
    {
        /// <summary>
        /// Must be set right after the component is added, as Update dereferences it unchecked.
        /// </summary>
        public Label? Weapon;

        protected override void Update()
        {
            var worn = CharacterManager.GetSelectedCharacterObjectData()?.GetWeaponItemClientData();
            // A worn weapon without item data also reads as NO_WEAPON.
            Weapon!.Text = worn is { Serial: not 0 } && worn.ItemData is { } row ? row.ItemName : NO_WEAPON;
        }
    }

    private static void AddButton(SceneObject root, string name, Vector2 at, string caption, Action onClick)
    {
        var button = Add<Image>(root, name, at, new Vector2(200, 50)).SceneObject.AddComponent<Button>();
        var label = Add<Label>(button.SceneObject, "Label", Vector2.Zero, new Vector2(180, 40));
        label.Text = caption;
        label.Color = Color.Black;
        // Keeps the caption from catching the pointer in place of the button's image beneath it.
        label.RaycastTarget = false;
        button.OnClick.AddListener(onClick);
    }

    private static T Add<T>(SceneObject parent, string name, Vector2 position, Vector2 size) where T : Component
    {
        var obj = new SceneObject(name, typeof(RectTransform), typeof(T));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent.Transform, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return obj.GetComponent<T>()!;
    }
}
