/*
 * Arranges UI nodes under the canvas's layer and sub-layer nodes and controls which of those are
 * shown or take input. Enum values index the authored layer arrays, and the lookups built on them
 * feed parenting, sibling sorting, placing and raycaster switching. Sorting relies on priorities
 * remembered per node in m_siblingPriority, which the scene-load code also fills. The show filters
 * are kept in m_onLayers and m_onSubLayers, where null means no filter; temporary filters bypass
 * them so that RestoreLayer can return to the kept state.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel;

public partial class UIManager
{
    /// <summary>
    /// Returns null when a sub-layer is asked for but the layer node carries no UILayer, so the
    /// caller can tell it is missing; NONE asks for the layer node itself.
    /// </summary>
    public Transform? GetLayerTransform(UIFrame.Layer layer, UIFrame.SubLayer subLayer)
    {
        RectTransform? node = LayerNode(layer);
        if (!node.IsAlive() || subLayer == UIFrame.SubLayer.NONE)
            return node;
        UILayer? uiLayer = node.GetComponent<UILayer>();
        return uiLayer.IsAlive() ? SubLayerNode(uiLayer, subLayer) : null;
    }

    /// <summary>
    /// Unlike the overload above, falls back to the layer node when that node has no UILayer. A
    /// sub-layer index outside the authored array still gives null.
    /// </summary>
    public Transform? GetLayerTransform(UIFrame frame)
    {
        RectTransform? node = LayerNode(frame.uiLayer);
        if (!node.IsAlive())
            return null;
        UILayer? uiLayer = node.GetComponent<UILayer>();
        if (uiLayer.IsAlive() && frame.subLayer != UIFrame.SubLayer.NONE)
            return SubLayerNode(uiLayer, frame.subLayer);
        return node;
    }

    private RectTransform? LayerNode(UIFrame.Layer layer)
    {
        int index = (int)layer;
        // An index outside the authored array, such as a negative value or a layer the layout does
        // not list, gives null instead of throwing; callers test the result with IsAlive.
        return index >= 0 && index < m_uiLayers.Length ? m_uiLayers[index] : null;
    }

    private static RectTransform? SubLayerNode(UILayer layer, UIFrame.SubLayer subLayer)
    {
        int index = (int)subLayer;
        return index >= 0 && index < layer.SubLayers.Length ? layer.SubLayers[index] : null;
    }

    public void SetLayer(UIFrame frame, UIFrame.Layer layer, UIFrame.SubLayer subLayer) => SetLayer(frame.Transform, layer, subLayer);

    /// <summary>
    /// Moves the node only; a frame's own uiLayer and subLayer fields keep their values, and
    /// siblings are not sorted again.
    /// </summary>
    public void SetLayer(Transform node, UIFrame.Layer layer, UIFrame.SubLayer subLayer)
    {
        Transform? target = GetLayerTransform(layer, subLayer);
        if (!target.IsAlive())
            return;
        node.SetParent(target, worldPositionStays: false);
        UpdateNestedCanvasSortingLayer(node, target);
    }

    public void SetLayer(UIFrame frame)
    {
        Transform? target = GetLayerTransform(frame);
        if (target.IsAlive())
            frame.Transform.SetParent(target, worldPositionStays: false);
    }

    /// <summary>
    /// A canvas on the moved node has its own sorting layer name, so it takes over the target's;
    /// nothing changes unless both nodes have a canvas.
    /// </summary>
    private static void UpdateNestedCanvasSortingLayer(Transform node, Transform target)
    {
        Canvas? own = node.GetComponent<Canvas>();
        Canvas? targetCanvas = target.GetComponent<Canvas>();
        if (own.IsAlive() && targetCanvas.IsAlive())
            own.SortingLayerName = targetCanvas.SortingLayerName;
    }

    /// <summary>
    /// Frames naming the same group share one node under their layer: the first creates it, later
    /// ones find it by name. The sibling update must follow SetParent, because it sorts among the
    /// children of the current parent, here the group node.
    /// </summary>
    private void SetParentAndGroupping(UIFrame frame)
    {
        Transform? parent = GetLayerTransform(frame);
        if (parent.IsAlive() && !string.IsNullOrEmpty(frame.uiGroup))
        {
            Transform layerNode = parent;
            parent = FindChild(layerNode, frame.uiGroup);
            if (!parent.IsAlive())
                parent = NewGroupNode(layerNode, frame.uiGroup);
        }
        frame.Transform.SetParent(parent, worldPositionStays: false);
        UpdateSibling(frame);
    }

    /// <summary>
    /// Looks at direct children only and returns the first whose name matches exactly.
    /// </summary>
    private static Transform? FindChild(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == name)
                return parent.GetChild(i);
        }
        return null;
    }

    private static Transform NewGroupNode(Transform layerNode, string name)
    {
        var group = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)group.Transform;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.One;
        // Anchors from zero to one with a zero SizeDelta make the group cover its whole layer, so
        // frames inside are laid out as if they stood directly in it.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition3D = Vector3.Zero;
        rect.SizeDelta = Vector2.Zero;
        rect.SetParent(layerNode, worldPositionStays: false);
        return rect;
    }

    public void UpdateSibling(UIFrame frame) => UpdateSibling(frame.Transform, frame.SiblingOrder);

    /// <summary>
    /// Keeps a parent's children sorted by ascending priority: the node goes just after the last sibling whose
    /// priority is not above its own, so among equals the latest placed is drawn on top.
    /// </summary>
    public void UpdateSibling(Transform? node, int priority)
    {
        if (!node.IsAlive())
            return;
        // Recorded even when the node has no parent yet, so later sorting of its siblings can read
        // it.
        m_siblingPriority[node] = priority;
        Transform? parent = node.Parent;
        if (!parent.IsAlive())
            return;
        int index = 0;
        // Scans from the end for the last sibling not above the priority. With priorities 0, 5, 10
        // and a new node of 5 at the end, the match is at 1 and the node goes to 2. If none
        // matches, index stays 0 and the node goes first.
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            Transform child = parent.GetChild(i);
            if (child == node)
                continue;
            if (GetSiblingOrder(child) <= priority)
            {
                index = i + 1;
                break;
            }
        }
        // Taking the node out first shifts the children after it down by one.
        if (node.GetSiblingIndex() < index)
            index--;
        node.SetSiblingIndex(index);
    }

    /// <summary>
    /// A node never recorded, such as a group node made here, counts as priority 0.
    /// </summary>
    public int GetSiblingOrder(Transform node) => m_siblingPriority.TryGetValue(node, out int priority) ? priority : 0;

    /// <summary>
    /// Leaves the recorded priority alone, so the next UpdateSibling for this frame sorts it back
    /// into its place.
    /// </summary>
    public void ProcessTopUI(UIFrame? frame)
    {
        if (frame.IsAlive())
            frame.Transform.SetAsLastSibling();
    }

    public void ProcessBottomUI(UIFrame? frame)
    {
        if (frame.IsAlive())
            frame.Transform.SetAsFirstSibling();
    }

    public void OnLayer(UIFrame.Layer layer) => Place(LayerNode(layer), true);

    public void OffLayer(UIFrame.Layer layer) => Place(LayerNode(layer), false);

    public void OnSubLayer(UIFrame.SubLayer subLayer) => Place(UserSubLayer(subLayer), true);

    public void OffSubLayer(UIFrame.SubLayer subLayer) => Place(UserSubLayer(subLayer), false);

    /// <summary>
    /// Sub-layers are switched only within the USER layer; NONE is -1 and therefore yields null,
    /// which Place and EnableRaycaster ignore.
    /// </summary>
    private RectTransform? UserSubLayer(UIFrame.SubLayer subLayer)
    {
        RectTransform? user = LayerNode(UIFrame.Layer.USER);
        if (!user.IsAlive())
            return null;
        UILayer? layer = user.GetComponent<UILayer>();
        return layer.IsAlive() ? SubLayerNode(layer, subLayer) : null;
    }

    /// <summary>Hidden is a place, not a state: hidden UIs keep running and showing them costs nothing.</summary>
    private static void Place(Transform? node, bool show)
    {
        // Showing sets the local position to zero, so any other offset given to a layer node is
        // lost.
        if (node.IsAlive())
            node.LocalPosition = show ? Vector3.Zero : HIDDEN_LAYER_POSITION;
    }

    public void OnLayerAll()
    {
        m_onLayers = null;
        for (int i = 0; i < (int)UIFrame.Layer.COUNT; i++)
            OnLayer((UIFrame.Layer)i);
    }

    public void OnSubLayerAll()
    {
        m_onSubLayers = null;
        for (int i = 0; i < (int)UIFrame.SubLayer.COUNT; i++)
            OnSubLayer((UIFrame.SubLayer)i);
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so changing that list later alters what
    /// IsOnLayer and RestoreLayer see. Null shows every layer.
    /// </summary>
    public void OffLayerExcept(List<UIFrame.Layer>? layers)
    {
        m_onLayers = layers;
        ApplyLayers(layers);
    }

    public void OffSubLayerExcept(List<UIFrame.SubLayer>? subLayers)
    {
        m_onSubLayers = subLayers;
        ApplySubLayers(subLayers);
    }

    /// <summary>
    /// Moves the nodes without storing the list, so RestoreLayer can undo it and IsOnLayer does not
    /// reflect it. Null does nothing here.
    /// </summary>
    public void OffLayerExceptTemprary(List<UIFrame.Layer>? layers)
    {
        if (layers is not null)
            ApplyLayers(layers);
    }

    public void OffSubLayerExceptTemprary(List<UIFrame.SubLayer>? subLayers)
    {
        if (subLayers is not null)
            ApplySubLayers(subLayers);
    }

    private void ApplyLayers(List<UIFrame.Layer>? layers)
    {
        for (int i = 0; i < (int)UIFrame.Layer.COUNT; i++)
            Place(LayerNode((UIFrame.Layer)i), layers is null || layers.Contains((UIFrame.Layer)i));
    }

    private void ApplySubLayers(List<UIFrame.SubLayer>? subLayers)
    {
        for (int i = 0; i < (int)UIFrame.SubLayer.COUNT; i++)
            Place(UserSubLayer((UIFrame.SubLayer)i), subLayers is null || subLayers.Contains((UIFrame.SubLayer)i));
    }

    /// <summary>
    /// Replays the stored filters over every layer and sub-layer, which also overrides single
    /// OnLayer or OffLayer calls made since.
    /// </summary>
    public void RestoreLayer()
    {
        if (m_onLayers is not null)
            OffLayerExcept(m_onLayers);
        else
            OnLayerAll();
        if (m_onSubLayers is not null)
            OffSubLayerExcept(m_onSubLayers);
        else
            OnSubLayerAll();
    }

    /// <summary>
    /// Answers from the stored filters, not from where the nodes stand; subLayer matters only for
    /// USER.
    /// </summary>
    public bool IsOnLayer(UIFrame.Layer layer, UIFrame.SubLayer subLayer)
    {
        if (layer == UIFrame.Layer.USER)
        {
            if (m_onLayers is null || m_onSubLayers is null)
                return true;
            return m_onLayers.Contains(UIFrame.Layer.USER) && m_onSubLayers.Contains(subLayer);
        }
        return m_onLayers is null || m_onLayers.Contains(layer);
    }

    public void EnableLayerEventAll(bool on)
    {
        for (int i = 0; i < (int)UIFrame.Layer.COUNT; i++)
            EnableLayerEvent((UIFrame.Layer)i, on);
    }

    public void EnableLayerEvent(UIFrame.Layer layer, bool on) => EnableRaycaster(LayerNode(layer), on);

    public void EnableSubLayerEventAll(bool on)
    {
        for (int i = 0; i < (int)UIFrame.SubLayer.COUNT; i++)
            EnableSubLayerEvent((UIFrame.SubLayer)i, on);
    }

    public void EnableSubLayerEvent(UIFrame.SubLayer subLayer, bool on) => EnableRaycaster(UserSubLayer(subLayer), on);

    /// <summary>
    /// Input is switched apart from visibility: the node stays where it is, and one without a
    /// raycaster is left alone.
    /// </summary>
    private static void EnableRaycaster(Transform? node, bool on)
    {
        if (!node.IsAlive())
            return;
        CanvasRaycaster? raycaster = node.GetComponent<CanvasRaycaster>();
        if (raycaster.IsAlive())
            raycaster.Enabled = on;
    }
}
