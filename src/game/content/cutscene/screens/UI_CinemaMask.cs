using Hearth.Graph;

namespace Ostrel;

/// <summary>The letterbox bars of a cutscene; it deletes itself when its closing animation ends.</summary>
[Authored]
public class UI_CinemaMask : UIPopupTweenSeq
{
    public override bool Instant => true;
}
