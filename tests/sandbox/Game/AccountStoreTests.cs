/*
 * Seeds an account book in a temporary folder, changes it, closes it and opens the folder again,
 * so that the assertions see what reached the disk and not what the first book still held in
 * memory. SeedFull supplies the starting members and Count reads the tables past the book. Changes
 * are saved inside a request, inside a pass of several requests, or outside both, and the tests
 * pin down which members each kind of save writes and when. Other tests put a prepared file in the
 * folder before opening it.
 */
using Microsoft.Data.Sqlite;
using Ostrel.Sandbox.Game;

namespace Ostrel.Sandbox.Tests.Game;

/// <summary>The account book's SQLite file: what a save keeps and removes, the legacy book brought in once, and a kill.</summary>
public sealed class AccountStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each gets a folder of its own
    /// and no book meets another's file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ostrel-store-" + Guid.NewGuid().ToString("N")[..12]);

    /// <summary>
    /// Deleting fails on a missing folder, so a test must have created it, either by opening a book
    /// or by itself.
    /// </summary>
    public void Dispose()
    {
        // A disposed connection may stay open in the pool and hold the database file, so the pools
        // are emptied before the folder goes.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string Store => Path.Combine(_folder, AccountBook.FILE_NAME);

    /// <summary>Every new character starts with the welcome mails.</summary>
    private static readonly int WelcomeMails = MailRules.Welcome(new DateTime(2026, 12, 29)).Count();

    /// <summary>A member with one character that holds a row of every kind.</summary>
    private static CharacterRow SeedFull(AccountBook book, string login)
    {
        var account = book.FindOrCreate("debug:" + login);
        account.Attendance = new AttendanceRow { Count = 3, StartDate = 20261201 };
        account.SpecialAttendance.Add(new SpecialAttendanceRow { EventIndex = 7, Count = 2 });
        var user = book.AddUser(account, 1);
        user.Cash = 40;
        var character = book.AddCharacter(user, new CharacterRow
        {
            CharIndex = 1000002, Nick = login, Coin = 1234, Level = 9,
            Items = [new ItemRow { ItemIndex = 50001, StackCount = 12 }, new ItemRow { ItemIndex = 20104, IsLocked = true }],
            Quests = [new QuestRow { QuestIndex = 11, Progress = 2 }],
            Friends = [300777],
            FriendRequests = [new FriendRequestRow { CharNo = 300888, ExpireEpoch = 99 }],
            Purchases = [new PurchaseRow { ProductIndex = 5, Count = 1 }],
            Tickets = [new TicketRow { Type = 3, Count = 4 }],
            SkillPresets = [new SkillPresetRow { InUse = true, Slots = [[1, 2]] }],
            RemainedTutorials = [3, 4],
        }, new DateTime(2026, 12, 29));
        // Saved here, outside any request, so that a test's later save has rows on disk to change
        // or remove.
        book.Save();
        return character;
    }

    /// <summary>
    /// Comparing the accounts as JSON covers their public properties and the order of their lists,
    /// so a kind of row added to SeedFull is checked without an assertion of its own.
    /// </summary>
    private static string Tree(AccountBook book) => System.Text.Json.JsonSerializer.Serialize(book.Accounts);

    [Fact]
    public void EveryKindOfRowComesBackAfterReopening()
    {
        string before;
        using (var book = AccountBook.Open(_folder))
        {
            SeedFull(book, "archer");
            SeedFull(book, "mage");
            before = Tree(book);
        }
        using var reopened = AccountBook.Open(_folder);

        Assert.Equal(before, Tree(reopened));
        var numbers = reopened.Accounts.Select(a => a.MasterNo).ToList();
        // The counter behind the member numbers must outlive the book: started afresh, it could
        // give a newcomer a number already taken.
        Assert.True(reopened.FindOrCreate("debug:newcomer").MasterNo > numbers.Max());
    }

    [Fact]
    public void ASaveWritesTheRowsThatChangedAndRemovesTheRowsThatWent()
    {
        using (var book = AccountBook.Open(_folder))
        {
            var archer = SeedFull(book, "archer");
            SeedFull(book, "mage");
            // Looked up before the request begins, because a member found through the book during
            // a request is saved with it, as the next test shows.
            var mage = book.FindByLogin("debug:mage")!;
            using (book.BeginRequest(book.FindByLogin("debug:archer")))
            {
                archer.Mails.RemoveAt(0);
                archer.Items[0].StackCount = 3;
                archer.Friends.Clear();
                // Not reached by this request: left for a later save.
                mage.Users[0].Characters[0].Coin = 1;
                book.Save();
            }
        }
        using (var reopened = AccountBook.Open(_folder))
        {
            var character = reopened.FindByLogin("debug:archer")!.Users[0].Characters[0];
            Assert.Equal(WelcomeMails - 1, character.Mails.Count);
            Assert.Equal(3, character.Items[0].StackCount);
            Assert.Empty(character.Friends);
            // Still the seeded 1234: neither the archer's save nor closing the book wrote the 1
            // set in memory.
            Assert.Equal(1234, reopened.FindByLogin("debug:mage")!.Users[0].Characters[0].Coin);
        }
        // Two characters with two items each make 4 rows, so the changed stack replaced its row
        // instead of adding one. Counting in the tables also finds rows that no longer belong to
        // anyone, which a reopened book might not show.
        Assert.Equal(4, Count("items"));
        Assert.Equal(2 * WelcomeMails - 1, Count("mails"));
    }

    [Fact]
    public void ARequestSavesAnotherMemberItReachedThroughTheBook()
    {
        using (var book = AccountBook.Open(_folder))
        {
            SeedFull(book, "archer");
            long mage = SeedFull(book, "mage").CharNo;
            using (book.BeginRequest(book.FindByLogin("debug:archer")))
            {
                // The request was opened for the archer alone. Finding the character through the
                // book is what brings the mage's member into the save below.
                var receiver = book.FindCharacter(mage)!.Value.Character;
                book.AddMail(receiver, new MailRow { Message = "안녕" });
                book.Save();
            }
        }
        using var reopened = AccountBook.Open(_folder);

        Assert.Contains(reopened.Characters(), c => c.Character.Mails.Any(m => m.Message == "안녕"));
    }

    /// <summary>
    /// Inside a pass a save only queues up, and Unwritten counts the queue: 1 after the first save,
    /// 2 after the second, 0 once the save outside a request has driven them out, and 0 again when
    /// the pass has ended.
    /// </summary>
    [Fact]
    public void TheSavesOfAPassAreWorkedOutAsItEndsOrBeforeASaveOutsideARequestAndAllAreKeptInOrder()
    {
        using (var book = AccountBook.Open(_folder))
        {
            var archer = SeedFull(book, "archer");
            var mage = SeedFull(book, "mage");
            var archerAccount = book.FindByLogin("debug:archer")!;
            using (book.BeginPass())
            {
                using (book.BeginRequest(archerAccount))
                {
                    archer.Coin = 1;
                    book.Save();
                }
                // A read further down the pass does not wait for the rows of the save before it.
                using (book.BeginRequest(book.FindByLogin("debug:mage")))
                    Assert.Equal(1234, mage.Coin);
                Assert.Equal(1, book.Unwritten);
                using (book.BeginRequest(archerAccount))
                {
                    archer.Level = 10;
                    book.Save();
                }
                Assert.Equal(2, book.Unwritten);
                // A save outside any request comes after them in the store.
                mage.Coin = 5;
                book.Save(book.FindByLogin("debug:mage")!);
                Assert.Equal(0, book.Unwritten);
                using (book.BeginRequest(archerAccount))
                {
                    archer.Coin = 2;
                    book.Save();
                }
            }
            Assert.Equal(0, book.Unwritten);
        }
        using var reopened = AccountBook.Open(_folder);
        var characters = reopened.Characters().Select(c => c.Character).ToDictionary(c => c.Nick);
        // Coin went to 1 in the first save and to 2 in the last, so a 1 here would mean they were
        // written out of order. Level 10 comes from the save between them.
        Assert.Equal((2, 10), (characters["archer"].Coin, characters["archer"].Level));
        Assert.Equal(5, characters["mage"].Coin);
    }

    [Fact]
    public void ASaveOfAPassWhoseRowsCannotBeKeptCostsOnlyItselfWhenThePassEnds()
    {
        using (var book = AccountBook.Open(_folder))
        {
            var archer = SeedFull(book, "archer");
            var mage = SeedFull(book, "mage");
            // Held without a using, because its Dispose is the call expected to throw.
            var pass = book.BeginPass();
            using (book.BeginRequest(book.FindByLogin("debug:archer")))
            {
                // Two items of one serial cannot lie in rows of their own.
                archer.Items.Add(new ItemRow { Serial = archer.Items[0].Serial, ItemIndex = 50001 });
                // Does not throw here: within a pass the rows are worked out later, so the failure
                // comes out of the pass's Dispose, wrapped in an AggregateException.
                book.Save();
            }
            using (book.BeginRequest(book.FindByLogin("debug:mage")))
            {
                mage.Coin = 7;
                book.Save();
            }
            var failure = Assert.Throws<AggregateException>(pass.Dispose);
            Assert.Contains("two Items", failure.InnerExceptions.Single().Message, StringComparison.Ordinal);
            // The failed save is dropped from the queue, not kept for another try.
            Assert.Equal(0, book.Unwritten);
            archer.Items.RemoveAt(archer.Items.Count - 1);
        }
        using var reopened = AccountBook.Open(_folder);
        // The mage's save was queued behind the failing one and must still be written.
        Assert.Equal(7, reopened.Characters().Single(c => c.Character.Nick == "mage").Character.Coin);
    }

    [Fact]
    public void TheLegacyBookIsBroughtInOnceAndSetAside()
    {
        Directory.CreateDirectory(_folder);
        var legacy = Path.Combine(_folder, AccountBook.LEGACY_FILE_NAME);
        // Each Last number equals the highest one in use, so the next to be handed out is one
        // more: mail 700031 and member 100006 below.
        File.WriteAllText(legacy, """
            { "LastMasterNo": 100005, "LastCharNo": 300009, "LastItemSerial": 9000020, "LastMailId": 700030,
              "Accounts": [ { "MasterNo": 100005, "LoginKey": "debug:old", "RepresentUserNo": 200001,
                "Users": [ { "UserNo": 200001, "Realm": 1, "Cash": 7,
                  "Characters": [ { "CharNo": 300009, "Nick": "옛사람", "Coin": 55,
                    "Items": [ { "Serial": 9000020, "ItemIndex": 50001, "StackCount": 4 } ],
                    "Mails": [ { "MailId": 700030, "Message": "편지" } ] } ] } ] } ] }
            """);
        using (var book = AccountBook.Open(_folder))
        {
            var old = book.FindCharacter(300009)!.Value;
            Assert.Equal((55, 7, 4), (old.Character.Coin, old.User.Cash, (int)old.Character.Items[0].StackCount));
            Assert.Equal(700031, book.AddMail(old.Character, new MailRow()).MailId);
            book.Save();
        }
        Assert.False(File.Exists(legacy));
        Assert.True(File.Exists(legacy + AccountBook.IMPORTED_SUFFIX));

        using var reopened = AccountBook.Open(_folder);
        // The imported letter and the one added after it. The renamed legacy file is not read
        // again, so the second opening neither doubles the first nor loses the second.
        Assert.Equal(2, reopened.FindCharacter(300009)!.Value.Character.Mails.Count);
        Assert.Equal(100006, reopened.FindOrCreate("debug:new").MasterNo);
    }

    [Theory]
    [InlineData(AccountBook.FILE_NAME, "this is no database, only text that fills a page or more of the file")]
    [InlineData(AccountBook.LEGACY_FILE_NAME, "{\"Accou")]
    public void ADamagedFileIsRefusedByName(string name, string content)
    {
        Directory.CreateDirectory(_folder);
        // Repeated 100 times, the first text comes to 6,800 characters, more than SQLite's default
        // page of 4096 bytes.
        File.WriteAllText(Path.Combine(_folder, name), string.Concat(Enumerable.Repeat(content, 100)));

        var refused = Assert.Throws<InvalidDataException>(() => AccountBook.Open(_folder));
        Assert.Contains(name, refused.Message);
    }

    [Fact]
    public void AKilledProcessKeepsEverySaveItFinished()
    {
        using (var book = AccountBook.Open(_folder))
        {
            var character = SeedFull(book, "archer");
            for (int i = 0; i < 50; i++)
            {
                character.Coin += 10;
                book.Save();
            }
            // What the disk holds at the kill: the log unfolded, and half of the next save at its end.
            File.Copy(Store, Store + ".kill");
            // The log has to be copied while the book is open, since SQLite folds it into the main
            // file and removes it when the last connection closes.
            File.Copy(Store + "-wal", Store + "-wal.kill");
        }
        File.Move(Store + ".kill", Store, overwrite: true);
        File.Move(Store + "-wal.kill", Store + "-wal", overwrite: true);
        // These bytes form no valid frame of the log. SQLite's recovery stops at the first such
        // frame and keeps the commits before it.
        File.AppendAllText(Store + "-wal", new string('x', 3000));

        using var reopened = AccountBook.Open(_folder);
        // 50 saves of 10 coins each on top of the seeded 1234.
        Assert.Equal(1234 + 500, reopened.FindByLogin("debug:archer")!.Users[0].Characters[0].Coin);
    }

    /// <summary>
    /// Opens its own unpooled, read-only connection, which leaves no handle behind and creates no
    /// file if the store is missing. The table name goes straight into the SQL because a parameter
    /// cannot stand for one.
    /// </summary>
    private long Count(string table)
    {
        using var connection = new SqliteConnection($"Data Source={Store};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT COUNT(*) FROM {table}";
        // SQLite returns a count as a boxed 64-bit integer, so the cast must be to long; unboxing
        // to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
