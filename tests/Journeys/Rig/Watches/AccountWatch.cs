/*
 * Turns the client's booked holdings and the server's kept ones into keyed text lines and yields
 * one sentence for each key whose texts differ.
 */
namespace Ironlark.Journeys;

/// <summary>
/// Signs in afresh and objects wherever the server's account differs from what the client has booked.
/// </summary>
internal static class AccountWatch
{
    public static IEnumerable<string> Faults(string server, LevelPages pages)
    {
        // Without user info or an auth ID there is no account to sign in with, so nothing is
        // compared.
        if (zelGlobalData.ms_Userinfo is null || zelGlobalData.ms_AuthID.Length == 0)
            return [];
        using var api = new Api(server);
        api.SignIn(zelGlobalData.ms_AuthID, zelGlobalData.ms_PrivateKey);
        return Differences(
            Holdings.Booked(pages).Lines(),
            Holdings.Kept(api, zelGlobalData.ms_LastSelect_CharacterID).LessRechargesSinceTheClientsWait().Lines()
        );
    }

    /// <summary>
    /// A key missing on one side counts as "none": booked "5" against no server entry is reported,
    /// not skipped.
    /// </summary>
    private static List<string> Differences(Dictionary<string, string> booked, Dictionary<string, string> kept) =>
        [
            .. from key in booked.Keys.Union(kept.Keys)
            let client = booked.GetValueOrDefault(key, "none")
            let server = kept.GetValueOrDefault(key, "none")
            where client != server
            select $"The client has booked {client} for {key}, but the server has {server}.",
        ];
}
