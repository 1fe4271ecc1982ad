using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// A loadable set of override clips: each item names the animation state whose clip it replaces. Weapons deliver
/// theirs under "Character/Prefab/AniClipContainer", skills at the path their row names.
/// </summary>
[Authored]
public sealed class AnimationClipContainer : Behaviour
{
    public AnimationClipItemCollection m_Items = new();

    public AnimationClipItemCollection Items => m_Items;
}
