using Hearth;

namespace Ostrel;

/// <summary>A remembered target, with the button that forgets it.</summary>
public sealed class UI_RevengeListItem_Memory : UI_RevengeListItem
{
    public SceneObject? memoryDelete;

    public event Action<long> OnRemoveMemoryEvent = static _ => { };

    public void OnClick_RemoveMemory() => OnRemoveMemoryEvent(m_CharacterNumber);
}
