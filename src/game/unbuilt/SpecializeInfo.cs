using Share;

namespace Ostrel;

public static class SpecializeInfoExtension
{
    extension(SpecializeInfo info)
    {
        public SpecializeData? Data => null;
    }
}
