namespace Ironlark.Server;

/// <summary>An account or one of its pilots, as the owner of stored documents.</summary>
internal abstract class Holder(Transaction transaction, ulong userIdx, int part)
{
    public Transaction Transaction => transaction;
    public GameTables Tables => transaction.Tables;
    public DateTime Now => transaction.Now;
    public Random Dice => transaction.Dice;
    public ulong UserIdx => userIdx;

    /// <summary>This holder's document of one kind. Changes to it are saved with the command.</summary>
    public T Get<T>()
        where T : class, new() => transaction.Documents.Get<T>((long)userIdx, part);
}
