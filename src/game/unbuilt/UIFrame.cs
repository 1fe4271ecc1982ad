/*
 * Places a UI on a layer and sublayer, by default USER and NONE.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UIFrame : Behaviour
{
    public Layer m_uiLayer = Layer.USER;

    public SubLayer subLayer = SubLayer.NONE;

    public bool IsStretched;

    public enum Layer
    {
        OBJECT = 0,
        USER = 1,
        MOVIE_SCENE = 2,
        SYSTEM = 3,
        Tutorial = 4,
        Fader = 5,
        STATIC = 6,
        /// <summary>
        /// Number of layers, 0 to 6; keep it last and raise it with each addition.
        /// </summary>
        COUNT = 7,
    }

    public enum SubLayer
    {
        /// <summary>
        /// Negative to stay outside the real sublayers, 0 to 4; COUNT leaves it out.
        /// </summary>
        NONE = -1,
        GADGET = 0,
        PAGE = 1,
        SYSTEM = 2,
        POPUP = 3,
        DIALOG = 4,
        COUNT = 5,
    }
}
