using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>The states of one actor on the HUD: a compact icon row, or unfolded, a scrolling list with descriptions.</summary>
[Authored]
public class UI_PlayerState : UIBase
{
    public UI_PlayerStateList? playerStateList;
    public UI_PlayerStateListExt? playerStateListExt;
    public PlayerStateViewInfo? viewInfo;
    public bool extend;

    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateList();
    }

    protected override void OnEnable()
    {
        if (viewInfo.IsAlive())
            viewInfo.OnStateChangedEvent += StateChanged;
        UpdateList();
    }

    protected override void OnDisable()
    {
        if (viewInfo.IsAlive())
            viewInfo.OnStateChangedEvent -= StateChanged;
    }

    public void UpdateList()
    {
        if (playerStateList.IsAlive())
            playerStateList.SceneObject.SetActive(!extend);
        if (playerStateListExt.IsAlive())
            playerStateListExt.SceneObject.SetActive(extend);
        if (!extend && playerStateList.IsAlive())
            playerStateList.UpdateView();
    }

    public void Toggle()
    {
        extend = !extend;
        UpdateList();
    }

    public void Extend()
    {
        extend = true;
        UpdateList();
    }

    public void Fold()
    {
        extend = false;
        UpdateList();
    }

    /// <summary>An actor left with no visible state folds back to the compact row.</summary>
    public void StateChanged()
    {
        if (!viewInfo.IsAlive() || !viewInfo.Empty)
            return;
        extend = false;
        UpdateList();
    }
}
