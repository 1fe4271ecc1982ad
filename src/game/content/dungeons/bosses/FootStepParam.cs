using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A boss's foot-step bands: each step shakes the camera and sounds by the nearest band the player stands in.</summary>
[Authored]
public class FootStepParam : Behaviour
{
    [Authored]
    public class FootStepCameraParam
    {
        /// <summary>Greatest boss-to-player distance at which the band applies.</summary>
        public float distance;

        public float power;

        /// <summary>Seconds of shaking.</summary>
        public float duration;

        /// <summary>Sound catalogue key, played at the boss.</summary>
        public string audioKey = "";
    }

    /// <summary>Tried in order, so listed from the nearest band outwards.</summary>
    public FootStepCameraParam[] FootStepCameraParams = [];
}
