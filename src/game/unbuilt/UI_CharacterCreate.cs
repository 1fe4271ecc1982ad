/*
 * Adds skill button handlers, preview calls and Model members to the partial character creation
 * class. The void methods have empty bodies, so calling them in any order changes nothing.
 */
using Hearth.Rendering;

namespace Ostrel;

public partial class UI_CharacterCreate
{
    public void btnSkill01_Click()
    {
    }

    public void btnSkill02_Click()
    {
    }

    public void btnSkill03_Click()
    {
    }

    public void btnSkill04_Click()
    {
    }

    public void ResetSkillCooltimeUI()
    {
    }

    public void UpdateSkillDesc(int skillIndex)
    {
    }

    public void StopAllSoundFromCharacter(int characterIndex)
    {
    }

    public void UpdateDOFTarget(Camera? camera, int characterIndex)
    {
    }

    public void SetCharacterPosition(int realmIndex, CharacterObject? character)
    {
    }

    public void SetStandIdleTrigger(CharacterObject? characterObject)
    {
    }

    /// <summary>
    /// Static, unlike SetStandIdleTrigger, so it can be called without a creation screen; a null
    /// character is accepted.
    /// </summary>
    public static void SetAnimationState(CharacterObject? characterObject, AnimState state)
    {
    }

    public void UpdateView_PreviewSystem(int realmIndex, int characterIndex, bool setPreviewSystem, bool playSelectAnimation, bool skillAnimaitionOn, bool isCreated)
    {
    }

    public partial class Model
    {
        /// <summary>
        /// Agrees with CreatePreviewCharacter, which yields no object for any index.
        /// </summary>
        public bool IsPreviewCharacterCreated(int characterIndex) => false;

        /// <summary>
        /// Returns null for every index, so callers must check before positioning or animating the
        /// result.
        /// </summary>
        public CharacterObject? CreatePreviewCharacter(int characterIndex) => null;
    }
}
