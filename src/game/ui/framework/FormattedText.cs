using System.Globalization;
using System.Text;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A label that shows a number through a format text; setting the number redraws the label.</summary>
[Authored]
public class FormattedText : Label
{
    private readonly StringBuilder sb = new();

    [AuthoredField]
    private float value;

    public string format = "{0}";

    public float Value
    {
        get => value;
        set
        {
            this.value = value;
            sb.Clear();
            sb.AppendFormat(CultureInfo.InvariantCulture, format, value);
            Text = sb.ToString();
        }
    }
}
