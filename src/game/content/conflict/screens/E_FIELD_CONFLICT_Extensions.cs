using Share;

namespace Ostrel;

/// <summary>The sprite word and the title of each conflict type.</summary>
public static class E_FIELD_CONFLICT_Extensions
{
    public static string ToSpriteAssetString(this E_FIELD_CONFLICT conflictType) => conflictType switch
    {
        E_FIELD_CONFLICT.AREA_CONQUEST => "Occupation",
        E_FIELD_CONFLICT.DEATH_MATCH => "DeathMatch",
        E_FIELD_CONFLICT.BASE_CONQUEST or E_FIELD_CONFLICT.BASE_CONQUEST2 => "AreaOccupation",
        _ => "",
    };

    /// <summary>The type's title from the text table; what the result screens show when no row is known.</summary>
    public static string ToTitleString(this E_FIELD_CONFLICT conflictType) => conflictType switch
    {
        E_FIELD_CONFLICT.AREA_CONQUEST => TextDataTable.instance.GetText(TextEnum.CONFLICT_TITLE_AREA_CONQUEST),
        E_FIELD_CONFLICT.DEATH_MATCH => TextDataTable.instance.GetText(TextEnum.CONFLICT_TITLE_DEATH_MATCH),
        E_FIELD_CONFLICT.BASE_CONQUEST or E_FIELD_CONFLICT.BASE_CONQUEST2 => TextDataTable.instance.GetText(TextEnum.CONFLICT_TITLE_BASE_CONQUEST),
        _ => "",
    };
}
