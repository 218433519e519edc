namespace Ironlark.Server;

/// <summary>
/// The other players whom a player meets before anyone else has joined: accounts of this database, made once from
/// the rivals sheet with its own seed, so that the same sheet always makes the same players. Nobody can sign in to
/// them. They are made in one transaction, when the database is new or was made before they existed.
/// </summary>
internal static class Rivals
{
    private const int DroneLevelSpread = 10;
    private const int LevelsPerPartLevel = 10;
    private const int Automatic = 1;

    public static void MakeOnce(Realm realm)
    {
        var settings = realm.Tables.Fields<RivalSettings>();
        realm.Transact(work => Make(work, settings), new Random(settings.Seed));
    }

    private static void Make(Transaction work, RivalSettings settings)
    {
        var roster = work.Documents.Get<RivalRoster>();
        if (roster.IsMade)
            return;
        roster.IsMade = true;

        var rows = work.Tables.Rows<RivalRow>();
        Dictionary<string, Account> made = [];
        foreach (var row in rows)
        {
            // A player of an older database may have taken the name first; she keeps it.
            if (work.Accounts.FindByNickname(row.Nickname) != null)
                continue;
            var account = work.Accounts.Enlist(row.Nickname);
            roster.Members.Add(account.UserIdx);
            made[row.Nickname] = account;
            var pilot = SignUp(account, row);
            Grow(pilot, row);
            Dress(pilot, row);
            FillHangar(pilot, row);
        }
        foreach (var row in rows.Where(row => made.ContainsKey(row.Nickname)))
            Befriend(made[row.Nickname], row.Friends.Split('|', StringSplitOptions.RemoveEmptyEntries), made);
        PlayLotto(work, settings, rows, made);
    }

    /// <summary>What choosing a nickname and a first pilot gives any player.</summary>
    private static Pilot SignUp(Account account, RivalRow row)
    {
        var record = account.Record;
        record.Characters.Add(row.Pilot);
        record.SelectedCharacter = record.DuelCharacter = row.Pilot;
        record.LastSignIn =
            account.Now - TimeSpan.FromHours(row.SeenHoursAgo) - TimeSpan.FromMinutes(account.Dice.Next(60));
        var pilot = account.Pilot((int)row.Pilot);
        var looks = account.Tables.Where<CustomizingRow>(looks => looks.Type == row.Pilot);
        pilot.Record.Hair = PickIndex(pilot, looks, CustomizingType.Hair);
        pilot.Record.Face = PickIndex(pilot, looks, CustomizingType.Face);
        StarterKit.GiveTo(pilot);
        return pilot;
    }

    private static int PickIndex(Pilot pilot, List<CustomizingRow> looks, CustomizingType kind) =>
        looks.Where(row => row.CustomizingType == kind).ToList() is { Count: > 0 } choices
            ? pilot.Dice.Pick(choices).Index
            : 0;

    /// <summary>Her level, her skills raised up to the sheet's level, and a costume if she wears one.</summary>
    private static void Grow(Pilot pilot, RivalRow row)
    {
        pilot.Record.Level = row.Level;
        var skills = pilot.Tables.Where<SkillRow>(skill =>
            skill.BotType == pilot.Type && skill.SkillType == SkillDesType.Active
        );
        foreach (var set in pilot.Get<SkillBook>().Sets.Values)
        {
            foreach (var skill in skills.Where(skill => skill.SkillOpenLevel <= row.Level))
                set.Levels[skill.SkillId] = pilot.Dice.Next(1, Math.Clamp(row.SkillLevel, 1, skill.MaxLevel) + 1);
        }

        var costumes = pilot.Tables.Where<CostumeRow>(costume => costume.LimitJob == pilot.Type);
        if (row.Costume != 0 && costumes.Count > 0)
        {
            var wardrobe = pilot.Get<Wardrobe>();
            wardrobe.Add(wardrobe.Worn = pilot.Dice.Pick(costumes).Id);
        }
    }

    /// <summary>A piece of the sheet's grade in every slot that has one for her, worn in each play type's set.</summary>
    private static void Dress(Pilot pilot, RivalRow row)
    {
        var armoury = pilot.Get<Armoury>();
        foreach (var slot in Armoury.AllSlots.Except(Armoury.DroneSlots))
        {
            var choices = pilot.Tables.Where<ItemRow>(item =>
                EquipCommands.Fits(item.Kind, slot)
                && item.Grade == row.Gear
                && (item.ItemLimitJob == 0 || item.ItemLimitJob == (int)pilot.Type)
            );
            if (choices.Count == 0)
                continue;
            var item = pilot.AddEquipment(pilot.Dice.Pick(choices).Id);
            item.Level = pilot.Dice.Next(1, Math.Max(1, row.GearLevel) + 1);
            foreach (var set in armoury.Sets.Values)
                set[slot] = item.Index;
        }
    }

