namespace Ostrel;

public partial class UI_Gauge_PlayMonster
{
    /// <summary>The state line that follows one boss near the player.</summary>
    public class BossStatusMessageClass
    {
        public MonsterObject? Boss { get; set; }

        public UI_PlayerStatus_Message? PlayerStatusMessage { get; set; }

        /// <summary>Seen in the current refresh.</summary>
        public bool Existed { get; set; }
    }
}
