using Microsoft.Data.Sqlite;

namespace Ostrel.Sandbox.Game;

/// <summary>The rows one save writes and removes, and the counters it moves on.</summary>
public sealed record StoreBatch(List<KeyValuePair<RowKey, string>> Changed, List<RowKey> Deleted, List<KeyValuePair<string, long>> Counters);

/// <summary>
/// The SQLite file under the account book: a table per kind of row, in write-ahead-log mode, each save one
/// transaction that writes only the rows that changed. Saves are numbered and written in order on a thread of the
/// store's own, so that the servers go on answering while the disk works; <see cref="Committed"/> tells when a save
/// is on the disk. A process killed at any moment leaves every committed save behind it, and none half done.
/// </summary>
public sealed class AccountStore : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly object _queueLock = new();
    private readonly Queue<(long Save, StoreBatch Batch)> _queue = new();
    private readonly Thread _writer;
    private long _written;
    private bool _stopping;
    private readonly ManualResetEventSlim _slowDisk = new();
    // Open unless a test has stalled the disk.
    private readonly ManualResetEventSlim _diskTurns = new(initialState: true);
    private Exception? _failure;
    private readonly Dictionary<StoreTable, (SqliteCommand Upsert, SqliteCommand Delete)> _commands = [];
    private readonly SqliteCommand _setCounter;

    private AccountStore(SqliteConnection connection)
    {
        _connection = connection;
        foreach (var table in Enum.GetValues<StoreTable>())
        {
            _commands[table] = (
                Command($"INSERT INTO {Name(table)} (owner, id, data) VALUES ($owner, $id, $data) ON CONFLICT (owner, id) DO UPDATE SET data = excluded.data", "$owner", "$id", "$data"),
                Command($"DELETE FROM {Name(table)} WHERE owner = $owner AND id = $id", "$owner", "$id"));
        }
        _setCounter = Command("INSERT INTO counters (name, value) VALUES ($name, $value) ON CONFLICT (name) DO UPDATE SET value = excluded.value", "$name", "$value");
        _writer = new Thread(WriteInOrder) { IsBackground = true, Name = "account store" };
        _writer.Start();
    }

    /// <summary>Called on the store's thread once every save up to the number given is on the disk.</summary>
    public Action<long>? Committed { get; set; }

    /// <summary>How long each save waits before it is written, as on a slow disk; none unless a test asks.</summary>
    public TimeSpan SaveDelay { get; set; }

    /// <summary>
    /// Stops the disk until the returned scope ends, as a disk that stalls: saves queue and none is written. For a test
    /// that looks at a save still under way, which no delay can promise on a busy machine. Closing the store lets the
    /// disk go on.
    /// </summary>
    public IDisposable Stall()
    {
        _diskTurns.Reset();
        return new Resumption(_diskTurns);
    }

    /// <summary>Called on the store's thread when a save could not be written; the store takes no more.</summary>
    public Action? Failed { get; set; }

    public string Path => _connection.DataSource;

    /// <summary>Opens the store at <paramref name="path"/>, making its tables when it is new; a file that is no store is refused by name.</summary>
    public static AccountStore Open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // Only this process opens the file, so it keeps its lock and spares every transaction taking one.
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
            Execute(connection, "PRAGMA journal_mode = WAL");
            // In WAL mode a commit is on the disk's way once written: a killed process loses nothing it committed.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            foreach (var table in Enum.GetValues<StoreTable>())
                Execute(connection, $"CREATE TABLE IF NOT EXISTS {Name(table)} (owner INTEGER NOT NULL, id INTEGER NOT NULL, data TEXT NOT NULL, PRIMARY KEY (owner, id)) WITHOUT ROWID");
            Execute(connection, "CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL)");
            return new AccountStore(connection);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new InvalidDataException($"{path} is not a readable account store: {e.Message}", e);
        }
    }

    /// <summary>Every row, by table.</summary>
    public ILookup<StoreTable, (long Owner, long Id, string Data)> ReadAll()
    {
        var rows = new List<(StoreTable Table, long Owner, long Id, string Data)>();
        foreach (var table in Enum.GetValues<StoreTable>())
        {
            using var read = _connection.CreateCommand();
            read.CommandText = $"SELECT owner, id, data FROM {Name(table)}";
            using var reader = read.ExecuteReader();
            while (reader.Read())
                rows.Add((table, reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2)));
        }
        return rows.ToLookup(r => r.Table, r => (r.Owner, r.Id, r.Data));
    }

    public Dictionary<string, long> ReadCounters()
    {
        using var read = _connection.CreateCommand();
        read.CommandText = "SELECT name, value FROM counters";
        using var reader = read.ExecuteReader();
        var counters = new Dictionary<string, long>();
        while (reader.Read())
            counters[reader.GetString(0)] = reader.GetInt64(1);
        return counters;
    }

    /// <summary>Queues save number <paramref name="save"/>; numbers must come in rising order.</summary>
    public void Enqueue(long save, StoreBatch batch)
    {
        lock (_queueLock)
        {
            if (_failure is not null)
                throw new InvalidOperationException($"the account store {Path} failed: {_failure.Message}", _failure);
            _queue.Enqueue((save, batch));
            Monitor.PulseAll(_queueLock);
        }
    }

    /// <summary>Waits until save number <paramref name="save"/> is on the disk.</summary>
    public void WaitFor(long save)
    {
        lock (_queueLock)
        {
            while (_written < save && _failure is null)
                Monitor.Wait(_queueLock);
            if (_written < save)
                throw new InvalidOperationException($"the account store {Path} failed: {_failure!.Message}", _failure);
        }
    }

    private void WriteInOrder()
    {
        while (true)
        {
            (long Save, StoreBatch Batch)[] batches;
            lock (_queueLock)
            {
                while (_queue.Count == 0 && !_stopping)
                    Monitor.Wait(_queueLock);
                if (_queue.Count == 0)
                    return;
                batches = [.. _queue];
                _queue.Clear();
            }
            try
            {
                foreach (var (_, batch) in batches)
                {
                    if (SaveDelay > TimeSpan.Zero)
                        _slowDisk.Wait(SaveDelay);
                    _diskTurns.Wait();
                    Write(batch);
                }
            }
            catch (Exception e) when (e is SqliteException or IOException or InvalidOperationException)
            {
                lock (_queueLock)
                {
                    _failure = e;
                    Monitor.PulseAll(_queueLock);
                }
                Failed?.Invoke();
                return;
            }
            long last = batches[^1].Save;
            lock (_queueLock)
            {
                _written = last;
                Monitor.PulseAll(_queueLock);
            }
            Committed?.Invoke(last);
        }
    }

    // One transaction a save: the changed rows and counters written, the rows that went removed.
    private void Write(StoreBatch batch)
    {
        if (batch.Changed.Count == 0 && batch.Deleted.Count == 0 && batch.Counters.Count == 0)
            return;
        using var transaction = _connection.BeginTransaction();
        foreach (var (key, data) in batch.Changed)
            Run(_commands[key.Table].Upsert, transaction, key.Owner, key.Id, data);
        foreach (var key in batch.Deleted)
            Run(_commands[key.Table].Delete, transaction, key.Owner, key.Id);
        foreach (var (name, value) in batch.Counters)
            Run(_setCounter, transaction, name, value);
        transaction.Commit();
    }

    /// <summary>Writes what is queued, then closes the file; what was saved stays.</summary>
    public void Dispose()
    {
        lock (_queueLock)
        {
            _stopping = true;
            Monitor.PulseAll(_queueLock);
        }
        _diskTurns.Set();
        _writer.Join();
        _slowDisk.Dispose();
        foreach (var (upsert, delete) in _commands.Values)
        {
            upsert.Dispose();
            delete.Dispose();
        }
        _setCounter.Dispose();
        _connection.Dispose();
    }

    // Ends a stall; the event is never disposed, so a stall that outlives the store ends harmlessly.
    private sealed class Resumption(ManualResetEventSlim diskTurns) : IDisposable
    {
        public void Dispose() => diskTurns.Set();
    }

    private static string Name(StoreTable table) => table switch
    {
        StoreTable.Accounts => "accounts",
        StoreTable.Users => "users",
        StoreTable.Characters => "characters",
        StoreTable.Items => "items",
        StoreTable.Mails => "mails",
        StoreTable.Quests => "quests",
        StoreTable.Friends => "friends",
        StoreTable.FriendRequests => "friend_requests",
        StoreTable.Purchases => "purchases",
        StoreTable.Tickets => "tickets",
        StoreTable.SkillPresets => "skill_presets",
        StoreTable.SpecialAttendance => "special_attendance",
        _ => throw new ArgumentOutOfRangeException(nameof(table)),
    };

    private SqliteCommand Command(string text, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = text;
        foreach (var name in parameters)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction, params object[] values)
    {
        command.Transaction = transaction;
        for (int i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
        command.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }
}
