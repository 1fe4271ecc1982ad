/*
 * Builds its buttons once on awakening by cloning a prototype for each scene index found in the
 * scene table, then hides the prototype. Pressing a clone hands its scene row to the scene
 * manager. The close button and the back button both delete the frame that holds the list.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A developer's list of buttons, one per chosen scene, each jumping straight to it.</summary>
[Authored]
public class UI_ComboBox_DummyMap : UIBase
{
    public Button? m_protoButton;
    public int[] m_mapIndices = [];

    public override void OnAwake()
    {
        foreach (int index in m_mapIndices)
        {
            // An index with no row in the table is skipped, so the list can be shorter than
            // m_mapIndices.
            if (SceneDataTable.instance.Get(index) is { } row)
                CreateNewItem(row);
        }
        // Hidden after the loop, so the clones are taken from the prototype before it is switched
        // off.
        if (m_protoButton.IsAlive())
            m_protoButton.SceneObject.SetActive(false);
    }

    public void CreateNewItem(SceneData sceneData)
    {
        if (!m_protoButton.IsAlive())
            return;
        SceneObject item = EngineObject.Instantiate(m_protoButton.SceneObject);
        // The object name doubles as the caption: scene name and ID on the first line, scene file
        // name on the second.
        item.Name = $"{sceneData.SceneName}({sceneData.SceneID})\n{sceneData.SceneFileName}";
        Label? caption = item.GetComponentInChildren<Label>(includeInactive: true);
        if (caption.IsAlive())
            caption.Text = item.Name;
        Button? button = item.GetComponentInChildren<Button>(includeInactive: true);
        // The listener captures this call's own row, so each clone keeps its own target.
        if (button.IsAlive())
            button.OnClick.AddListener(() => GoTo(sceneData));
        item.Transform.SetParent(m_protoButton.Transform.Parent, worldPositionStays: false);
    }

    private static void GoTo(SceneData sceneData)
    {
        SceneManager? scenes = SceneManager.instance;
        if (scenes.IsAlive())
            scenes.GoToNextScene(sceneData);
    }

    public void OnClickClose() => DeleteOwnFrame();

    public override bool OnDownBackButton()
    {
        DeleteOwnFrame();
        return true;
    }

    private void DeleteOwnFrame()
    {
        UIManager? manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }
}
