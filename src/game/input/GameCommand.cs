namespace Ostrel;

/// <summary>
/// The vocabulary of controlled actors: one record a frame with a movement vector and a set of button bits, delivered
/// to the actor's listener by its translator.
/// </summary>
public static class GameCommand
{
    [Flags]
    public enum Button : uint
    {
        None = 0,
        Clear = 2,
        MoveToward = 4,
        Move = 8,
        Attack = 16,
        Skill1 = 32,
        Skill2 = 64,
        Skill3 = 128,
        Skill4 = 256,
        Evasion = 512,
        Specialize1 = 1024,
        Specialize2 = 2048,
        Jump = 4096,
        Potion = 8192,
    }

    public struct Info
    {
        public float horizontalMove;
        public float verticalMove;
        public uint codeFlag;

        /// <summary>True when every bit of the code is set; <see cref="Button.None"/> is always contained.</summary>
        public readonly bool Contains(Button code) => (codeFlag & (uint)code) == (uint)code;

        /// <summary>No button bits; the axes are not looked at.</summary>
        public readonly bool IsEmpty() => codeFlag == 0;

        public void Clear()
        {
            horizontalMove = 0;
            verticalMove = 0;
            codeFlag = 0;
        }

        public void Add(Button code) => codeFlag |= (uint)code;

        public void Remove(Button code) => codeFlag &= ~(uint)code;

        /// <summary>Each axis takes the other's value only when it is strictly larger in size, so on a tie this one's stays.</summary>
        public void Merge(Info otherInfo)
        {
            if (MathF.Abs(otherInfo.horizontalMove) > MathF.Abs(horizontalMove))
                horizontalMove = otherInfo.horizontalMove;
            if (MathF.Abs(otherInfo.verticalMove) > MathF.Abs(verticalMove))
                verticalMove = otherInfo.verticalMove;
            codeFlag |= otherInfo.codeFlag;
        }
    }

    public interface Listener
    {
        void OnInput(Info commandInfo);
    }
}
