using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>The conflict type icons, and the announcement of a coming conflict in the chat and the message line.</summary>
public static class UI_ConflictHelper
{
    public const string ICON_NAME_FORMAT = "Icon_{0}_{1}";

    public static Sprite? GetConflictIcon(E_FIELD_CONFLICT conflictType, ConflictIconType iconType, SceneObject? usingGameObject)
    {
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive())
            return null;
        return resources!.GetSpriteFromPool(string.Format(ICON_NAME_FORMAT, conflictType.ToSpriteAssetString(), iconType), usingGameObject, false);
    }

    /// <summary>Tells every player how many minutes remain until a conflict starts, and where.</summary>
    public static void ShowNextConflictMap(ConflictData conflictData, int remainSeconds)
    {
        var scene = SceneDataTable.instance.Get(conflictData.MapIndex);
        if (scene is null)
            return;
        int minutes = (int)Math.Round(remainSeconds / 60.0, MidpointRounding.ToEven);
        string message = string.Format(TextDataTable.instance.GetText(TextEnum.CONFLICT_START_FIELD_NOTI_FORMAT), minutes, scene.SceneName);
        var network = NetworkManager.instance;
        var chat = network.IsAlive() ? network!.chatDevice : null;
        chat?.OnRecvMessage(ChatMessage.Create(ChatChannelType.Field, message, E_CHAT_MSG_HOW_TYPE.NONE));
        UI_SystemMessage.Show(message, true);
    }
}
