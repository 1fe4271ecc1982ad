using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>What the situation and ranking lines share: the class icon of a listed player and whose line is the player's own.</summary>
public static class ConflictStatView
{
    public const string JOB_ICON_SUFFIX = "_InGame";

    public static void ShowJobIcon(Image? icon, int characterIndex, SceneObject? owner)
    {
        var row = CharacterDataTable.instance.GetItemFromPool(characterIndex);
        var resources = GameResourceManager.instance;
        if (!icon.IsAlive() || row is null || !resources.IsAlive())
            return;
        icon!.Sprite = resources!.GetSpriteFromPool(row.IconClassEmblem + JOB_ICON_SUFFIX, owner);
    }

    /// <summary>The selected character's number, 0 without one.</summary>
    public static long SelectedCharacterNumber() => CharacterManager.GetSelectedCharacterObjectData()?.CharacterNumber ?? 0;

    public static bool IsMe(ConflictStat stat) => stat.charNo != 0 && stat.charNo == SelectedCharacterNumber();
}
