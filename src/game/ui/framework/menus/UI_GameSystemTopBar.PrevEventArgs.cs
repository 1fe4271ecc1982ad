namespace Ostrel;

public partial class UI_GameSystemTopBar
{
    /// <summary>Lets a screen take the back step itself; a subscriber sets <see cref="Cancel"/> to keep the bar from going back.</summary>
    public sealed class PrevEventArgs : EventArgs
    {
        public bool Cancel { get; set; }
    }
}
