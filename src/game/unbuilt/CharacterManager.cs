using Share;

namespace Ostrel;

public partial class CharacterManager
{
    public static void OnSC_CharacterSkillPreset(SC_CharacterSetSkillPreset packet)
    {
    }

    public static void OnSC_CharacterSetSkillPresetHost(SC_CharacterSetSkillPresetHost packet)
    {
    }

    public static void OnSC_CharacterSkillPointBuy(SC_CharacterSkillPointBuy packet)
    {
    }

    public static void UpdateForm(CharacterObject character, int faceIndex, int hairIndex)
    {
    }
}

public partial class CharacterManager
{
    public static void EquipRimEffect(Hearth.SceneObject characterPart)
    {
    }
}
