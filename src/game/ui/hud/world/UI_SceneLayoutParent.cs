using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A UI container that applies the scene layouts of all its children, switched-off ones included, when it starts.</summary>
[Authored]
public class UI_SceneLayoutParent : Behaviour
{
    /// <summary>Shared by every parent: gathering the children allocates nothing.</summary>
    private static readonly List<UI_SceneLayout> m_layoutTemp = [];

    protected override void Start()
    {
        SceneManager? scenes = SceneManager.instance;
        SceneData? current = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        if (current is not null)
            LoadLayout(current.Type);
    }

    public void LoadLayout(SceneData.SceneType sceneType) => ForEachLayout(layout => layout.LoadLayout(sceneType));

    public void SaveLayout(SceneData.SceneType sceneType) => ForEachLayout(layout => layout.SaveLayout(sceneType));

    public void RemoveLayout(SceneData.SceneType sceneType) => ForEachLayout(layout => layout.RemoveLayout(sceneType));

    private void ForEachLayout(Action<UI_SceneLayout> action)
    {
        m_layoutTemp.Clear();
        m_layoutTemp.AddRange(SceneObject.GetComponentsInChildren<UI_SceneLayout>(includeInactive: true));
        foreach (UI_SceneLayout layout in m_layoutTemp)
            action(layout);
        m_layoutTemp.Clear();
    }
}
