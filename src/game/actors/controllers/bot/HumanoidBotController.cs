namespace Ostrel;

/// <summary>A player-like bot: its moving controller also hears of its state changes (sprint steps).</summary>
public class HumanoidBotController : BotController
{
    protected override void Start()
    {
        base.Start();
        var moving = this.OwnerControllers()?.MovingController;
        if (moving is not null)
            AIStateChanged += moving.OnStateChanged;
    }
}
