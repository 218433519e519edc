namespace Ironlark.Server;

/// <summary>One id that an account may hold and the content no longer gives, and the ids it becomes in turn.</summary>
[Table("Carryover", "Rows")]
internal sealed record CarryoverRow(CarriedKind Kind, int Id, string Into)
{
    public int[] Ids => [.. Into.Split('|').Select(int.Parse)];

    /// <summary>How the line is known in the realm's record of what has been carried.</summary>
    public string Name => $"{Kind} {Id}";
}

/// <summary>What kind of id a line of the carry-over sheet names.</summary>
internal enum CarriedKind
{
    /// <summary>A piece of equipment's id.</summary>
    Equipment,

    /// <summary>The item group that a reward holds for equipment, a drone, a drone's pieces or a costume.</summary>
    ItemGroup,

    /// <summary>A material's id, in the inventory's materials and in a reward of materials.</summary>
    Material,
}

/// <summary>The lines of the carry-over sheet that this database has been carried over by.</summary>
[Stored("carried")]
internal sealed class CarriedLines
{
    public SortedSet<string> Done { get; set; } = [];
}

/// <summary>
/// Carries what accounts hold over a change of the content, as the server starts: whatever a line of the sheet names
/// becomes what it names in turn, wherever an account keeps it, so that nothing that a player owns is left without a
/// row. Each line is taken once for a database, in one transaction.
/// </summary>
internal static class Carryover
{
    public static void Run(Realm realm) => realm.Transact(Run);

    private static void Run(Transaction work)
    {
        var carried = work.Documents.Get<CarriedLines>();
        var lines = work.Tables.Rows<CarryoverRow>().Where(line => !carried.Done.Contains(line.Name)).ToList();
        if (lines.Count == 0)
            return;

        CarryPieces(work, Lines(lines, CarriedKind.Equipment));
        var stacks = Lines(lines, CarriedKind.Material);
        foreach (var (_, _, inventory) in work.Documents.All<Inventory>())
            CarryStacks(inventory, stacks);
        CarryRewards(work, new RewardLines(Lines(lines, CarriedKind.ItemGroup), stacks));
        carried.Done.UnionWith(lines.Select(line => line.Name));
    }

    private static Dictionary<int, int[]> Lines(List<CarryoverRow> lines, CarriedKind kind) =>
        lines.Where(line => line.Kind == kind).ToDictionary(line => line.Id, line => line.Ids);

    private static void CarryPieces(Transaction work, Dictionary<int, int[]> pieces)
    {
        foreach (var (_, _, armoury) in work.Documents.All<Armoury>())
        {
            var turns = new Turns(pieces);
            foreach (var item in armoury.Items)
                item.Id = turns.Next(item.Id) ?? item.Id;
        }
    }

    /// <summary>What is still to be paid: letters, the drops of a play under way, and ships' loads, kept or taken.</summary>
    private static void CarryRewards(Transaction work, RewardLines lines)
    {
        foreach (var (_, _, mailbox) in work.Documents.All<Mailbox>())
        {
            var turns = lines.Turns();
            mailbox.Letters = mailbox.Letters.ConvertAll(letter => letter with { Goods = turns.Carry(letter.Goods) });
        }
        foreach (var (_, _, plays) in work.Documents.All<OpenPlays>())
            CarryPlays(lines.Turns(), plays.Episode, plays.Supernova);
        foreach (var (_, _, plays) in work.Documents.All<ModePlays>())
            CarryPlays(lines.Turns(), plays.Supply, plays.Outpost, plays.Scenario, plays.Training);
        foreach (var (_, _, fleet) in work.Documents.All<Fleet>())
            fleet.Loads.Values.SelectMany(loads => loads).ToList().ForEach(lines.Turns().Carry);
        foreach (var (_, _, raids) in work.Documents.All<NavyRaids>())
            raids.Suffered.Select(raid => raid.Load).OfType<FleetLoad>().ToList().ForEach(lines.Turns().Carry);
    }

    private static void CarryPlays(RewardTurns turns, params OpenPlay?[] plays)
    {
        foreach (var play in plays.OfType<OpenPlay>())
        {
            play.Drops = play.Drops.ConvertAll(turns.Carry);
            play.Nova = play.Nova?.ConvertAll(turns.Carry);
            play.Consolation = play.Consolation?.ConvertAll(turns.Carry);
        }
    }

    /// <summary>
    /// A material's stack joins the stack that it becomes; several ids to become share it out as evenly as they can.
    /// The other tabs keep ids of other tables (tickets, drones' pieces), which a material's line does not name.
    /// </summary>
    private static void CarryStacks(Inventory inventory, Dictionary<int, int[]> stacks)
    {
        var tab = inventory.Tab(UserAssetType.Material);
        foreach (var (id, into) in stacks.Where(line => tab.ContainsKey(line.Key)).ToList())
        {
            int amount = tab[id];
            inventory.Set(UserAssetType.Material, id, 0);
            for (int turn = 0; turn < into.Length; turn++)
            {
                int share = amount / into.Length + (turn < amount % into.Length ? 1 : 0);
                long sum = (long)tab.GetValueOrDefault(into[turn]) + share;
                if (share > 0)
                    inventory.Set(UserAssetType.Material, into[turn], (int)Math.Min(sum, int.MaxValue));
            }
        }
    }

    /// <summary>
    /// Deals the ids that an old one becomes in turn, within one document: the first held to the first named, in the
    /// order the document keeps them.
    /// </summary>
    private sealed class Turns(Dictionary<int, int[]> lines)
    {
        private readonly Dictionary<int, int> _dealt = [];

        public int? Next(int id)
        {
            if (!lines.TryGetValue(id, out var into))
                return null;
            int turn = _dealt.GetValueOrDefault(id);
            _dealt[id] = turn + 1;
            return into[turn % into.Length];
        }
    }

    /// <summary>Rewards hold an item group for what a pilot gets by its group, and the id itself for a material.</summary>
    private sealed record RewardLines(Dictionary<int, int[]> Groups, Dictionary<int, int[]> Stacks)
    {
        public RewardTurns Turns() => new(new(Groups), new(Stacks));
    }

    private sealed record RewardTurns(Turns Groups, Turns Stacks)
    {
        public Reward Carry(Reward reward) => Next(reward.Type, reward.Id) is { } id ? reward with { Id = id } : reward;

        public void Carry(FleetLoad load) =>
            load.item_id = Next((UserAssetType)load.item_type, load.item_id) ?? load.item_id;

        private int? Next(UserAssetType type, int id) =>
            Reward.IsGroup(type) ? Groups.Next(id)
            : type == UserAssetType.Material ? Stacks.Next(id)
            : null;
    }
}
