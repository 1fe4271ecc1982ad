using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A marker that layouts may carry while they are tried out; it does nothing.</summary>
[Authored]
public class UITester : Behaviour;
