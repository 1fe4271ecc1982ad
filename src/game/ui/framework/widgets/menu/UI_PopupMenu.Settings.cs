using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel.UI;

public partial class UI_PopupMenu
{
    /// <summary>How the menu behaves; durations that are not positive count as unset.</summary>
    [Authored]
    public struct Setting
    {
        /// <summary>The anchor items close onto; none means the menu's own object.</summary>
        [OptionalReference]
        public SceneObject? StartPosition;
        public bool UseOpenOnAwake;
        public bool UseDeactiveOnClose;
        public bool UseTransparent;
        public float AutoClosingDuration;
        public float OpenDuration;
        public Ease OpenEaseType;
        public float CloseDuration;
        public Ease CloseEaseType;
    }

    /// <summary>How a layout's items were made; opening and closing do not read it.</summary>
    [Authored]
    public struct TemplateSetting
    {
        [OptionalReference]
        public SceneObject? ItemPrefab;
        public int Count;
        public int Space;
        public Direction Direction;
        public bool UseCustomSize;
        public Vector2 Size;
    }
}
