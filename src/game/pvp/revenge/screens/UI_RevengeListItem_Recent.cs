using Hearth;

namespace Ostrel;

/// <summary>A recent killer, with the button that remembers it or the mark that it is remembered.</summary>
public sealed class UI_RevengeListItem_Recent : UI_RevengeListItem
{
    public SceneObject? memoryAdd;
    public SceneObject? memoryCompleted;

    public event Action<long> OnAddMemoryEvent = static _ => { };

    public override void UpdateView(RevengeTargetInfo? info, long selectedCharacterNumber)
    {
        base.UpdateView(info, selectedCharacterNumber);
        if (info is null)
            return;
        bool remembered = UserDataStorage.RevengeInfo.Value.IsInMemory(info.CharacterNumber);
        SetActive(memoryAdd, !remembered);
        SetActive(memoryCompleted, remembered);
    }

    public void OnClick_AddMemory() => OnAddMemoryEvent(m_CharacterNumber);
}
