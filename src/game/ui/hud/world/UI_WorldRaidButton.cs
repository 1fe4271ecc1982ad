using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The realm raid button of the world map, shown with its related objects only to the realm it is for.</summary>
[Authored]
public class UI_WorldRaidButton : Behaviour
{
    public int m_realmIndex;
    public List<SceneObject?> m_relatedObjects = [];

    protected override void OnCreate()
    {
        int selected = UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? -1;
        bool shown = selected == m_realmIndex;
        SceneObject.SetActive(shown);
        foreach (SceneObject? related in m_relatedObjects)
        {
            if (related.IsAlive())
                related!.SetActive(shown);
        }
    }

    public void OnClick_RaidButton()
    {
    }
}
