using Microsoft.Data.Sqlite;

namespace Ironlark.Server;

/// <summary>The SQLite file, held exclusively for as long as the server runs. Not thread-safe.</summary>
internal sealed class Database : IDisposable
{
    private const int SqliteBusy = 5;

    private readonly SqliteConnection _connection;

    // Statements kept prepared by their text, as preparing one costs more than running it: a read that asks a few
    // dozen small questions of the file would spend most of its time under the realm's lock compiling them.
    private readonly Dictionary<string, Stack<SqliteCommand>> _prepared = [];
    private SqliteTransaction? _transaction;

    /// <summary>How much the file has been asked to do since it opened.</summary>
    public DatabaseWork Work { get; private set; }

    private Database(string path)
    {
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 1,
        };
        _connection = new SqliteConnection(settings.ToString());
    }

    /// <exception cref="ServerStartException">The file is in use, damaged, unreadable or too new.</exception>
    public static Database Open(string path)
    {
        var database = new Database(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            database.Prepare();
            return database;
        }
        catch (Exception error)
            when (error is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            var message = error is SqliteException { SqliteErrorCode: SqliteBusy }
                ? $"Another copy of the game is using {path}. Close it, or choose another data folder."
                : $"The saved game {path} cannot be read, and was left as it is. {error.Message}";
            throw new ServerStartException(message, error);
        }
    }

    public SqliteTransaction Begin()
    {
        Work = Work with { Transactions = Work.Transactions + 1 };
        return _transaction = _connection.BeginTransaction();
    }

    /// <summary>Runs a statement whose parameters are named <c>$0</c>, <c>$1</c> and so on.</summary>
    public void Execute(string sql, params ReadOnlySpan<object> values)
    {
        var command = Command(sql, values);
        try
        {
            command.ExecuteNonQuery();
        }
        finally
        {
            Keep(command);
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        var command = Command(sql, values);
        try
        {
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                Work = Work with { Rows = Work.Rows + 1, Text = Work.Text + TextOf(reader) };
                rows.Add(read(reader));
            }
            return rows;
        }
        finally
        {
            Keep(command);
        }
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values.SelectMany(kept => kept))
            command.Dispose();
        _connection.Dispose();
    }

    private void Prepare()
    {
        _connection.Open();
        Execute("PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT");

        // Nothing is written until the file is known to be sound and ours to write.
        if (Query("PRAGMA quick_check(1)", row => row.GetString(0)) is not ["ok"])
            throw new InvalidDataException("It is damaged.");
        Schema.Migrate(this);
        Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
    }

    /// <summary>
    /// The statement, prepared before or now, with the values; one that is running, as a statement asked while
    /// another reads its rows, is not shared.
    /// </summary>
    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        if (!(_prepared.TryGetValue(sql, out var kept) && kept.TryPop(out var command)))
        {
            command = _connection.CreateCommand();
            command.CommandText = sql;
        }
        // A statement kept from an earlier transaction runs in the one open now, if any.
        command.Transaction = _transaction?.Connection != null ? _transaction : null;
        command.Parameters.Clear();
        long text = 0;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i}", values[i]);
            text += (values[i] as string)?.Length ?? 0;
        }
        Work = Work with { Statements = Work.Statements + 1, Text = Work.Text + text };
        return command;
    }

    private void Keep(SqliteCommand command)
    {
        if (!_prepared.TryGetValue(command.CommandText, out var kept))
            _prepared[command.CommandText] = kept = new Stack<SqliteCommand>();
        kept.Push(command);
    }

    private static long TextOf(SqliteDataReader row)
    {
        long text = 0;
        for (int n = 0; n < row.FieldCount; n++)
            if (!row.IsDBNull(n) && row.GetFieldType(n) == typeof(string))
                text += row.GetString(n).Length;
        return text;
    }
}

/// <summary>
/// Work asked of the file: transactions begun, statements run, rows read, and characters of text read and sent, as a
/// request's cost that a loaded machine does not stretch.
/// </summary>
internal readonly record struct DatabaseWork(int Transactions, int Statements, int Rows, long Text)
{
    public static DatabaseWork operator -(DatabaseWork after, DatabaseWork before) =>
        new(
            after.Transactions - before.Transactions,
            after.Statements - before.Statements,
            after.Rows - before.Rows,
            after.Text - before.Text
        );
}
