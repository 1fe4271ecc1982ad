namespace Ostrel.Tests.UI;

/// <summary>A UI that counts the hooks it was offered and answers the back key as told.</summary>
public class TestPopup : UIBase
{
    public int Awakened;
    public int BackKeysOffered;
    public bool TakesBackKey;

    public override void OnAwake() => Awakened++;

    public override bool OnDownBackButton()
    {
        BackKeysOffered++;
        return TakesBackKey;
    }
}
