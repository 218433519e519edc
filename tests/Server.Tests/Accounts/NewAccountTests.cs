namespace Ironlark.Server.Tests;

/// <summary>The accounts that sign-ins make, at the rate of a server that nobody has raised it on.</summary>
public class NewAccountTests : ServerTest
{
    protected override ServerOptions Options => base.Options with { NewAccountsPerMinute = NewAccounts.PeoplesRate };

    [Fact]
    public async Task OnlySoManyAccountsAreMadeInAMinuteAndTheNextIdIsToldTheServerCannotTakeIt()
    {
        int hashed = 0;
        Server.Realm.HashKey = (key, salt) =>
        {
            Interlocked.Increment(ref hashed);
            return SignInKey.HashOf(key, salt);
        };
        // Side by side, no more are made than the rate allows.
        var signIns = Enumerable
            .Range(0, 2 * NewAccounts.PeoplesRate)
            .Select(n => Task.Run(() => new Player(Server.Address, $"id {n}").SignIn()))
            .ToArray();
        var codes = await Task.WhenAll(signIns);
        Assert.Equal(NewAccounts.PeoplesRate, codes.Count(code => code == Code.EMPTY_NICKNAME));
        Assert.All(codes, code => Assert.Contains(code, new[] { Code.EMPTY_NICKNAME, Code.NONE_SERVER }));

        // One more is refused before its key is hashed, and makes nothing; ids already used still sign in.
        int before = hashed;
        var late = new Player(Server.Address, "one too many");
        Assert.Equal(Code.NONE_SERVER, late.SignIn());
        Assert.Equal(before, hashed);
        Assert.Null(Server.Realm.Transact(work => work.Accounts.KeyOf("one too many")));
        string made = $"id {Array.IndexOf(codes, Code.EMPTY_NICKNAME)}";
        Assert.Equal(Code.EMPTY_NICKNAME, new Player(Server.Address, made).SignIn());

        Skip(TimeSpan.FromMinutes(1));
        Assert.Equal(Code.EMPTY_NICKNAME, late.SignIn());
    }
}