    /// <summary>Drones of distinct kinds, the best grade of each up to the sheet's, the first two on her panels.</summary>
    private static void FillHangar(Pilot pilot, RivalRow row)
    {
        var groups = pilot
            .Tables.Where<DroneRow>(drone => drone.Grade <= row.DroneGrade && drone.Grade > DroneGrade.Basic)
            .GroupBy(drone => drone.Group)
            .Select(group => group.MaxBy(drone => drone.Grade)!)
            .ToList();
        int maxLevel = Math.Min(pilot.Level, pilot.Tables.Common.DroneMaxLevel);
        for (int count = 0; count < row.Drones && groups.Count > 0; count++)
        {
            var chosen = pilot.Dice.Pick(groups);
            groups.Remove(chosen);
            pilot.AddDrone(chosen.Index);
            var drone = pilot.FindDrone(chosen.Index)!;
            drone.level = pilot.Dice.Next(Math.Max(1, maxLevel - DroneLevelSpread), maxLevel + 1);
            int partCap = 1 + drone.level / LevelsPerPartLevel;
            (drone.part1, drone.part2, drone.part3) = (Part(), Part(), Part());
            if (count < Armoury.DroneSlots.Length)
                foreach (var set in pilot.Get<Armoury>().Sets.Values)
                    set[Armoury.DroneSlots[count]] = chosen.Index.ToString();

            int Part() => pilot.Dice.Next(1, partCap + 1);
        }
    }

    private static void Befriend(Account account, string[] friends, Dictionary<string, Account> made)
    {
        var book = account.Get<FriendBook>();
        foreach (var name in friends)
        {
            if (!made.TryGetValue(name, out var friend) || friend == account || book.Friends.Contains(friend.UserIdx))
                continue;
            book.Friends.Add(friend.UserIdx);
            friend.Get<FriendBook>().Friends.Add(account.UserIdx);
        }
    }

    /// <summary>
    /// Tickets in the last drawn seasons. Their draws are fixed now, unless an older database drew them already; the
    /// order that the sheet names is won with a ticket that matches the draw in just that many numbers.
    /// </summary>
    private static void PlayLotto(
        Transaction work,
        RivalSettings settings,
        IReadOnlyList<RivalRow> rows,
        Dictionary<string, Account> made
    )
    {
        int lastDrawn = LottoCalendar.SeasonAt(work.Now);
        if (!LottoCalendar.IsDrawn(lastDrawn, work.Now))
            lastDrawn--;
        int highest = work.Tables.Common.LottoNumberCount;
        if (highest < LottoPrizes.Picks * 2)
            return;
        var draws = work.Documents.Get<LottoDraws>();
        for (int season = lastDrawn; season > lastDrawn - settings.LottoSeasons && season >= 1; season--)
        {
            if (!draws.Numbers.TryGetValue(season, out var drawn))
                draws.Numbers[season] = drawn = Numbers(work.Dice, highest);
            foreach (var row in rows.Where(row => made.ContainsKey(row.Nickname)))
            {
                var record = made[row.Nickname].Get<LottoRecord>();
                List<LottoEntry> entries = [];
                if (season == lastDrawn && row.LottoOrder is >= 1 and <= LottoPrizes.Picks)
                    entries.Add(new(Automatic, Winning(work.Dice, highest, drawn, row.LottoOrder)));
                while (entries.Count < row.LottoTickets)
                    entries.Add(new(Automatic, Numbers(work.Dice, highest)));
                if (entries.Count > 0)
                    record.Entries[season] = entries;
            }
        }
    }

    /// <summary>Five distinct numbers in ascending order.</summary>
    private static List<int> Numbers(Random dice, int highest)
    {
        List<int> numbers = [];
        while (numbers.Count < LottoPrizes.Picks)
            if (dice.Next(1, highest + 1) is var number && !numbers.Contains(number))
                numbers.Add(number);
        return [.. numbers.Order()];
    }

    /// <summary>A ticket of the order: as many drawn numbers as it needs, and the rest from outside the draw.</summary>
    private static List<int> Winning(Random dice, int highest, List<int> drawn, int order)
    {
        int matches = LottoPrizes.Picks + 1 - order;
        List<int> numbers = [.. drawn.OrderBy(_ => dice.Next()).Take(matches)];
        while (numbers.Count < LottoPrizes.Picks)
            if (dice.Next(1, highest + 1) is var number && !numbers.Contains(number) && !drawn.Contains(number))
                numbers.Add(number);
        return [.. numbers.Order()];
    }
}
