using Hearth;
using Ostrel.DataTypes;

namespace Ostrel.UI;

/// <summary>Builds item slots from the slot presets: the layout a kind of list and a size name.</summary>
public class UI_ItemSlotCreater : Singleton<UI_ItemSlotCreater>
{
    public const string NO_PRESET = "Has no itemslot preset";

    // Resolves a layout's short name to the path the archives hold it under.
    private readonly PrefabStock m_layoutNames = new();

    public UI_ItemSlotEx? createItemSlot(ITEMSLOT_HOLDER_TYPE holderType, ITEMSLOT_VIEW_TYPE viewType, SceneObject parent)
    {
        var preset = Singleton<ItemSlotPresetDataTable>.instance.GetData(viewType, holderType)
            ?? throw new InvalidOperationException(NO_PRESET);
        if (string.IsNullOrEmpty(preset.Prefab))
            return null;
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive())
            return null;
        var template = resources.LoadFromPool<SceneObject>(m_layoutNames.GetUIPrefabFullName(preset.Prefab), PoolTypes.PrefabStock);
        if (!template.IsAlive())
            return null;
        var copy = EngineObject.Instantiate(template, parent.Transform, worldPositionStays: false);
        var slot = copy.GetComponent<UI_ItemSlotEx>();
        return slot.IsAlive() ? slot : null;
    }
}
