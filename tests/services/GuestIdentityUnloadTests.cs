using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ostrel.Services.Tests;

/// <summary>
/// Saving and reading the guest identity leaves nothing of its code in the process's shared caches: a copy of the
/// services loaded on its own goes from memory once let go, as a client's copy does when its player leaves.
/// </summary>
public sealed class GuestIdentityUnloadTests
{
    private sealed class Marker
    {
        public int Value { get; set; }
    }

    [Fact]
    public async Task ACopyThatSavedAndReadTheIdentityUnloads()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ostrel-guest-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            var copy = SaveAndReadInACopy(Path.Combine(folder, "guest.json"));
            for (var i = 0; i < 100 && copy.IsAlive; i++)
            {
                // The serializer keeps the accessors it made for a type until a later use, a second on, clears them.
                JsonSerializer.Serialize(new Marker { Value = i }, new JsonSerializerOptions { TypeInfoResolver = new DefaultJsonTypeInfoResolver() });
                GC.Collect();
                GC.WaitForPendingFinalizers();
                await Task.Delay(100, TestContext.Current.CancellationToken);
            }
            Assert.False(copy.IsAlive, "the copy of the services is still held");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    // Kept apart so that nothing on the caller's frame holds the copy.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SaveAndReadInACopy(string file)
    {
        var context = new AssemblyLoadContext("services copy", isCollectible: true);
        var assembly = context.LoadFromAssemblyPath(typeof(GuestIdentity).Assembly.Location);
        var type = assembly.GetType(typeof(GuestIdentity).FullName!)!;
        var identity = type.GetMethod(nameof(GuestIdentity.CreateNew))!.Invoke(null, ["device"])!;
        type.GetMethod(nameof(GuestIdentity.Save))!.Invoke(identity, [file]);
        var read = type.GetMethod(nameof(GuestIdentity.Load), BindingFlags.Public | BindingFlags.Static)!.Invoke(null, [file, false]);
        var member = type.GetProperty(nameof(GuestIdentity.MemID))!;
        Assert.Equal((string)member.GetValue(identity)!, (string)member.GetValue(read)!);
        context.Unload();
        return new WeakReference(context);
    }
}
