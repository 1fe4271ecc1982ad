namespace Share;

/// <summary>Kinds of growth materials.</summary>
public enum E_ITEM_MATERIAL_TYPE
{
    NONE = 0,
    EQUIP = 1,
    ESSENCE = 2,
}
