namespace Ironlark.Server;

/// <summary>One command's view of the realm, at one moment.</summary>
internal sealed class Transaction
{
    /// <param name="dice">The rolls of this transaction; by default the realm's.</param>
    public Transaction(Realm realm, Database database, DateTime now, Random? dice = null)
    {
        Realm = realm;
        Now = now;
        Dice = dice ?? realm.Dice;
        Documents = new Documents(database, realm.Listings);
        Accounts = new AccountRegister(this, database);
    }

    public Realm Realm { get; }
    public DateTime Now { get; }
    public Documents Documents { get; }
    public AccountRegister Accounts { get; }
    public GameTables Tables => Realm.Tables;
    public Random Dice { get; }

    /// <summary>How the items that this command gives were won, or None when the chat is not told of them.</summary>
    public ItemAcquirePathType AcquiredBy { get; set; }

    /// <summary>What the chat announces once the command has been committed.</summary>
    public List<pn.SocketMessage> Notices { get; } = [];

    /// <summary>An index for an item, a ship or a mail that was never given out before.</summary>
    public string NextIndex() => (++Documents.Get<IndexCounter>().Last).ToString();

    [Stored("index-counter")]
    private sealed class IndexCounter
    {
        // Equipment slots hold drone ids and item indexes alike, so the indexes start above every drone id.
        public long Last { get; set; } = 1_000_000_000;
    }
}
