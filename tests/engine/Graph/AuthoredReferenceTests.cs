/*
 * Checks that AuthoredReference.FindAll lists the object references in a template, set or empty,
 * including those in nested records and bound handlers.
 */
using Hearth.Graph;
using Hearth.Tests.Graph.Fixtures;

namespace Hearth.Tests.Graph;

public sealed class AuthoredReferenceTests : EngineFixture
{
    [Fact]
    public void Every_authored_reference_is_listed_with_its_path_and_the_empty_ones_show()
    {
        var unit = SceneObject.CreateTemplate("Unit");
        var probe = unit.AddComponent<Probe>();
        probe.other = unit;
        // The outer target stays null while the inner one is set, so one record type shows both
        // cases at different depths.
        probe.stats = new Stats { inner = new Stats { target = unit } };
        probe.onPress.Bind(probe.PressObject, unit);

        var references = AuthoredReference.FindAll(unit);

        Assert.Equal(
            [".other", ".peer", ".anchor", ".stats.target", ".stats.inner.target", ".onPress[0].PressObject", ".onPress[0].PressObject(argument)"],
            references.Select(r => r.Path));
        Assert.Equal([".peer", ".anchor", ".stats.target"], references.Where(r => r.IsEmpty).Select(r => r.Path));
        // This entry is .peer, which is null, so its type cannot come from a value.
        Assert.Equal(typeof(Probe), references[1].Type);
        Assert.Equal("Unit/Probe.other", references[0].ToString());
    }
}
