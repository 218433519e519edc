namespace Ironlark.Server.Tests;

/// <summary>The members that lists read of every document of a kind, kept between transactions.</summary>
public class DocumentListingTests : ServerTest
{
    private List<(long, string?, long?)> Names(Transaction work) =>
        work
            .Documents.Members<Clan>(nameof(Clan.Name), "#" + nameof(Clan.Members))
            .ConvertAll(entry => (entry.Owner, entry.Values[0] as string, entry.Values[1] as long?));

    [Fact]
    public void AListingFollowsEveryWriteAndForgetsWhatAnUndoneTransactionWrote()
    {
        Server.Realm.Transact(work =>
        {
            work.Documents.Get<Clan>(1).Name = "One";
            work.Documents.Get<Clan>(2).Name = "Two";
            work.Documents.Get<Clan>(2).Members.Add(new ClanMember());
        });
        Assert.Equal([(1, "One", 0), (2, "Two", 1)], Server.Realm.Transact(Names));

        // What the transaction itself changed is read, and so is a document new since the last listing.
        Server.Realm.Transact(work =>
        {
            work.Documents.Get<Clan>(2).Name = "Deux";
            work.Documents.Get<Clan>(3).Name = "Three";
            Assert.Equal([(1, "One", 0), (2, "Deux", 1), (3, "Three", 0)], Names(work));
        });

        // A transaction that fails after its listing leaves the stored documents, and the next listing, as they were.
        Assert.Throws<InvalidOperationException>(() =>
            Server.Realm.Transact(work =>
            {
                work.Documents.Get<Clan>(1).Name = "Uno";
                Assert.Equal("Uno", Names(work)[0].Item2);
                throw new InvalidOperationException("undone");
            })
        );
        Assert.Equal([(1, "One", 0), (2, "Deux", 1), (3, "Three", 0)], Server.Realm.Transact(Names));
    }
}
