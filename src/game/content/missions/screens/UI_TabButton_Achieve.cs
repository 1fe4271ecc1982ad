using Hearth;

namespace Ostrel;

/// <summary>An achievement tab, with the mark shown while its turn type has a reward to claim.</summary>
public class UI_TabButton_Achieve : UI_TabButton_Basic
{
    public SceneObject? AttentionIndicator;
}
