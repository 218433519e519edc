/*
 * Answers the requests for the honour rankings from the rows that HonourRanks gives. Mine looks
 * for the caller's own row in both rankings, while Pilots and Drones cut out a range of ranks and
 * add names, levels and clans from the accounts. Look and ClanLook show a ranked pilot or a clan's
 * boss, and both build the outfit with Worn and Looks.
 */
namespace Ironlark.Server;

/// <summary>The player's own honour places, the pages of the two honour rankings, and the looks of their leaders.</summary>
[Commands]
internal static class HonourRankCommands
{
    /// <summary>
    /// Sent with a score of 0 when the player has no row in the pilot ranking. The drone ranking
    /// says the same with an empty list.
    /// </summary>
    private const int Unranked = -1;

    public static HttpResponse.HonorLikeMe Mine(Account account, HttpRequest.HonorLikeMe _)
    {
        // The whole ranking is searched, not a page of it, so a player far down still learns her
        // place.
        var pilot = HonourRanks.ByPilot(account.Transaction).Find(place => place.User == account.UserIdx);
        var drone = HonourRanks.ByDrone(account.Transaction).Find(place => place.User == account.UserIdx);
        return new()
        {
            result = new()
            {
                like = HonourLikeCommands.HasLikedToday(account) ? 1 : 0,
                character = new() { rank = pilot?.Rank ?? Unranked, score = pilot?.Score ?? 0 },
                drone = drone is null
                    ? []
                    :
                    [
                        new()
                        {
                            drone_id = drone.DroneId,
                            rank = drone.Rank,
                            score = drone.Score,
                        },
                    ],
            },
        };
    }

    public static HttpResponse.HonorRankCharacter Pilots(
        Transaction transaction,
        HttpRequest.HonorRankCharacter request
    )
    {
        // Both ends count: a range of 1 to 10 gives ranks 1 through 10. The filter goes by rank
        // and not by position, so rows of equal rank are shown or left out together.
        var (begin, end) = DuelRankCommands.Range(request.begin, request.end);
        return new()
        {
            result =
            [
                .. HonourRanks
                    .ByPilot(transaction)
                    .Where(place => place.Rank >= begin && place.Rank <= end)
                    .Select(place => new HttpResponse.HonorRankCharacter.Result
                    {
                        rank = place.Rank,
                        user_idx = place.User,
                        character_type = (int)place.Pilot,
                        nickname = transaction.Accounts.Find(place.User)!.Nickname,
                        level = transaction.Accounts.Find(place.User)!.Pilot((int)place.Pilot).Level,
                        score = place.Score,
                        clan_name = Clans.NameOf(transaction, place.User),
                    }),
            ],
        };
    }

    /// <summary>
    /// Works like Pilots on the drone ranking. The level is read from the drone as the pilot has it
    /// now, and is 0 when she no longer has it, while the row keeps its score.
    /// </summary>
    public static HttpResponse.HonorRankDrone Drones(Transaction transaction, HttpRequest.HonorRankDrone request)
    {
        var (begin, end) = DuelRankCommands.Range(request.begin, request.end);
        return new()
        {
            result =
            [
                .. HonourRanks
                    .ByDrone(transaction)
                    .Where(place => place.Rank >= begin && place.Rank <= end)
                    .Select(place => new HttpResponse.HonorRankDrone.Result
                    {
                        rank = place.Rank,
                        user_idx = place.User,
                        nickname = transaction.Accounts.Find(place.User)!.Nickname,
                        drone_id = place.DroneId,
                        level =
                            transaction
                                .Accounts.Find(place.User)!
                                .Pilot((int)place.Pilot)
                                .FindDrone(place.DroneId)
                                ?.level
                            ?? 0,
                        score = place.Score,
                        clan_name = Clans.NameOf(transaction, place.User),
                    }),
            ],
        };
    }

    /// <summary>What a ranked pilot wears in the set of the ranking's play, with her hair, face and costume.</summary>
    public static HttpResponse.HonorFirstCharacter Look(
        Transaction transaction,
        HttpRequest.HonorFirstCharacter request
    )
    {
        var account = transaction.Accounts.Find(request.other_idx);
        // The pattern fails for an unknown player as well as for one without any character, and
        // both get the same code.
        Require(account is { Record.Characters.Count: > 0 }, Code.NONE_USERINFO);
        // Must precede the call to Pilot below, which is given the type as a plain number.
        Require(account!.Record.Characters.Contains((PCType)request.other_type), Code.ERROR_CHARACTERTYPE);
        // The number chooses the equipment set that Worn reads, so anything but 1, 2 or 3 is
        // refused first.
        Require(request.play_type is >= 1 and <= 3, Code.ERROR_PARAMETER);
        var pilot = account.Pilot(request.other_type);
        return new()
        {
            result = new()
            {
                equip_list = Worn(pilot, request.play_type),
                custom = Looks(pilot),
                costume_id = pilot.Get<Wardrobe>().Worn,
            },
        };
    }

    /// <summary>The look of the clan's boss, who stands for it.</summary>
    public static HttpResponse.HonorFirstClan ClanLook(Transaction transaction, HttpRequest.HonorFirstClan request)
    {
        var clan = Clans.Existing(transaction, request.clan_idx);
        var account = transaction.Accounts.Find(clan.Boss.UserIdx);
        // The player asked about a clan, so a boss without an account or character is reported as
        // missing clan information, not as a missing user.
        Require(account is { Record.Characters.Count: > 0 }, Code.NONE_CLAN_INFO);
        // The request names no character, so the boss's selected one is shown, in her episode set.
        var pilot = account!.SelectedPilot;
        return new()
        {
            result = new()
            {
                character_type = (int)pilot.Type,
                equip_list = Worn(pilot, (int)EquipmentPlayType.Episode),
                custom = Looks(pilot),
                costume_id = pilot.Get<Wardrobe>().Worn,
            },
        };
    }

    /// <summary>
    /// Joins the slots of one set with the items they hold. A slot stores an item's Index, while
    /// the reply needs its Id: a slot with 7 sends the Id of the item whose Index is 7. Drone slots
    /// are left out, a slot whose item is not found is dropped, and sorting by slot makes the order
    /// independent of how the set is stored.
    /// </summary>
    private static List<WornItem> Worn(Pilot pilot, int playType)
    {
        var armoury = pilot.Get<Armoury>();
        return
        [
            .. armoury
                .Set(playType)
                .Where(slot => !Armoury.DroneSlots.Contains(slot.Key))
                .Select(slot => (slot.Key, Item: armoury.Items.Find(item => item.Index == slot.Value)))
                .Where(slot => slot.Item is not null)
                .OrderBy(slot => slot.Key)
                .Select(slot => new WornItem { slot_id = (int)slot.Key, item_id = slot.Item!.Id }),
        ];
    }

    /// <summary>
    /// Hair and face are both sent as rows of the same shape, told apart by their type; the costume
    /// travels in a field of its own.
    /// </summary>
    private static List<CustomChoice> Looks(Pilot pilot) =>
        [
            new() { custom_type = (int)CustomizingType.Hair, custom_idx = pilot.Record.Hair },
            new() { custom_type = (int)CustomizingType.Face, custom_idx = pilot.Record.Face },
        ];
}
