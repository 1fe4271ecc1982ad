/*
 * Offers an intro message as a coroutine that ends at once.
 */
using System.Collections;
using Hearth;

namespace Ostrel;

public class UI_IntroMessageBox : Behaviour
{
    public static IEnumerator CoShowMessageBox(string message, Hearth.UI.Canvas? parent)
    {
        // Makes the method an iterator, so callers get a non-null enumerator that finishes on its
        // first MoveNext.
        yield break;
    }

    public void btnClose_Click()
    {
    }
}
