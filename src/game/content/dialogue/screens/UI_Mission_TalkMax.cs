using Hearth.Graph;

namespace Ostrel;

/// <summary>The full-screen talk that mission events drive themselves, outside the dialogue manager.</summary>
[Authored]
public class UI_Mission_TalkMax : UI_TalkMax;
