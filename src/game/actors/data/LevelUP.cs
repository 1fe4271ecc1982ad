using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>The level-up effect's number: the new level written into the text and its outline.</summary>
[Authored]
public class LevelUP : Behaviour
{
    public WorldText? LevelText;
    public WorldText? LevelTextOutline;

    public void SetLevel(int iLevel)
    {
        string text = iLevel.ToString(CultureInfo.InvariantCulture);
        if (LevelText.IsAlive())
            LevelText.Text = text;
        if (LevelTextOutline.IsAlive())
            LevelTextOutline.Text = text;
    }
}
