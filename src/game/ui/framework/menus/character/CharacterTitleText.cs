/*
 * Holds the title and class emblem look-ups shared by the battle popup and the dashboard, which
 * pass in their own label, no-title wording and sprite owner.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>Writes the selected character's title, or a grey note that it has none.</summary>
internal static class CharacterTitleText
{
    private static readonly Color s_noTitle = new(114 / 255f, 114 / 255f, 114 / 255f, 1);

    public static void Show(Label? label, string noTitleText)
    {
        if (!label.IsAlive())
            return;
        // With no character selected the label keeps its text and colour.
        CharacterObjectData? selected = CharacterManager.GetSelectedCharacterObjectData();
        if (selected is null)
            return;
        // Title indexes start at 1; 0 or less means the character wears none.
        if (selected.TitleIndex < 1)
        {
            label.Text = noTitleText;
            label.Color = s_noTitle;
            return;
        }
        // An index that the table lacks gives an empty text. The colour is set back to white
        // because the label may still be grey from an earlier character without a title.
        label.Text = CharacterTitleDataTable.instance.ItemDictionary?.GetValueOrDefault(selected.TitleIndex)?.Name ?? "";
        label.Color = Color.White;
    }

    /// <summary>The class emblem's sprite of a character's class record.</summary>
    public static Sprite? ClassEmblem(CharacterObjectData data, SceneObject owner)
    {
        GameResourceManager? resources = GameResourceManager.instance;
        if (!resources.IsAlive() || CharacterDataTable.instance.GetItemFromPool(data.CharacterTableIndex) is not { } record)
            return null;
        return resources.GetSpriteFromPool(record.IconClassEmblem + "_InGame", owner);
    }
}
