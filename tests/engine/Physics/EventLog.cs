using Hearth.Physics;

namespace Hearth.Tests.Physics;

/// <summary>Writes every trigger and contact event it hears, as "enter Other", into a shared list.</summary>
public sealed class EventLog : Behaviour, ITriggerHandler, ICollisionHandler
{
    public List<string> Lines { get; set; } = [];

    public void OnTriggerEnter(Collider other) => Lines.Add($"{Name}: enter {other.Name}");

    public void OnTriggerStay(Collider other) => Lines.Add($"{Name}: stay {other.Name}");

    public void OnTriggerExit(Collider other) => Lines.Add($"{Name}: exit {other.Name}");

    public void OnCollisionEnter(in Collision collision) => Lines.Add($"{Name}: touch {collision.Other.Name}");

    public void OnCollisionExit(in Collision collision) => Lines.Add($"{Name}: part {collision.Other.Name}");
}
