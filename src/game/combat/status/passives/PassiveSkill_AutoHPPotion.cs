using Hearth;

namespace Ostrel;

/// <summary>Drinks an HP potion for the local player when its health falls below the chosen share.</summary>
public class PassiveSkill_AutoHPPotion : PassiveSkillBase
{
    private const float DEFAULT_INTERVAL = 0.5f;

    // Starts due, so the first check is in the first frame.
    private RemainTime m_autoRemainTime = RemainTime.Zero;

    public override bool HasDoUpdate => true;

    public override void DoUpdate(LivingObject parent)
    {
        if (m_autoRemainTime > 0f)
            return;
        if (parent.LivingData is { } data && Configuration.AutoHPPotionCondition > data.Health.Value / data.MaxHealth.Value)
            parent.Controllers?.PotionController?.UsePotion(PotionType.HP);
        var app = GameApp.instance;
        m_autoRemainTime = app.IsAlive() ? app.PlayerAutoHPPotionInterval : DEFAULT_INTERVAL;
    }
}
