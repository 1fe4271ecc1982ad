using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Road;
using Ostrel.Services;

namespace Ostrel.Scenarios.Field;

/// <summary>
/// A client's data folder as the first start leaves it (patched, the intro seen, logged in as a guest), walked once
/// by the process in a realm of its own and copied for every scenario that only needs a guest who has been through
/// it. Each copy is a guest of its own: the realm's account service registers it, and the copy keeps its account
/// number and secret, so the next start logs straight in to character select.
/// </summary>
internal static class PatchedGuest
{
    // The first start that succeeded, made by one caller while the others wait. One that failed is kept by no one: the
    // next caller walks it again, so that a start that stalled on a busy machine fails its own scenario, not every one
    // after it.
    private static readonly Lock s_making = new();
    private static Template? s_template;

    /// <summary>The first start's folder and the fingerprint of the content it was patched to.</summary>
    private sealed record Template(string Folder, string Published);

    /// <summary>
    /// A copy of the patched folder below <paramref name="realm"/>'s own, for a new guest of the realm, with the
    /// guest's account; null when the realm serves other content than the copy was patched to (its next start would
    /// download), so that the caller walks the first start itself.
    /// </summary>
    public static (string Folder, AccountRow Account)? Into(Realm realm)
    {
        var template = FirstStart();
        if (Fingerprint(realm) != template.Published)
            return null;
        var guest = realm.Servers.SeedGuest() ?? throw new ScenarioFailure("the account service found no free account number for a guest");
        var folder = Path.Combine(realm.Folder, "players", Guid.NewGuid().ToString("N")[..8]);
        CopyFolder(template.Folder, folder);
        var file = IdentityFile(folder);
        var identity = GuestIdentity.Load(file, out _) ?? throw new ScenarioFailure("the first start left no guest identity in " + file);
        identity.TakeAccountNumber(guest.AccountNumber);
        identity.Secret = guest.Secret;
        identity.DeviceId = GuestIdentity.NewDeviceId();
        identity.Token = "";
        identity.Save(file);
        return (folder, guest.Account);
    }

    private static Template FirstStart()
    {
        lock (s_making)
            return s_template ??= Make();
    }

    private static string IdentityFile(string dataFolder) => Path.Combine(dataFolder, "platform", "account.json");

    private static Template Make()
    {
        var folder = Hearth.ProcessFolders.MakeUntilExit("ostrel-guest");
        // Off the test's own context, which may not have a thread to spare for the servers' continuations.
        var realm = Task.Run(() => Realm.Open()).GetAwaiter().GetResult();
        try
        {
            string played;
            using (var first = realm.Join(new PlayerOptions()))
            {
                MainRoadScenarios.WalkTheFirstStart(first);
                first.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
                first.Until(_ => FieldEntrance.Guest(realm) is not null, timeout: 30, expectation: "the guest online");
                played = first.DataFolder;
            }
            CopyFolder(played, folder);
            if (!File.Exists(IdentityFile(folder)))
                throw new ScenarioFailure("the first start left no guest identity in " + IdentityFile(folder));
            return new Template(folder, Fingerprint(realm));
        }
        finally
        {
            Task.Run(async () => await realm.DisposeAsync()).GetAwaiter().GetResult();
        }
    }

    /// <summary>
    /// What the realm publishes, as far as a patched client can tell: every file's path and size, and the whole of
    /// the small ones (the versions, the tables and the archives' lists with their hashes).
    /// </summary>
    private static string Fingerprint(Realm realm)
    {
        var patch = ContentBuild.PatchFolder(Path.Combine(realm.Folder, "content"));
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        foreach (var file in Directory.EnumerateFiles(patch, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var length = new FileInfo(file).Length;
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes($"{Path.GetRelativePath(patch, file)}:{length}\n"));
            if (length <= 64 * 1024)
                hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
