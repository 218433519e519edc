namespace Ironlark.Server;

/// <summary>
/// The clan raids of the player's own clan: its stages and divisions, its members' standing, the creation of a
/// division's first stage and the clear rewards. No command starts or ends a clan raid battle.
/// </summary>
[Commands]
internal static class ClanRaidCommands
{
    private const int FirstStage = 1;

    public static HttpResponse.ClanRaidStageList StageList(Account account, HttpRequest.ClanRaidStageList request)
    {
        var book = BookOf(account, request.clan_idx);
        return new()
        {
            result = book.Running.ConvertAll(run =>
            {
                var ranked = Ranked(account, book, run.Kind);
                var mine = ranked.Find(entry => entry.user_idx == account.UserIdx);
                return new HttpResponse.ClanRaidStageList.Result
                {
                    stage_type = (int)run.Kind,
                    stage_idx = run.StageIdx,
                    remain_hp = run.RemainHp,
                    rank = mine?.rank ?? 0,
                    score = mine?.score ?? 0,
                    count = mine?.count ?? 0,
                };
            }),
        };
    }

    public static HttpResponse.ClanRaidStageDivision Divisions(
        Account account,
        HttpRequest.ClanRaidStageDivision request
    )
    {
        var book = BookOf(account, request.clan_idx);
        return new()
        {
            result =
            [
                .. ClanRaidKinds.All.Select(kind => new HttpResponse.ClanRaidStageDivision.Result
                {
                    stage_type = (int)kind,
                    division = book.DivisionOf(kind),
                }),
            ],
        };
    }

    public static HttpResponse.ClanRaidMembers Members(Account account, HttpRequest.ClanRaidMembers request)
    {
        var book = BookOf(account, request.clan_idx);
        return new() { result = Ranked(account, book, (StageType)request.stage_type) };
    }

    /// <summary>
    /// A boss or manager spends the clan's points on the first stage of a division the clan has reached, in a kind
    /// with none under way; the stage starts with its boss whole.
    /// </summary>
    public static HttpResponse.ClanRaidStageCreate Create(Account account, HttpRequest.ClanRaidStageCreate request)
    {
        var (index, clan, _) = Clans.Managed(account);
        var stage = account.Tables.Stage(request.stage_idx);
        Require(stage != null, Code.NONE_CLANRAID_STAGEINFO);
        Require(ClanRaidKinds.All.Contains(stage.Type), Code.NOT_CLANRAID_STAGETYPE);
        Require(stage.StageId == FirstStage, Code.NOT_FIRST_STAGE);
        var book = account.Transaction.Documents.Get<ClanRaidBook>(index);
        // The division reached in the kind, which the creation window offers up to, and no further.
        Require(
            stage.Division <= clan.Level && stage.Division <= book.DivisionOf(stage.Type),
            Code.NOT_CLEAR_PREVIOUS_STAGE
        );
        Require(!book.Running.Exists(run => run.Kind == stage.Type), Code.LIMIT_CREATE_CLANRAID);
        var row = account.Tables.Find<ClanRaidRow>(row => row.StageId == stage.Type && row.StageType == stage.Division);
        Require(row != null, Code.NONE_CLANRAID_STAGEINFO);
        Require(clan.PointTotal >= row.Point, Code.LACK_CLAN_POINT);

        clan.PointTotal -= row.Point;
        book.Running.Add(
            new ClanRaidRun
            {
                Kind = stage.Type,
                StageIdx = stage.Index,
                RemainHp = BossHp(account, stage),
            }
        );
        return new();
    }

    /// <summary>The formation positions 1 to 3; no command places a drone in them, so each stands empty.</summary>
    public static HttpResponse.ClanRaidDroneList Drones(Pilot pilot, HttpRequest.ClanRaidDroneList request) =>
        new()
        {
            result =
            [
                .. Enumerable
                    .Range(1, RaidFormation.Slots)
                    .Select(position => new HttpResponse.ClanRaidDroneList.Result
                    {
                        slot = position,
                        position = position,
                        drone_id = pilot.Get<ClanRaidSetup>().DroneAt((StageType)request.stage_type, position),
                    }),
            ],
        };

    public static HttpResponse.ClanRaidSkillSlot SkillSlot(Pilot pilot, HttpRequest.ClanRaidSkillSlot request) =>
        new() { result = pilot.Get<ClanRaidSetup>().SkillOf((StageType)request.stage_type) };

