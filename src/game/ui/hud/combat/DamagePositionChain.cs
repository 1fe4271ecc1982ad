using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A fixed ring of ready-made number objects copied from one layout. Numbers take the objects in turn; under heavy
/// combat the ring wraps and the oldest number is taken over, so showing one never builds anything.
/// </summary>
public class DamagePositionChain(string layoutName)
{
    public const int MAX_STACK_COUNT = 20;

    private readonly List<UI_Damage> m_objectQueue = [];
    private int currentIndex;

    public string LayoutName { get; } = layoutName;

    public IReadOnlyList<UI_Damage> Objects => m_objectQueue;

    public int CurrentIndex => currentIndex;

    /// <summary>Asks for the ring's copies; each joins the ring, parked, as it arrives.</summary>
    public void PrepareStack()
    {
        UIManager? ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        for (int i = 0; i < MAX_STACK_COUNT; i++)
            ui!.NewAsync(LayoutName, (_, loaded) => Add(loaded));
    }

    internal void Add(object? loaded)
    {
        UI_Damage? number = LoadedUI.As<UI_Damage>(loaded);
        if (!number.IsAlive())
            return;
        number!.Park();
        m_objectQueue.Add(number);
    }

    /// <summary>Shows a number on the next object of the ring; nothing while no copy has arrived.</summary>
    public void Insert(long damage, LivingObject target, Transform? targetLink, Color color, UI_Damage.EffectType effectType)
    {
        if (m_objectQueue.Count == 0)
            return;
        if (currentIndex >= m_objectQueue.Count)
            currentIndex = 0;
        UI_Damage number = m_objectQueue[currentIndex];
        currentIndex++;
        if (!number.IsAlive())
            return;
        number.Unpark();
        if (number.m_uiMotionAnimator.IsAlive())
        {
            number.m_uiMotionAnimator!.Enabled = true;
            number.m_uiMotionAnimator.SetTrigger("Initialize");
        }
        number.Show(damage, target, targetLink, color, effectType);
    }
}
