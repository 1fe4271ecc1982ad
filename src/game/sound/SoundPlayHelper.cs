using Hearth;
using Hearth.Graph;

namespace Ostrel;

public enum SoundRepeatOption
{
    /// <summary>Overlapping plays each get an instance of their own.</summary>
    Repeat = 0,
    /// <summary>A new play restarts the one instance.</summary>
    Once = 1,
}

/// <summary>Marks a sound template with whether its plays may overlap.</summary>
[Authored]
public class SoundPlayHelper : Behaviour
{
    public SoundRepeatOption m_soundRepeatOption = SoundRepeatOption.Repeat;

    public SoundRepeatOption SoundRepeatOption => m_soundRepeatOption;
}
