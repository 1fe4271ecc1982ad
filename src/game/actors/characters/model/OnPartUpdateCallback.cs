using Hearth;

namespace Ostrel;

/// <summary>Hands over the level-0 object of a part loaded in the background, or null when nothing was loaded.</summary>
public delegate void OnPartUpdateCallback(SceneObject? part);