    /// <summary>The cleared stages of a kind whose reward the player has still to take.</summary>
    public static HttpResponse.ClanRaidClearList Clears(Account account, HttpRequest.ClanRaidClearList request)
    {
        var book = BookOf(account, request.clan_idx);
        return new()
        {
            result =
            [
                .. book
                    .Clears.Where(clear =>
                        clear.Kind == (StageType)request.stage_type && !clear.Received.Contains(account.UserIdx)
                    )
                    .Select(clear => clear.StageIdx),
            ],
        };
    }

    /// <summary>A cleared stage's reward, once for each member: the clan points of its kind and division.</summary>
    public static HttpResponse.ClanRaidClearRecv Receive(Pilot pilot, HttpRequest.ClanRaidClearRecv request)
    {
        var account = pilot.Account;
        var book = BookOf(account, request.clan_idx);
        var clear = book.Clears.Find(clear => clear.StageIdx == request.stage_idx);
        Require(clear != null && !clear.Received.Contains(account.UserIdx), Code.NONE_CLANRAID_CLEARREWARD);
        var stage = pilot.Tables.Stage(clear.StageIdx);
        var row = stage is null
            ? null
            : pilot.Tables.Find<ClanRaidRow>(row => row.StageId == stage.Type && row.StageType == stage.Division);
        Require(row != null, Code.NONE_CLANRAID_CLEARREWARD);
        Require(
            (long)pilot.Balance(UserAssetType.Clan_DonatePoint) + row.ClearPoints <= Balances.Cap,
            Code.MAXIMUM_CLANPOINT
        );

        clear.Received.Add(account.UserIdx);
        pilot.Add(UserAssetType.Clan_DonatePoint, row.ClearPoints);
        return new() { result = row.ClearPoints };
    }

    /// <summary>The book of the player's own clan, which the request must name.</summary>
    private static ClanRaidBook BookOf(Account account, int clanIdx)
    {
        var (index, _, _) = Clans.Own(account);
        Require(clanIdx == index, Code.NONE_CLAN_INFO);
        return account.Transaction.Documents.Get<ClanRaidBook>(index);
    }

    /// <summary>Every member of the clan by score in one kind, the highest first; equal scores share a rank.</summary>
    private static List<HttpResponse.ClanRaidMembers.Result> Ranked(Account account, ClanRaidBook book, StageType kind)
    {
        var (_, clan, _) = Clans.Own(account);
        var scored = clan
            .Members.Select(member => (member.UserIdx, Score: book.ScoreOf(member.UserIdx, kind)))
            .OrderByDescending(entry => entry.Score?.Score ?? 0)
            .ThenBy(entry => entry.UserIdx)
            .ToList();
        var ranked = new List<HttpResponse.ClanRaidMembers.Result>();
        foreach (var (position, (userIdx, score)) in scored.Index())
        {
            int points = score?.Score ?? 0;
            int rank = position > 0 && ranked[^1].score == points ? ranked[^1].rank : position + 1;
            ranked.Add(
                new()
                {
                    rank = rank,
                    user_idx = userIdx,
                    score = points,
                    count = score?.Count ?? 0,
                }
            );
        }
        return ranked;
    }

    private static int BossHp(Account account, StageRow stage) =>
        account.Tables.Find<MonsterHpRow>(monster => monster.Id == stage.BossId) is { } boss ? (int)boss.Hp : 0;
}

/// <summary>The three kinds of clan raid.</summary>
internal static class ClanRaidKinds
{
    public static readonly StageType[] All =
    [
        StageType.ClanRaid_Desert,
        StageType.ClanRaid_Lava,
        StageType.ClanRaid_City,
    ];
}

/// <summary>A pilot's set-up for each kind of clan raid: her drones by position and her raid skill slot.</summary>
[Stored("clan-raid-setup")]
internal sealed class ClanRaidSetup
{
    public const int FirstSkillSlot = 1;

    public Dictionary<StageType, Dictionary<int, int>> Drones { get; set; } = [];
    public Dictionary<StageType, int> Skills { get; set; } = [];

    public int DroneAt(StageType kind, int position) =>
        Drones.GetValueOrDefault(kind)?.GetValueOrDefault(position) ?? 0;

    public int SkillOf(StageType kind) => Skills.GetValueOrDefault(kind, FirstSkillSlot);
}
