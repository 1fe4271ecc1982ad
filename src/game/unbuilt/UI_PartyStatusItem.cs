/*
 * Represents one party member's status entry, with calls to set, mark and hide it.
 */
using Hearth;

namespace Ostrel;

public class UI_PartyStatusItem : UIBase
{
    /// <summary>
    /// Remains null after SetData, so callers must check it before use.
    /// </summary>
    public CharacterObject? Character => null;

    public SceneObject? EffectTargeting => null;

    public void SetData(CharacterObject character)
    {
    }

    public void SetActiveEffectTargeting(bool active)
    {
    }

    public void Hide()
    {
    }
}
