/*
 * Redraws the class creation screen for a requested realm and class, where an index of -1 means
 * none is chosen. UpdateView is the hub: it makes the class's model if needed, compares the
 * request with the stored selection to decide what restarts, then updates camera, information
 * panels, highlight and preview in turn. The stored selection is overwritten only after those
 * steps, and the skill text and portraits are refreshed last because portraits depend on the new
 * selection. Realm changes also start a white flash that runs alongside the update as a task.
 */
using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using static Ostrel.LobbyUi;

namespace Ostrel;

public partial class UI_CharacterCreate
{
    /// <summary>
    /// FindAvailableSkill compares the slot icon's sprite name with this to refuse a locked skill,
    /// so the name carries state as well as a picture.
    /// </summary>
    private const string SPRITE_SKILL_LOCK = "ICON_SKILL_LOCK";
    private const string SPRITE_SKILL_ALPHA = "ICON_SKILL_ALPHA";
    private const string SPRITE_SKILL_EMPTY = "ICON_SKILL_EMPTY";
    private const string SPRITE_TAG_EMPIRE = "CharacterTag_OpenEmpireCharacter";
    private const string SPRITE_TAG_ALLIANCE = "CharacterTag_OpenAllianceCharacter";
    private const string PORTRAIT_NONE_SUFFIX = "_None";

    /// <summary>Shows the given realm and class; nothing in the game calls this form.</summary>
    public void UpdateView(bool forcePlayerSelectAnimation) =>
        UpdateView(m_SelectedRealmIndex, m_SelectedCharacterIndex, forcePlayerSelectAnimation, false);

    /// <summary>
    /// The central view update: stages the class's model, refreshes camera, panels and highlight, and restarts the
    /// preview when the class changes or when asked to.
    /// </summary>
    public void UpdateView(int realmIndex, int characterIndex, bool forcePlayerSelectAnimation, bool SkillAnimationOn)
    {
        // Keep the old selection: the comparisons below need it, and so does silencing the model
        // shown until now.
        int shownRealm = m_SelectedRealmIndex;
        int shownCharacter = m_SelectedCharacterIndex;
        // Comes first because the depth of field target and the preview both look the model up and
        // do nothing useful without it.
        StageNewModel(realmIndex, characterIndex);
        // Decides the preview of a newly chosen class: an owned one plays its select emotion, one
        // the account lacks plays its cutscene.
        bool owned = CharacterManager.IndexAtCharacterObjectDataIndex(characterIndex) >= 0;
        bool playSelectAnimation = forcePlayerSelectAnimation || realmIndex != shownRealm || characterIndex != shownCharacter;
        if (playSelectAnimation)
            StopAllSoundFromCharacter(shownCharacter);
        if (realmIndex != shownRealm && SceneObject.ActiveInHierarchy)
            StartTask(CO_ScreenFade());
        UpdateView_Camera(realmIndex, characterIndex);
        UpdateView_InfoPanels(realmIndex, characterIndex);
        UpdateView_ButtonHot(realmIndex, characterIndex);
        // Unlike playSelectAnimation, this ignores a change of realm alone: the models then swap
        // places but the preview is not restarted. A skill click is the reverse case: same realm
        // and class with SkillAnimationOn gives playSelectAnimation false and this true, so the
        // preview restarts from standing idle.
        bool setPreviewSystem = forcePlayerSelectAnimation || characterIndex != shownCharacter || SkillAnimationOn;
        UpdateView_PreviewSystem(realmIndex, characterIndex, setPreviewSystem, playSelectAnimation, SkillAnimationOn, owned);
        // Must precede UpdateButtonImage, since GetCharacterIcon reads m_SelectedCharacterIndex to
        // give the chosen class its full portrait.
        m_SelectedRealmIndex = realmIndex;
        m_SelectedCharacterIndex = characterIndex;
        if (characterIndex != shownCharacter)
        {
            // -1 counts as an empty slot, so the hint replaces the previous class's skill text.
            UpdateSkillDesc(-1);
            UpdateButtonImage();
        }
    }

    /// <summary>A class's model is made the first time the class is shown, and stands at the shown realm's place.</summary>
    private void StageNewModel(int realmIndex, int characterIndex)
    {
        if (m_Model.IsPreviewCharacterCreated(characterIndex))
            return;
        var model = m_Model.CreatePreviewCharacter(characterIndex);
        // Also the way out when no class is chosen: an index outside the class list creates
        // nothing.
        if (!model.IsAlive())
            return;
        EffectManager.PreLoadCharacterEffects(model, LOAD_PRIORITY.IMMEDIATELY);
        SetCharacterPosition(realmIndex, model);
        SetStandIdleTrigger(model);
    }

    /// <summary>The white flash of a realm change.</summary>
    public IEnumerator CO_ScreenFade() => ScreenFade(0.08f, 0.26f, 0.12f);

    public IEnumerator CO_ScreenFade2() => ScreenFade(0.01f, 0.02f, 0.12f);

