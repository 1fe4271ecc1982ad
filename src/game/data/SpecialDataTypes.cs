/// <summary>Storage and format variant of a table column; only FLOAT_PERCENTAGE changes the bytes of a table file.</summary>
public enum SpecialDataTypes
{
    NONE = 0,
    STRING_INDEX = 1,
    FLOAT_PERCENTAGE = 2,
    VECTOR3 = 3,
    ENUM_SAVE_TO_INT = 4,
    ENUM_SAVE_TO_STRING = 5,
    VECTOR3_POSY_TWO_DECIMAL_PLACES = 6,
    STRING_MULTI_LINE = 7,
    FLOAT_TWO_DECIMAL_PLACES = 8,
}
