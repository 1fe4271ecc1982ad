/*
 * Describes a title with an empty name and icon, a white name colour, and three type and value
 * pairs matched by suffix 01 to 03, all 0.
 */
using Hearth;

namespace Ostrel;

public class CharacterTitleData
{
    public string Name => "";

    public string Icon => "";

    public Color NameColor => Color.White;

    public int StatusTypeIndex01 => 0;

    public int StatusValue01 => 0;

    public int StatusTypeIndex02 => 0;

    public int StatusValue02 => 0;

    public int StatusTypeIndex03 => 0;

    public int StatusValue03 => 0;
}
