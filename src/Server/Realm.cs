using Microsoft.Extensions.Logging;

namespace Ironlark.Server;

/// <summary>Everything that the server's listeners share. All work on it goes through one lock.</summary>
internal sealed class Realm(Database database, GameTables tables, ServerOptions options) : IDisposable
{
    public Lock Gate { get; } = new();

    /// <summary>Orders the commands that wait for <see cref="Gate"/>, so that a quick one waits for no queue of long ones.</summary>
    public CommandTurns Turns { get; } = new(TimeProvider.System);
    public GameTables Tables => tables;
    public ILogger Log => options.Log;
    public Random Dice { get; } = options.Seed is { } seed ? new Random(seed) : new Random();
    public ServerAddresses Addresses { get; } = new();
    public Sessions Sessions { get; } = new(options.Clock);

    /// <summary>Slows the guessing of the sessions' tokens, for the API and the socket servers alike.</summary>
    public TokenGuard Guard { get; } = new(options.Clock);

    /// <summary>Gives sign-in keys their turns to be hashed, those of accounts guessed at in a line of their own.</summary>
    public KeyHashing Hashing { get; } = new(options.Clock);

    /// <summary>Counts the accounts that sign-ins make, to keep them to the options' rate.</summary>
    public NewAccounts NewAccounts { get; } = new(options.Clock, options.NewAccountsPerMinute);

    /// <summary>
    /// Hashes a sign-in key with a salt. It is called outside the lock, as its ten thousand rounds would hold up every
    /// other player; a test watches it there.
    /// </summary>
    public Func<string, byte[], byte[]> HashKey { get; set; } = SignInKey.HashOf;

    /// <summary>What lists of whole kinds of documents have read, kept for the next transaction.</summary>
    public DocumentListings Listings { get; } = new();

    /// <inheritdoc cref="Database.Work"/>
    public DatabaseWork DatabaseWork => database.Work;

    /// <summary>Tells everyone in the chat. Nobody hears it until the chat has started.</summary>
    public Action<pn.SocketMessage> Announce { get; set; } = _ => { };

    /// <summary>Runs <paramref name="work"/> and commits what it changed, or nothing when it throws.</summary>
    /// <param name="dice">Rolls of its own, which leave the realm's where they were.</param>
    public T Transact<T>(Func<Transaction, T> work, Random? dice = null)
    {
        lock (Gate)
        {
            using var scope = database.Begin();
            var transaction = new Transaction(this, database, options.Clock.GetLocalNow().DateTime, dice);
            T result;
            try
            {
                result = work(transaction);
                transaction.Documents.Save();
                scope.Commit();
            }
            catch
            {
                transaction.Documents.Undo();
                throw;
            }
            transaction.Notices.ForEach(Announce);
            return result;
        }
    }

    public void Transact(Action<Transaction> work, Random? dice = null) =>
        Transact(
            transaction =>
            {
                work(transaction);
                return true;
            },
            dice
        );

    public void Dispose()
    {
        lock (Gate)
            database.Dispose();
    }
}
