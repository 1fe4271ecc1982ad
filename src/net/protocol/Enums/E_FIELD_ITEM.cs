namespace Share;

/// <summary>Limits of the field bag.</summary>
public enum E_FIELD_ITEM
{
    MAX_BAG_ITEM_RES_CNT = 300,
    MAX_BAG_ITEM_USE_CNT = 200,
}
