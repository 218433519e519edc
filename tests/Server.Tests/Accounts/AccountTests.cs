/*
 * Plays clients against a test server and checks sign-in, tokens, key hashing, nicknames, pilots,
 * batteries and equipment. The hashing tests put their own function in Server.Realm.HashKey, which
 * counts the calls and holds them at a gate before the real hash is made. Their order matters:
 * players are made while the gate lets them through, then sign-ins start on other threads, the
 * test waits until the server has reached the expected state, and only then opens the gate. Waits
 * at a gate end after 30 seconds, so a server that blocks fails a test instead of hanging it. Game
 * time is moved with Skip.
 */
using System.Text;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void OnlyTheRightKeyAndTokenOpenAnAccount()
    {
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, new Player(Server.Address, "Ada").SignIn("another key"));

        // A token is replaced as requests are answered, so one more request makes this copy stale.
        var stale = ada.Token;
        ada.Do(new ServerTime());
        (ulong, int)[] attempts =
        [
            (ada.UserIdx, stale),
            (ada.UserIdx, bea.Token),
            (ada.UserIdx, 0),
            (ada.UserIdx, 1),
            (99, ada.Token),
        ];
        foreach (var (user, token) in attempts)
        {
            // Exchange sends the request with the user and token set here, where Do and Try use
            // the player's own.
            var reply = ada.Exchange(new UserInfo { user_idx = user, token = token });
            Assert.Equal(Code.INVALID_TOKEN, reply.GetResultCode());
            // A refusal must not hand the account's current token to whoever guessed.
            Assert.NotEqual(ada.Token, reply.token);
        }

        ada.Do(new ServerTime());
        // A second sign-in to the same account ends the first session: the earlier player object's
        // token no longer counts.
        Assert.Equal(Code.SUCCESS, new Player(Server.Address, "Ada").SignIn());
        Assert.Equal(Code.INVALID_TOKEN, ada.Try(new ServerTime()).GetResultCode());
    }

    [Fact]
    public async Task WrongTokensForAnAccountAreAnsweredSlowlyAndHerOwnAtOnce()
    {
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        var guesser = new Player(Server.Address, "guesser") { UserIdx = ada.UserIdx };
        int Guess()
        {
            // Picks 2, or 3 if Ada's token happens to be 2, so the guess is wrong whatever she
            // holds. It is worked out anew on every call because her token changes.
            guesser.Token = ada.Token == 2 ? 3 : 2;
            return (int)guesser.Try(new ServerTime()).GetResultCode();
        }
        for (int n = 0; n < TokenGuard.FailuresAllowed; n++)
            Assert.Equal((int)Code.INVALID_TOKEN, Guess());

        // The allowance is used up, so this guess is answered only when the clock moves. It runs
        // on another thread, as it would otherwise block the test that has to move the clock.
        var guess = Task.Run(Guess);
        ada.Do(new ServerTime());
        bea.Do(new ServerTime());
        Assert.True(await Waits(guess));
        ada.Do(new ServerTime());
        Assert.Equal((int)Code.INVALID_TOKEN, await SkipUntilAnswered(guess, TokenGuard.Pause));
    }

    [Fact]
    public async Task KeysAreHashedOutsideTheRealmsLockAndWrongOnesWaitAsWrongTokensDo()
    {
        // Every hash is watched: whether it runs under the lock, and whether it was let go before its patience ran out.
        using var hashing = new ManualResetEventSlim();
        // Starts open, so that the sign-ins of Ada and Bea below pass straight through.
        using var go = new ManualResetEventSlim(initialState: true);
        bool underTheLock = false,
            keptWaiting = false;
        Server.Realm.HashKey = (key, salt) =>
        {
            // Has to be asked here, on the thread that hashes, since the lock only tells whether
            // the current thread holds it.
            underTheLock |= Server.Realm.Gate.IsHeldByCurrentThread;
            hashing.Set();
            // Wait returns false when the time runs out. If the server could not answer the others
            // during a hash, their requests would come through only after that, and the flag would
            // show it.
            keptWaiting |= !go.Wait(TimeSpan.FromSeconds(30));
            return SignInKey.HashOf(key, salt);
        };
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        var guesser = new Player(Server.Address, "Ada");

        // While a wrong key for Ada is being hashed, both players are answered.
        hashing.Reset();
        // Both events are still set from the players' own sign-ins. Without these resets the wait
        // below would return before the wrong key is hashed, and the key would not be held.
        go.Reset();
        var wrong = Task.Run(() => guesser.SignIn("another key"));
        Assert.True(hashing.Wait(TimeSpan.FromSeconds(30)));
        ada.Do(new ServerTime());
        bea.Do(new ServerTime());
        go.Set();
        Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, await wrong);

        // Past the allowance a wrong key waits for the clock, and the right one is answered at once.
        for (int n = 1; n < TokenGuard.FailuresAllowed; n++)
            Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, guesser.SignIn("another key"));
        // The loop starts at 1 because the key held above was already the first failure, so this
        // one is the first past the allowance.
        var guess = Task.Run(() => guesser.SignIn("another key"));
        Assert.Equal(Code.SUCCESS, new Player(Server.Address, "Ada").SignIn());
        Assert.True(await Waits(guess));
        Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, await SkipUntilAnswered(guess, TokenGuard.Pause));
        Assert.Equal((false, false), (underTheLock, keptWaiting));
    }

    [Fact]
    public async Task OnlyAFewKeysAreHashedAtOnceAndTheOthersWaitTheirTurn()
    {
        int hashing = 0,
            most = 0;
        bool keptWaiting = false;
        using var go = new ManualResetEventSlim(initialState: true);
        Server.Realm.HashKey = (key, salt) =>
        {
            int now = Interlocked.Increment(ref hashing);
            // Comparing and storing the maximum are two steps, so without the lock a smaller count
            // could overwrite a larger one.
            lock (go)
                most = Math.Max(most, now);
            keptWaiting |= !go.Wait(TimeSpan.FromSeconds(30));
            Interlocked.Decrement(ref hashing);
            return SignInKey.HashOf(key, salt);
        };
        // Signs in before the gate closes, or her own key would be held as well.
        var ada = NewPlayer("Ada");
        go.Reset();
        // Three more sign-ins than may be hashed at once. Each blocks its thread, and LongRunning
        // keeps them off the thread pool, which could otherwise start them too slowly.
        var signIns = Enumerable
            .Range(0, KeyHashing.AtOnce + 3)
            .Select(n =>
                Task.Factory.StartNew(
                    () => new Player(Server.Address, $"P{n}").SignIn(),
                    TaskCreationOptions.LongRunning
                )
            )
            .ToArray();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref hashing) >= KeyHashing.AtOnce, 30_000));

        // The others are not hashed while those are, and other players are answered meanwhile.
        int others = signIns.Length - KeyHashing.AtOnce;
        // WhenAny ends with the first sign-in to be answered, so it stands for any of them getting
        // through early.
        Assert.True(await Waits(Task.WhenAny(signIns), () => Server.Realm.Hashing.Waiting == others));
        ada.Do(new ServerTime());
        go.Set();
        // A new id with an accepted key has no nickname yet, so EMPTY_NICKNAME is the successful
        // answer here.
        Assert.All(await Task.WhenAll(signIns), code => Assert.Equal(Code.EMPTY_NICKNAME, code));
        Assert.Equal((KeyHashing.AtOnce, false), (most, keptWaiting));
    }

    [Fact]
    public async Task WrongKeysForOneAccountHoldUpNoOtherPlayersSignIn()
    {
        // The wrong keys are held at a gate while they are hashed; any other key is hashed at once.
        const string Guess = "a guess";
        // Starts with no permits: each Release lets exactly that many guesses through, unlike an
        // event, which would let all of them go.
        using var gate = new SemaphoreSlim(0);
        int guessing = 0,
            guessedBeforeHer = 0;
        Server.Realm.HashKey = (key, salt) =>
        {
            if (key == Guess)
            {
                Interlocked.Increment(ref guessing);
                gate.Wait(TimeSpan.FromSeconds(30));
            }
            else
                guessedBeforeHer = Volatile.Read(ref guessing);
            return SignInKey.HashOf(key, salt);
        };
        NewPlayer("Ada");
        NewPlayer("Bea");
        var guesser = new Player(Server.Address, "Bea");
        // One permit in advance lets this single guess through, so Bea's account already has a
        // failure when the flood begins. It also explains the 1 in the counts below.
        gate.Release();
        Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, guesser.SignIn(Guess));

        // As many wrong keys for Bea are hashed as may be at once, and more of them wait, when Ada signs in.
        Task<Code> SignIn(string id, string key) =>
            Task.Factory.StartNew(() => new Player(Server.Address, id).SignIn(key), TaskCreationOptions.LongRunning);
        var guesses = Enumerable.Range(0, KeyHashing.AtOnce + 3).Select(_ => SignIn("Bea", Guess)).ToArray();
        // With AtOnce + 3 guesses sent, three waiting means that the others have all taken their
        // turns.
        Assert.True(SpinWait.SpinUntil(() => Server.Realm.Hashing.Waiting == 3, 30_000));
        Assert.Equal(1 + KeyHashing.AtOnce, Volatile.Read(ref guessing));

        // She is answered while every one of them still waits, and none of the waiting ones went before her.
        var ada = SignIn("Ada", Player.Key);
        // The delay only bounds the wait: if Ada is not answered within it, WhenAny returns the
        // delay and the assertion fails.
        Assert.Same(ada, await Task.WhenAny(ada, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.Equal(Code.SUCCESS, await ada);
        // No permit was released since the guesses began, so Ada's key was hashed without any of
        // them finishing. The count noted during her hash shows that no waiting guess started
        // before it.
        Assert.Equal((1 + KeyHashing.AtOnce, 3), (guessedBeforeHer, Server.Realm.Hashing.Waiting));
        gate.Release(guesses.Length);
        // Failures past the allowance are answered only as the clock moves, so opening the gate
        // alone would not be enough.
        var codes = await SkipUntilAnswered(Task.WhenAll(guesses), TokenGuard.Pause);
        Assert.All(codes, code => Assert.Equal(Code.FAIL_PUBLISHER_ACCOUNT_CHECK, code));
    }

    [Fact]
    public async Task RightKeysSentAgainAndAgainGoAfterAnotherPlayersFirst()
    {
        // The flooder's keys are held at a gate while they are hashed; Ada's is hashed at once.
        const string FloodKey = "the flooder's key";
        using var gate = new SemaphoreSlim(0);
        int flooding = 0,
            floodedBeforeHer = 0;
        Server.Realm.HashKey = (key, salt) =>
        {
            if (key == FloodKey)
            {
                Interlocked.Increment(ref flooding);
                gate.Wait(TimeSpan.FromSeconds(30));
            }
            else
                floodedBeforeHer = Volatile.Read(ref flooding);
            return SignInKey.HashOf(key, salt);
        };
        NewPlayer("Ada");
        // Making Ada's account already sent her key once. A whole window later, her next key
        // counts as the first again.
        Skip(TokenGuard.Window);
        Task<Code> SignIn(string id, string key) =>
            Task.Factory.StartNew(() => new Player(Server.Address, id).SignIn(key), TaskCreationOptions.LongRunning);
        // One permit for the flooder's first sign-in, which makes the account and leaves a recent
        // key on record.
        gate.Release();
        Assert.Equal(Code.EMPTY_NICKNAME, await SignIn("flooder", FloodKey));

        // The flooder signs in again on every thread: as many keys are hashed as may be at once, and more wait.
        var flood = Enumerable.Range(0, KeyHashing.AtOnce + 3).Select(_ => SignIn("flooder", FloodKey)).ToArray();
        Assert.True(SpinWait.SpinUntil(() => Server.Realm.Hashing.Waiting == 3, 30_000));

        // Ada's first key in the minute takes the first turn that comes free, before every waiting one of the flood.
        var ada = SignIn("Ada", Player.Key);
        // The fourth waiting key is Ada's: here she has to queue, and the test must not free a
        // turn before she is in the queue.
        Assert.True(SpinWait.SpinUntil(() => Server.Realm.Hashing.Waiting == 4, 30_000));
        // Frees a single turn. Had a waiting flood key taken it, that key would stop at the gate
        // and Ada would not be answered in time.
        gate.Release();
        Assert.Same(ada, await Task.WhenAny(ada, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.Equal((Code.SUCCESS, 1 + KeyHashing.AtOnce), (await ada, floodedBeforeHer));
        gate.Release(flood.Length);
        Assert.All(await Task.WhenAll(flood), code => Assert.Equal(Code.EMPTY_NICKNAME, code));
    }

    [Fact]
    public void TheKeyIsNotStored()
    {
        NewPlayer();
        // Latin1 turns every byte into one character, so plain text can be found even in binary
        // files.
        var stored = string.Concat(
            Directory.GetFiles(Options.DataDirectory).Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file)))
        );
        // Finding the name proves that the files were really written and read; without it the next
        // check would pass on an empty directory.
        Assert.Contains("Ada", stored);
        Assert.DoesNotContain(Player.Key, stored);
    }

    [Fact]
    public void ARequestSentAgainGetsTheSameReplyAndIsAppliedOnce()
    {
        var player = NewPlayer();
        var start = Player.Start(1);
        var lost = player.Try(start);
        // The same request with the same token, as a client would repeat it when the reply was
        // lost.
        Assert.Equal(HttpJson.Write(lost), HttpJson.Write(player.Exchange(start)));
        // A new player holds 150 batteries and a start costs 5; applied twice, it would leave 140.
        Assert.Equal(145, player.Batteries.amount);
    }

    [Fact]
    public void NicknamesAreUniqueAndChangingOneCosts()
    {
        var player = NewPlayer("Ada");
        NewPlayer("Bea");
        AssertRefused(player, Code.ALREADY_CREATE_NICKNAME, new UserNickname { nickname = "Cleo" });
        // Differs from Bea's name only in case, which does not make it free.
        AssertRefused(player, Code.DUPLICATE_NICKNAME, new UserNickname_change { nickname = "BEA" });
        AssertRefused(player, Code.EQUAL_CURRENT_NICKNAME, new UserNickname_change { nickname = "Ada" });
        AssertRefused(player, Code.ERROR_PARAMETER, new UserNickname_change { nickname = "NineChars" });

        // Quotes, semicolons and dashes are taken as ordinary characters of a name.
        player.Do(new UserNickname_change { nickname = "';--\"" });
        Assert.Equal(500, player.Minerals);
        AssertRefused(player, Code.LACK_CASH, new UserNickname_change { nickname = "Cleo" });
        // Cleo was refused twice above, and a refused name must stay free for others.
        NewPlayer("Cleo");
    }

    [Fact]
    public void PilotsAreCreatedBoughtAndRestyled()
    {
        var player = NewPlayer();
        var user = player.Ask<HttpResponse.UserInfo>(new UserInfo()).result;
        Assert.Equal((Player.Pilot, Player.Pilot), (user.selected_character, user.vs1_character));

        AssertRefused(player, Code.ALREADY_CREATE_INITCHARACTER, new CharacterInit { character_type = 3 });
        AssertRefused(player, Code.ALREADY_CREATE_CHARACTER, new CharacterCreate { character_type = 2 });
        AssertRefused(player, Code.ERROR_CHARACTERTYPE, new CharacterCreate { character_type = 1 });
        // Part 21 is accepted below as hair for pilot 2, so it is refused here for pilot 3, and
        // further down as a face.
        AssertRefused(
            player,
            Code.NONE_COSTOMIZINGINFO,
            new CharacterCreate
            {
                character_type = 3,
                hair_idx = 21,
                face_idx = 32,
            }
        );
        AssertRefused(player, Code.NONE_CHARACTER, new CharacterChoice { character_type = 3 });
        AssertRefused(player, Code.ERROR_CHARACTERTYPE, new TicketList { character_type = -2 });
        AssertRefused(
            player,
            Code.ERROR_COSTOMIZINGTYPE,
            new CharacterCustomChange
            {
                character_type = 2,
                hair_idx = 23,
                face_idx = 21,
            }
        );

        player.Do(
            new CharacterCreate
            {
                character_type = 3,
                hair_idx = 31,
                face_idx = 32,
            }
        );
        player.Do(
            new CharacterCustomChange
            {
                character_type = 2,
                hair_idx = 23,
                face_idx = 22,
            }
        );
        // A part left as it is comes as 0; leaving both is no change.
        player.Do(new CharacterCustomChange { character_type = 2, hair_idx = 21 });
        AssertRefused(player, Code.DUPLICATE_COSTOMIZINGINDEX, new CharacterCustomChange { character_type = 2 });
        var pilots = player.Ask<HttpResponse.CharacterList>(new CharacterList()).result;
        Assert.Equal([30_000, 50_000], pilots.Select(pilot => pilot.gold));
        Assert.Equal(1_800, player.Minerals);
        // An unknown pilot type has a code of its own, apart from the one for a type already
        // owned.
        AssertRefused(player, Code.NONE_NEWADD_CHARACTER, new CharacterCreate { character_type = 4 });
    }

    [Fact]
    public void BatteriesRefillOneByOneUpToTheLevelsCap()
    {
        var player = NewPlayer();
        Skip(TimeSpan.FromHours(5));
        // 150 is above the cap of 20, so five hours add nothing and no countdown runs.
        Assert.Equal((150, 0), Reading());

        Arrange(player, pilot => pilot.Spend(UserAssetType.Battery, 140));
        Assert.Equal((10, 600), Reading());
        // 25 minutes are 1,500 seconds: two refills of 600 make 12 batteries, and 300 seconds of
        // the third remain.
        Skip(TimeSpan.FromMinutes(25));
        Assert.Equal((12, 300), Reading());
        // When the clock goes back, the batteries are kept and the countdown starts again from its
        // full 600 seconds.
        Skip(TimeSpan.FromDays(-1));
        Assert.Equal((12, 600), Reading());
        Skip(TimeSpan.FromDays(400));
        Assert.Equal((20, 0), Reading());

        (int, int) Reading() => (player.Batteries.amount, player.Batteries.charge_time);
    }

    // The client starts its refill countdown by the same rule (only a spend from the cap or above to below it), so
    // that what it shows between two ticket lists is what this books.
    [Theory]
    [InlineData(150, 140, 600)]
    [InlineData(150, 130, 0)]
    [InlineData(150, 20, 0)]
    [InlineData(20, 10, 600)]
    [InlineData(15, 5, 360)]
    public void ASpendStartsTheRefillOnlyWhenItTakesTheBatteriesBelowTheCap(int held, int spent, int wait)
    {
        var player = NewPlayer();
        Arrange(player, pilot => pilot.Spend(UserAssetType.Battery, pilot.Balance(UserAssetType.Battery) - held));
        // Shows whether a countdown was already running. From 15 it is, so 600 - 240 leaves 360
        // seconds and the spend does not restart it; from 20 or 150 none runs, and a spend that
        // goes below 20 starts a full 600.
        Skip(TimeSpan.FromMinutes(4));

        Arrange(player, pilot => pilot.Spend(UserAssetType.Battery, spent));

        Assert.Equal((held - spent, wait), (player.Batteries.amount, player.Batteries.charge_time));
    }

    [Fact]
    public void EquipmentComesInPagesAndOnlyToItsOwner()
    {
        var (ada, bea) = (NewPlayer("Ada"), NewPlayer("Bea"));
        Arrange(ada, pilot => pilot.Grant([new Reward(UserAssetType.Equipment, SmallTables.RifleGroup, 100)]));
        // ToList sends the two requests once and in order; left lazy, each later use of pages
        // would send them again.
        var pages = new[] { Paging.First, Paging.Next }
            .Select(cont =>
                ada.Ask<HttpResponse.EquipmentListEquipindex>(
                    new EquipmentListEquipindex { character_type = 2, cont = cont }
                )
            )
            .ToList();
        Assert.Equal([Paging.More, Paging.Last], pages.Select(page => page.cont));
        // Counting distinct ids shows that the pages neither overlap nor leave anything out.
        Assert.Equal(100, pages.SelectMany(page => page.result).Distinct().Count());

        var theirs = new EquipmentListEquipments { character_type = 2, equip_idx_list = pages[0].result };
        // Reading another player's items gives an empty list, while changing one is refused with a
        // code.
        Assert.Empty(bea.Ask<HttpResponse.EquipmentListEquipments>(theirs).result);
        AssertRefused(
            bea,
            Code.NONE_EQUIPMENT,
            new EquipmentLock
            {
                character_type = 2,
                equip_idx = pages[0].result[0],
                locked = 1,
            }
        );
        // The 100 rifles fill the inventory, so a stage cannot be started.
        AssertRefused(ada, Code.MAXIMUM_EQUIPMENT, Player.Start(1));
    }
}
