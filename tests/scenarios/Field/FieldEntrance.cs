using Ostrel.Content.Scenes;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Road;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Field;

/// <summary>Brings a guest into a field with a character seeded for it, the way a player gets there: login, select.</summary>
internal static class FieldEntrance
{
    /// <summary>The one guest online (besides the members <paramref name="except"/> names), or none.</summary>
    public static Member? Guest(Realm realm, IReadOnlyCollection<long>? except = null)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return world.Accounts.Accounts.Where(a => except?.Contains(a.MasterNo) != true).Select(a => world.Online(a.MasterNo))
                .FirstOrDefault(p => p is not null);
    }

    /// <summary>Reads the one guest online (none when there is none) under the world's lock.</summary>
    public static T Read<T>(Realm realm, Func<Member?, T> read)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return read(Guest(realm));
    }

    /// <summary>A join spot on the ground of the sample field's map <paramref name="mapIndex"/>, at <paramref name="at"/> (x, z).</summary>
    public static JoinSpotRow JoinSpot(uint mapIndex, (float X, float Z) at)
    {
        var ground = FieldGround.On(at.X, at.Z);
        return new JoinSpotRow { MapIndex = mapIndex, X = ground.X, Y = ground.Y, Z = ground.Z };
    }

    public static bool InField(Realm realm, uint mapIndex, IReadOnlyCollection<long>? except = null)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return Guest(realm, except) is { Field: { } room } && room.MapIndex == mapIndex;
    }

    /// <summary>Where the server keeps the guest's character (the guest besides the members <paramref name="except"/> names).</summary>
    public static Pos3D Position(Realm realm, IReadOnlyCollection<long>? except = null)
    {
        var world = realm.Servers.World;
        lock (world.Sync)
            return Guest(realm, except)?.Position ?? default;
    }

    /// <summary>
    /// Seconds of the realm's clock a frame of a window player takes whose scenario walks and fights for a minute or
    /// more: the window draws every frame, so its frames are what such a scenario costs. Walks and fights at this step
    /// come out as the conflict scenarios play theirs throughout.
    /// </summary>
    public const double WindowFrameTime = 0.1;

    /// <summary>Selects the seeded character and waits until it stands in the field.</summary>
    /// <param name="except">Members already playing, whom this guest is not.</param>
    /// <param name="frameTime">Seconds of the realm's clock a frame of the selected client takes; the driver's own when unset.</param>
    public static Player Enter(Realm realm, E_REALM side, CharacterRow character, uint mapIndex, bool window, Type? setup = null,
        Action<CharacterRow>? seeded = null, IReadOnlyCollection<long>? except = null, double? frameTime = null,
        Func<PlayerOptions, PlayerOptions>? options = null)
    {
        var player = Select(realm, side, character, window, setup, seeded, except, frameTime, options);
        player.Until(_ => InField(realm, mapIndex, except), timeout: 60, expectation: "the character in field " + mapIndex);
        return player;
    }

    /// <summary>
    /// A guest who has been through the first start, with the character seeded for the guest's account: a copy of
    /// the process's patched guest when the realm serves the content it was patched to, else the first start walked
    /// here.
    /// </summary>
    /// <param name="seeded">Runs on the stored character, under the world's lock, before the next start.</param>
    /// <param name="except">Members already playing, whom this guest is not.</param>
    /// <param name="walk">Walks the first start in any case, for a scenario whose later course hangs on its timing.</param>
    /// <returns>The client's data folder, for the next start, and the guest's account.</returns>
    public static (string Folder, AccountRow Account) FirstStart(Realm realm, E_REALM side, CharacterRow character,
        Action<CharacterRow>? seeded = null, IReadOnlyCollection<long>? except = null, bool walk = false)
    {
        var (folder, account) = (walk ? null : PatchedGuest.Into(realm)) ?? WalkTheFirstStart(realm, except);
        var stored = realm.Servers.SeedCharacter(account, side, character);
        if (seeded is not null)
        {
            lock (realm.Servers.World.Sync)
            {
                seeded(stored);
                realm.Servers.World.Accounts.Save();
            }
        }
        return (folder, account);
    }

    private static (string Folder, AccountRow Account) WalkTheFirstStart(Realm realm, IReadOnlyCollection<long>? except)
    {
        using var first = realm.Join(new PlayerOptions());
        MainRoadScenarios.WalkTheFirstStart(first);
        first.Until(MainRoadScenarios.ArrivedAtCharacterSelect, timeout: 30);
        first.Until(_ => Guest(realm, except) is not null, timeout: 30, expectation: "the guest online");
        return (first.DataFolder, Guest(realm, except)!.Account);
    }

    /// <summary>Brings a guest through the first start (see <see cref="FirstStart"/>), seeds the character, starts again and selects it.</summary>
    /// <param name="seeded">Runs on the stored character, under the world's lock, before the second start.</param>
    /// <param name="options">Changes the selecting client's options (where its window stands, say).</param>
    public static Player Select(Realm realm, E_REALM side, CharacterRow character, bool window, Type? setup = null,
        Action<CharacterRow>? seeded = null, IReadOnlyCollection<long>? except = null, double? frameTime = null,
        Func<PlayerOptions, PlayerOptions>? options = null)
    {
        var (folder, _) = FirstStart(realm, side, character, seeded, except);
        return SelectFrom(realm, folder, window, setup, frameTime, options);
    }

    /// <summary>
    /// Starts again on a data folder that <see cref="FirstStart"/> left and selects its character, which waits until it
    /// stands in the field: for a scenario that seeds another player with what the first start gave this one, and
    /// lets that other player enter first.
    /// </summary>
    /// <param name="except">Members already playing, whom this guest is not.</param>
    public static Player EnterFrom(Realm realm, string folder, uint mapIndex, bool window, IReadOnlyCollection<long>? except = null,
        double? frameTime = null)
    {
        var player = SelectFrom(realm, folder, window, null, frameTime, null);
        player.Until(_ => InField(realm, mapIndex, except), timeout: 60, expectation: "the character in field " + mapIndex);
        return player;
    }

    private static Player SelectFrom(Realm realm, string folder, bool window, Type? setup, double? frameTime, Func<PlayerOptions, PlayerOptions>? options)
    {
        var chosen = new PlayerOptions { DataFolder = folder, Window = window, Setup = setup, BuiltIns = setup is not null };
        chosen = frameTime is { } step ? chosen with { FrameTime = step } : chosen;
        var again = realm.Join(options?.Invoke(chosen) ?? chosen);
        again.Until(screen => screen.Shows("Recent/Login"), timeout: 90);
        again.Click("Recent/Login");
        again.Until(screen => screen.Shows("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect"), timeout: 120);
        again.Click("UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect");
        return again;
    }
}
