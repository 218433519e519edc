/*
 * Signs players in and answers questions about the server's clock, addresses and open modes. A
 * sign-in arrives with its key already hashed; SignIn then checks the lengths, the allowance for
 * new accounts and the key, in that order, before it opens a session. Refusals go through Require
 * with the code meant for the client. The other commands only read from the transaction, its realm
 * or its tables.
 */
using System.Net;

namespace Ironlark.Server;

/// <summary>Signing in, and what the client asks about the server itself.</summary>
[Commands]
internal static class SignInCommands
{
    /// <summary>
    /// Counts UTF-16 units, for the id and the key alike: 256 pass, 257 do not. A null or empty
    /// string fails too, since a null length matches no range.
    /// </summary>
    private const int MaxCredentialLength = 256;

    /// <summary>Whether the id and key are of lengths that a sign-in takes, so that the key is worth hashing.</summary>
    internal static bool Fits(HttpRequest.AuthLogin request) =>
        request.auth_id?.Length is > 0 and <= MaxCredentialLength
        && request.private_key?.Length is > 0 and <= MaxCredentialLength;

    /// <summary>
    /// Gives, for a mode, the stage whose opening is looked up and the code that refuses it when
    /// closed. A defined mode without an entry passes IsModeOpen unchecked.
    /// </summary>
    private static readonly Dictionary<ServerDungeon, (StageType Stage, Code Closed)> Modes = new()
    {
        [ServerDungeon.DronePvp] = (StageType.PVP_Drone, Code.START_IMPOSSIBLE_TOOLOPTION),
        [ServerDungeon.Supply] = (StageType.Dungeon_Supply, Code.OATOOL_PROHIBIT_SUPPLYPLAY),
        [ServerDungeon.Outpost] = (StageType.Dungeon_Outpost, Code.OATOOL_PROHIBIT_OUTPOSTPLAY),
        [ServerDungeon.Training] = (StageType.Dungeon_Training, Code.OATOOL_PROHIBIT_TRAINING),
        [ServerDungeon.SinglePvp] = (StageType.PVP_Single_1VS, Code.FAIL_BYTOOLSETTTING_VS1),
        [ServerDungeon.Raid] = (StageType.Raid_Real, Code.FAIL_BYTOOLSETTTING_RAID),
    };

    /// <param name="key">The request's key, hashed before the realm's lock was taken; null when it does not fit.</param>
    public static HttpResponse.AuthLogin SignIn(Transaction transaction, HttpRequest.AuthLogin request, SignInKey? key)
    {
        // Stands before TryMake, so a request refused here uses up none of the minute's new
        // accounts.
        Require(Fits(request) && key != null, Code.FAIL_PUBLISHER_ACCOUNT_CHECK);
        // An id not used yet makes an account, which only so many a minute may.
        Require(key!.Stored != null || transaction.Realm.NewAccounts.TryMake(), Code.NONE_SERVER);
        // Finds the account of a stored key that matches, gives null for one that does not, and
        // inserts a row for an unused id. The new row has no nickname, which is read as "".
        var account = transaction.Accounts.SignIn(key!);
        Require(account != null, Code.FAIL_PUBLISHER_ACCOUNT_CHECK);

        account.Record.LastSignIn = transaction.Now;
        // Open replaces any earlier session of the account, whose tokens then admit nobody.
        // EMPTY_NICKNAME is no refusal: the reply still carries a working token and the user's
        // idx.
        return new()
        {
            result_code = (int)(account.Nickname == "" ? Code.EMPTY_NICKNAME : Code.SUCCESS),
            token = transaction.Realm.Sessions.Open(account.UserIdx).Token,
            result = new() { user_idx = account.UserIdx, nickname = account.Nickname },
        };
    }

    public static HttpResponse.ServerCdn ContentAddress(Transaction transaction, HttpRequest.ServerCdn _) =>
        new() { result = transaction.Realm.Addresses.Content };

    public static HttpResponse.ServerTime Time(Transaction transaction, HttpRequest.ServerTime _) =>
        new() { result = transaction.Now.ToWire() };

    public static HttpResponse.ServerListChat ChatServers(Transaction transaction, HttpRequest.ServerListChat _) =>
        new() { result = Describe(transaction.Realm.Addresses.Chat) };

    public static HttpResponse.ServerListRaid RaidServers(Transaction transaction, HttpRequest.ServerListRaid _) =>
        new() { result = Describe(transaction.Realm.Addresses.Raid) };

    /// <summary>
    /// Has no reply of its own: returning means open, and a closed mode is refused with its code
    /// from Modes.
    /// </summary>
    public static void IsModeOpen(Transaction transaction, HttpRequest.ServerDungeon request)
    {
        var mode = (ServerDungeon)request.dungeon_type;
        // A cast from int accepts any number, so an undefined mode has to be caught here;
        // otherwise it would miss in Modes and count as open.
        Require(Enum.IsDefined(mode), Code.ERROR_PARAMETER);
        if (Modes.TryGetValue(mode, out var entry))
            Require(transaction.Tables.Common.IsOpen(entry.Stage), entry.Closed);
    }

    /// <summary>
    /// Keeps the order of the servers and gives an empty list for none. The ip is always a numeric
    /// address, as an IPEndPoint holds no host name, and the port is sent as text.
    /// </summary>
    private static List<HttpResponse.ServerListReply.Result> Describe(List<IPEndPoint> servers) =>
        servers.ConvertAll(server => new HttpResponse.ServerListReply.Result
        {
            ip = server.Address.ToString(),
            port = server.Port.ToString(),
        });
}
