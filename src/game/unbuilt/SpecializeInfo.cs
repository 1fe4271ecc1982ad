/*
 * Adds properties to SpecializeInfo through an extension block; they ignore the receiver and
 * report null data, not owned and not activated.
 */
using Share;

namespace Ostrel;

public static class SpecializeInfoExtension
{
    extension(SpecializeInfo info)
    {
        public SpecializeData? Data => null;

        public bool Activated => false;

        public bool Owned => false;

        public SpecializeActiveType ActiveType => SpecializeActiveType.None;

        public float Cooldown => 0;
    }
}
