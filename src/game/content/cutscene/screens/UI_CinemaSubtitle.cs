using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The subtitle line of a cutscene; it deletes itself when its closing animation ends.</summary>
[Authored]
public class UI_CinemaSubtitle : UIPopupTweenSeq
{
    public Label? subtitle;

    public override bool Instant => true;

    /// <summary>Sets the line as given, without look-up or formatting.</summary>
    public string Subtitle
    {
        set
        {
            if (subtitle.IsAlive())
                subtitle!.Text = value;
        }
    }
}
