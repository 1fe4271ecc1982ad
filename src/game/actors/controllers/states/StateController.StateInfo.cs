using Hearth;

namespace Ostrel;

public partial class StateController
{
    /// <summary>One state on the actor, as the client keeps it.</summary>
    public class StateInfo
    {
        public byte stackCount;

        public StateHandler? stateHandler;

        public uint Uid { get; set; }

        public StateData StateData { get; set; } = null!;

        /// <summary>On the device's local clock.</summary>
        public DateTime ExpireTime { get; set; }

        /// <summary>Negative once the expiry has passed.</summary>
        public float RemainTime_s => (float)(ExpireTime - Time.WallTime.LocalDateTime).TotalSeconds;

        public void OnAdd() => stateHandler?.OnAdd();

        public void OnRemove() => stateHandler?.OnRemove();
    }
}
