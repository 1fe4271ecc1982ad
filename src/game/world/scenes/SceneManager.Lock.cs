using Hearth;

namespace Ostrel;

/// <summary>Whether a map is closed to the player, for the map and quest screens.</summary>
public partial class SceneManager
{
    /// <summary>
    /// Locked with no row; open with no player character; otherwise locked below the level limit, for the other
    /// realm's map, or while the selected realm's entry quest group is not yet completed.
    /// </summary>
    public bool CheckLock(SceneData? sceneData)
    {
        if (sceneData is null)
            return true;
        var player = CharacterManager.Player;
        if (!player.IsAlive() || player!.LivingData is not { } data)
            return false;
        if (sceneData.LimitLevel != 0 && data.Level < sceneData.LimitLevel)
            return true;
        if (sceneData.CanEnterRealm is Share.E_REALM.EMPIRE or Share.E_REALM.ALLIANCE && sceneData.CanEnterRealm != player.Realm)
            return true;
        return !Singleton<SceneDataTable>.instance.CheckMapClear(sceneData);
    }
}
