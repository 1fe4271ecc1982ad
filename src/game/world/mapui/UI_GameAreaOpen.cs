using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A notice naming a field map that has become available.</summary>
[Authored]
public class UI_GameAreaOpen : UIPopupAnimate
{
    public Label? mapName;

    /// <summary>Shows the name of the map with that scene id; an unknown id leaves the name as it was.</summary>
    public void UpdateView(int mapIndex)
    {
        var row = SceneDataTable.instance.Get(mapIndex);
        if (row is not null && mapName.IsAlive())
            mapName!.Text = row.SceneName;
    }
}
