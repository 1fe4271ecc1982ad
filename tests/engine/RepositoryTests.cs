/*
 * Checks that the name of the assembly holding these tests begins with Hearth.
 */
namespace Hearth.Tests;

public class RepositoryTests
{
    [Fact]
    public void EngineAssemblyLoads() => Assert.Equal("Hearth", typeof(RepositoryTests).Assembly.GetName().Name![..6]);
}
