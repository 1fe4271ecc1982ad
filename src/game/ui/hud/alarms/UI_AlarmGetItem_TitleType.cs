using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The multi-item notice: a panel of item thumbnails that opens by its animator and closes after its delay.</summary>
public class UI_AlarmGetItem_TitleType : UIBase
{
    public const string SHOW_PARAMETER = "Show";

    public UI_ItemThumbnail? rewardItemProto;
    public Animator? animator;
    public GridLayout? layoutGroup;

    [NotAuthored] public List<UI_ItemThumbnail> rewardItem = [];
    [NotAuthored] public float delay;

    public override void OnAwake()
    {
        base.OnAwake();
        if (rewardItemProto.IsAlive())
            rewardItem.Add(rewardItemProto!);
    }

    public void UpdateView(ItemClientData[] items, float delay)
    {
        ReserveItems(items.Length);
        for (int i = 0; i < items.Length; i++)
            rewardItem[i].UpdateView(items[i]);
        this.delay = delay;
    }

    /// <summary>Clones the template until there are enough thumbnails; shows the first <paramref name="count"/> and hides the rest.</summary>
    public void ReserveItems(int count)
    {
        Transform? grid = layoutGroup.IsAlive() ? layoutGroup!.Transform : null;
        while (rewardItem.Count < count && rewardItemProto.IsAlive())
        {
            SceneObject copy = Instantiate(rewardItemProto!.SceneObject, grid ?? rewardItemProto.Transform.Parent, worldPositionStays: false);
            rewardItem.Add(copy.GetComponent<UI_ItemThumbnail>()!);
        }
        for (int i = 0; i < rewardItem.Count; i++)
            rewardItem[i].SceneObject.SetActive(i < count);
    }

    public override void Open()
    {
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        if (!animator.IsAlive())
            return;
        animator!.Enabled = true;
        animator.SetBool(SHOW_PARAMETER, true);
    }

    public override void Close()
    {
        if (animator.IsAlive())
            animator!.SetBool(SHOW_PARAMETER, false);
        else
            OnCloseEnd();
    }

    /// <summary>The animation event at the end of the closing animation.</summary>
    public void OnCloseEnd()
    {
        if (animator.IsAlive())
            animator!.Enabled = false;
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (delay <= 0)
            return;
        delay -= Time.DeltaTime;
        if (delay <= 0)
            Close();
    }
}
