/*
 * Draws one row of the target list from an InfiltrationData and passes its click on to the owning
 * list. UpdateButton redraws the map through ShowMap when the target changes, then works out the
 * lock and the running state from the quest manager on every call. Each control is checked before
 * use, so a layout may leave some of them out.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One infiltration target: the map's name, description and world-map picture, its ticket fee, and a start button
/// that a missing quest locks and a running infiltration holds.
/// </summary>
[Authored]
public class UI_Infiltration_ListItem : UIBase
{
    public const string LOCKED_FORMAT = "<color=#FF3200>{0}</color>\n클리어 후 입장 가능";

    public Label? areaName;
    public Label? desc;
    public Label? requireTickets;
    public Label? lockedDesc;
    public Image? icon;
    public AspectFitter? iconFitter;
    public Button? start;
    public SceneObject? locked;
    public SceneObject? playing;

    [NotAuthored] public int refMapIndex;
    [NotAuthored] public UI_Infiltration? Owner;

    public void UpdateButton(InfiltrationData data)
    {
        // Name, description and picture depend on the map alone, so repeated updates of the same
        // target skip the sprite lookup; fee and lock are refreshed each time.
        if (data.RefMapIndex != refMapIndex)
        {
            refMapIndex = data.RefMapIndex;
            ShowMap(SceneDataTable.instance.Get(refMapIndex));
        }
        if (requireTickets.IsAlive())
            requireTickets!.Text = data.RequireTickets.ToString(CultureInfo.InvariantCulture);
        // Without an account or a selected realm the index is 0, which picks the empire's quest
        // group.
        int realm = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0;
        int group = data.RequireQuestGroupIndex(realm);
        var quests = QuestManager.instance;
        // A missing quest manager counts as locked, so the button stays off while completion can't
        // be checked.
        bool isLocked = !quests.IsAlive() || !quests!.IsCompletedMainQuestGroup(group);
        locked?.SetActive(isLocked);
        if (start.IsAlive())
            start!.Interactable = !isLocked;
        if (isLocked && lockedDesc.IsAlive())
            lockedDesc!.Text = string.Format(CultureInfo.InvariantCulture, LOCKED_FORMAT, QuestGroupDataTable.instance.Get(group)?.QuestGroupName ?? "");
        if (start.IsAlive() && start!.Interactable)
        {
            // The running quest isn't compared with this row's map: one infiltration holds the
            // start button of each unlocked row that is updated.
            bool running = quests.IsAlive() && quests!.CurInfiltrationQuest is not null;
            playing?.SetActive(running);
            if (running)
            {
                locked?.SetActive(false);
                start.Interactable = false;
            }
        }
        else
            playing?.SetActive(false);
    }

    private void ShowMap(SceneData? scene)
    {
        if (areaName.IsAlive())
            areaName!.Text = scene?.SceneName ?? "";
        if (desc.IsAlive())
            desc!.Text = scene?.SceneDesc ?? "";
        var resources = GameResourceManager.instance;
        if (!icon.IsAlive() || scene is null || !resources.IsAlive())
            return;
        var sprite = resources!.GetSpriteFromPool(scene.WorldmapIconName, icon!.SceneObject);
        icon.Sprite = sprite;
        // The ratio is width over height, so a 512 by 256 sprite gives 2; the height check keeps a
        // division by zero out of the fitter.
        if (sprite is not null && iconFitter.IsAlive() && sprite.Rect.Height > 0)
            iconFitter!.AspectRatio = sprite.Rect.Width / sprite.Rect.Height;
    }

    public void OnClick_Start()
    {
        if (Owner.IsAlive())
            Owner!.OnClick_Start(refMapIndex);
    }
}
