/*
 * Answers 0 for realm, preview effect and index, whichever character it describes.
 */
namespace Ostrel;

public class CharacterDataRecord
{
    public int Realm => 0;

    public int RefPreviewSkillEffect => 0;

    public int Index => 0;
}
