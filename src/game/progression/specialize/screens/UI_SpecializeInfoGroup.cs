/*
 * Clones a template into one cell for each specialisation and pairs cells with data by list index.
 * Init has to run first, since UpdateView and the selection have nothing to act on before it. A
 * click on a cell returns as its index to OnClick_Select, which hands the matching info to Parent
 * and marks the cell.
 */
using Hearth;

namespace Ostrel;

/// <summary>The specialisations of one category, a cell each in table order.</summary>
public class UI_SpecializeInfoGroup : UIBase
{
    public UI_SpecializeListItem? m_itemTemplate;

    public SpecializeCategory Category;

    [Hearth.Graph.NotAuthored] public List<UI_SpecializeListItem> uiInfoList = [];
    [Hearth.Graph.NotAuthored] public List<SpecializeInfo> InfoList = [];
    [Hearth.Graph.NotAuthored] public UI_Specialize? Parent;

    public void Init(List<SpecializeInfo>? list)
    {
        if (list is null || !m_itemTemplate.IsAlive())
            return;
        InfoList = list;
        for (int i = 0; i < list.Count; i++)
        {
            var copy = Instantiate(m_itemTemplate!.SceneObject, m_itemTemplate.Transform.Parent, worldPositionStays: false);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            copy.SetActive(true);
            var cell = copy.GetComponent<UI_SpecializeListItem>()!;
            // The lambda captures the variable, not its value. With i itself, each cell would
            // report list.Count after the loop.
            int index = i;
            cell.OnSelectClick += () => OnClick_Select(index);
            uiInfoList.Add(cell);
        }
    }

    public void UpdateView()
    {
        for (int i = 0; i < uiInfoList.Count && i < InfoList.Count; i++)
            uiInfoList[i].UpdateView(InfoList[i]);
    }

    public void OnClick_Select(int index)
    {
        if (index < 0 || index >= InfoList.Count || index >= uiInfoList.Count)
            return;
        // Clearing comes first, so that it cannot wipe the mark set below.
        Parent?.ClearSelection();
        Parent?.OnSelect(InfoList[index]);
        uiInfoList[index].Select = true;
    }

    public void Select(int index) => OnClick_Select(index);

    public void ClearSelection()
    {
        foreach (var cell in uiInfoList)
            cell.Select = false;
    }
}
