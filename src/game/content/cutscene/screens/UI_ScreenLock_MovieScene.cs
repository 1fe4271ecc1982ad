using Hearth.Graph;

namespace Ostrel;

/// <summary>The screen lock shown while a large cutscene preload runs; its wait indicator turns as the screen lock's does.</summary>
[Authored]
public class UI_ScreenLock_MovieScene : UI_ScreenLock;
