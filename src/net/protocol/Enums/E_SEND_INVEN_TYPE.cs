namespace Share;

/// <summary>Which inventory an item list belongs to.</summary>
public enum E_SEND_INVEN_TYPE : byte
{
    COMMON = 0,
    PREVIEW_EQUIP = 1,
    CHARACTER = 2,
}
