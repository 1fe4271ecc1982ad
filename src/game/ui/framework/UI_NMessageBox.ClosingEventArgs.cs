using Ostrel.DataTypes;

namespace Ostrel;

public partial class UI_NMessageBox
{
    /// <summary>How the box is being closed; a handler sets <see cref="Cancel"/> to keep it open.</summary>
    public class ClosingEventArgs(DialogResults result, object? value) : EventArgs
    {
        public bool Cancel { get; set; }

        public DialogResults Result { get; set; } = result;

        public object? Value { get; set; } = value;
    }
}
