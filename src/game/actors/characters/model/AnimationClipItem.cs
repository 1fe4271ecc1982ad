using Hearth.Animation;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A clip offered by a clip container under the name of the animation state it overrides.</summary>
[Authored]
public class AnimationClipItem
{
    public string m_Name = "";
    public AnimationClip? m_AnimationClip;
    // Marks a clip meant only for the lobby; nothing reads it.
    public bool m_OnlyLobby;

    public string Name
    {
        get => m_Name;
        set => m_Name = value;
    }

    public AnimationClip? AnimationClip
    {
        get => m_AnimationClip;
        set => m_AnimationClip = value;
    }

    public bool OnlyLobby
    {
        get => m_OnlyLobby;
        set => m_OnlyLobby = value;
    }
}
