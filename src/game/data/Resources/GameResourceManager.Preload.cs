using System.Collections;
using AssetBundles;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class GameResourceManager
{
    /// <summary>Preloads the sounds of every trigger of the skill.</summary>
    public void PreLoadCharacterSkill(Skill? skill, LOAD_PRIORITY priority)
    {
        if (skill?.Triggers is not { } triggers || SoundManager.instance is not { } sound || !sound.IsAlive())
            return;
        foreach (var trigger in triggers)
        {
            foreach (var clip in trigger.Sounds)
                sound.PreLoadSound(clip.Key, priority);
        }
    }

    /// <summary>Preloads the sounds of the preview skill of the character class.</summary>
    public void PreLoadCharacterPreviewResources(int characterIndex, LOAD_PRIORITY priority)
    {
        if (Singleton<CharacterDataTable>.instance.GetItemFromPool(characterIndex) is not { } row)
            return;
        PreLoadCharacterSkill(Singleton<SkillDataTable>.instance.GetSkill(row.RefPreviewSkillEffect), priority);
    }

    /// <summary>Preloads the sounds of a character's attacks, skills, evade skill and specialisation skills.</summary>
    public void PreLoadCharacterResources(CharacterObject? character, LOAD_PRIORITY priority)
    {
        if (!character.IsAlive() || character!.Controllers?.ActiveSkillController is not { } skills)
            return;
        foreach (var skill in skills.Attacks)
            PreLoadCharacterSkill(skill, priority);
        foreach (var skill in skills.Skills)
            PreLoadCharacterSkill(skill, priority);
        PreLoadCharacterSkill(skills.SkillEvade, priority);
        foreach (var skill in skills.SkillSpecialize)
            PreLoadCharacterSkill(skill, priority);
    }

    /// <summary>
    /// Loads a scene, in place of the current one, from the downloaded archive "scene-" + its name in lower case;
    /// the archive is closed again once the scene stands. Scene changes go through the archive index instead.
    /// </summary>
    public IEnumerator LoadSceneAsync(string strSceneName)
    {
        var archiveName = "scene-" + strSceneName.ToLowerInvariant();
        Hearth.Assets.Archive? archive = Hearth.Assets.Archive.Find(archiveName);
        var opened = false;
        if (archive is null)
        {
            try
            {
                archive = Hearth.Assets.Archive.Open(Utility.GetLocalAssetBundleFullPath(archiveName));
                opened = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                or Hearth.Assets.ArchiveFormatException or InvalidOperationException)
            {
                Debug.LogError("LoadSceneAsync : " + e.Message);
                yield break;
            }
        }
        SceneLoadRequest? load = null;
        try
        {
            load = Scenes.LoadAsync(strSceneName);
        }
        catch (ArgumentException e)
        {
            Debug.LogError("LoadSceneAsync : " + e.Message);
        }
        while (load is { IsDone: false })
            yield return null;
        if (opened)
            archive.Unload(false);
    }
}
