namespace Ostrel;

public abstract partial class Relay
{
    /// <summary>One step of a relay: run once, then checked until it reports itself complete.</summary>
    public abstract class Step
    {
        public bool IsDone { get; set; }

        public abstract bool IsComplete { get; }

        public abstract void OnExecute();
    }
}