    private IEnumerator ScreenFade(float fadeIn, float hold, float fadeOut)
    {
        // The fader is tested again after each wait, because it can be destroyed while the routine
        // is suspended.
        var fader = m_Fader;
        if (!fader.IsAlive())
            yield break;
        fader.SetFadeToWhite(fadeIn, 1f, 0f);
        while (fader.IsAlive() && fader.IsFading())
            yield return null;
        // The hold starts once the fade to white has finished, so a realm change takes about 0.08
        // + 0.26 + 0.12 = 0.46 seconds.
        yield return new WaitSeconds(hold);
        if (!fader.IsAlive())
            yield break;
        fader.SetFadeToWhiteClear(fadeOut, 1f);
        while (fader.IsAlive() && fader.IsFading())
            yield return null;
    }

    /// <summary>Owned classes and the chosen one show the full portrait, the others their "_None" variant.</summary>
    public void UpdateButtonImage()
    {
        var buttons = m_PanelSelectCharacter.All;
        var rows = m_Model.CharacterDatas;
        // Button i takes row i, so the row order must follow All: realm 1's three classes, then
        // realm 2's. With fewer rows than buttons, the remaining buttons keep their image.
        for (int i = 0; i < buttons.Length && i < rows.Count; i++)
        {
            var image = buttons[i].ImageIcon;
            if (image.IsAlive())
                image.Sprite = GetCharacterIcon(rows[i], image.SceneObject);
        }
    }

    public Sprite? GetCharacterIcon(CharacterDataRecord? data, SceneObject? goRef)
    {
        if (data is null)
            return null;
        string name = data.IconClassPortrait;
        if (CharacterManager.IndexAtCharacterObjectDataIndex(data.Index) < 0 && data.Index != m_SelectedCharacterIndex)
            name += PORTRAIT_NONE_SUFFIX;
        return PoolSprite(name, goRef);
    }

    public void UpdateView_ButtonHot(int realmIndex, int characterIndex)
    {
        // Both are list positions, not table indexes. Realm position 1 with class position 4
        // lights buttons[4] at k = 1; a class position that belongs to the other realm, or a
        // negative one, lights nothing.
        int p = m_Model.IndexAtRealmIndex(realmIndex);
        int a = m_Model.IndexAtCharacterIndex(characterIndex);
        var buttons = m_PanelSelectCharacter.All;
        for (int k = 0; k < 3; k++)
        {
            Show(buttons[k].ImageHot, p == 0 && a == k);
            Show(buttons[k + 3].ImageHot, p == 1 && a == k + 3);
        }
    }

    /// <summary>With a class chosen the preview places the camera; without one it looks at the realm's place.</summary>
    public void UpdateView_Camera(int realmIndex, int characterIndex)
    {
        var app = GameApp.instance;
        UpdateDOFTarget(app.IsAlive() ? app.GetMainCamera() : null, characterIndex);
        // Leaving early for a listed class keeps this from moving the container that the preview
        // may be placing.
        if (m_Model.IndexAtRealmIndex(realmIndex) < 0 || m_Model.IndexAtCharacterIndex(characterIndex) >= 0)
            return;
        var lobby = Main_CreateCharacter.Instance;
        var container = lobby.CameraSetting.CameraContainer;
        var location = lobby.Locations.GetCameraLocation(realmIndex);
        if (!container.IsAlive() || !location.IsAlive())
            return;
        lobby.MoveTo(container.SceneObject, location.Position, location.EulerAngles);
    }

    public void UpdateView_InfoPanels(int realmIndex, int characterIndex)
    {
        var panel = m_Panels.CharacterInfo;
        // A class without a realm matches no branch and leaves the panel as it was.
        if (realmIndex == -1 && characterIndex == -1)
        {
            Show(panel, false);
        }
        else if (realmIndex != -1 && characterIndex == -1)
        {
            Show(panel, false);
            UpdateView_RealmInfo(realmIndex);
        }
        else if (realmIndex != -1)
        {
            Show(panel, true);
            UpdateView_CharacterInfo(characterIndex);
        }
    }

    public void UpdateView_RealmInfo(int realmIndex)
    {
        // Both lookups throw before any widget is written, so a missing realm row or icon never
        // leaves the realm description half updated.
        var realm = m_Model.GetRealmDataAtIndex(realmIndex)
            ?? throw new InvalidOperationException("not found RealmData from table : " + realmIndex);
        var sprite = PoolSprite(realm.Icon, m_PanelRealmInfo.ImageIcon.IsAlive() ? m_PanelRealmInfo.ImageIcon.SceneObject : null)
            ?? throw new InvalidOperationException("not found Realm.Icon : " + realm.Icon);
        var info = m_PanelRealmInfo;
        // The table text marks line breaks with "<br>", which becomes a newline for the label.
        SetText(info.TextBoxName, realm.Name.Replace("<br>", "\n"));
        SetText(info.TextBoxDescription, realm.Description.Replace("<br>", "\n"));
        if (info.ImageIcon.IsAlive())
            info.ImageIcon.Sprite = sprite;
    }
}
