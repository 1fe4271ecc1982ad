using Hearth;
using Share;

namespace Ostrel.UI;

/// <summary>Decides what a tapped reward opens: the one item it stands for, or the list of what it holds.</summary>
public static class UI_RewardPopupUtility
{
    public static UIBase? ShowPopup(ItemClientData? item)
    {
        if (item is null)
            return null;
        var reward = item.RewardProperties.RewardInfo;
        if (reward.Type == E_REWARD_TYPE.REWARD_RANDOM && reward.RefIndex == 0)
            return null;
        if (reward.Type != E_REWARD_TYPE.NONE && !reward.Type.IsReturnSingleItem())
        {
            var contents = ItemClientData.CreateRewardItems(reward, SelectedCharacterIndex(), true, true);
            if (contents.Count != 1)
                return UI_RewardPopupDetail.Show(contents);
            item = contents[0];
        }
        return UI_RewardPopup.Show(item);
    }

    /// <summary>As <see cref="ShowPopup(ItemClientData?)"/>, placed on the cutscene layer so that it stands above cutscene UI.</summary>
    public static UIBase? ShowPopup(ItemClientData? item, UIFrame.Layer layer)
    {
        var popup = ShowPopup(item);
        var manager = UIManager.instance;
        if (popup.IsAlive() && manager.IsAlive() && manager.GetLayerTransform(UIFrame.Layer.MOVIE_SCENE, UIFrame.SubLayer.NONE) is { } parent
            && parent.IsAlive())
        {
            var frame = popup.uiFrame;
            (frame.IsAlive() ? frame.Transform : popup.Transform).SetParent(parent, worldPositionStays: false);
        }
        return popup;
    }

    /// <summary>The class of the selected character, which decides the per-class lines of a reward; 0 without one.</summary>
    public static int SelectedCharacterIndex() => CharacterManager.GetSelectedCharacterObjectData()?.CharacterTableIndex ?? 0;
}
