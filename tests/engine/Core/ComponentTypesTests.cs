using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Hearth.Tests.Core;

public sealed class ComponentTypesTests
{
    public sealed class LookedUpByName : Component;

    [Theory]
    [InlineData("Hearth.Tests.Core.ComponentTypesTests+LookedUpByName", typeof(LookedUpByName))]
    [InlineData("LookedUpByName", typeof(LookedUpByName))]
    [InlineData("Transform", typeof(Transform))]
    [InlineData("String", null)]
    [InlineData("NoSuchComponentAnywhere", null)]
    [InlineData("", null)]
    public void AComponentClassIsFoundByItsFullOrBareName(string name, Type? expected) =>
        Assert.Equal(expected, ComponentTypes.Find(name));

    /// <summary>
    /// An engine loaded into a context of its own (a game beside others in one process) finds its own classes, never
    /// those of the default context's engine, and keeps nothing that holds its context once that is unloaded.
    /// </summary>
    [Fact]
    public async Task AnEngineInAContextOfItsOwnFindsItsOwnClassesAndUnloads()
    {
        var context = LookUpInACopyAndUnload();
        for (var i = 0; i < 100 && context.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.Delay(20, TestContext.Current.CancellationToken);
        }
        Assert.False(context.IsAlive, "the copy of the engine is still held");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LookUpInACopyAndUnload()
    {
        var context = new AssemblyLoadContext("engine copy", isCollectible: true);
        var engine = context.LoadFromAssemblyPath(typeof(Component).Assembly.Location);
        var find = engine.GetType(typeof(ComponentTypes).FullName!)!.GetMethod(nameof(ComponentTypes.Find), BindingFlags.Public | BindingFlags.Static)!;
        var transform = (Type?)find.Invoke(null, ["Transform"]);
        Assert.NotNull(transform);
        Assert.Same(engine, transform.Assembly);
        Assert.Null(find.Invoke(null, [typeof(LookedUpByName).FullName]));
        Assert.Null(find.Invoke(null, ["LookedUpByName"]));
        context.Unload();
        return new WeakReference(context);
    }
}
