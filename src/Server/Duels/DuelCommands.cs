namespace Ironlark.Server;

/// <summary>A player's one-versus-one record, and the rival of the match that is under way.</summary>
[Stored("duels")]
internal sealed class DuelRecord
{
    public int Score { get; set; }
    public int Point { get; set; }
    public int Win { get; set; }
    public int Lose { get; set; }
    public int Streak { get; set; }
    public ulong? OpenRival { get; set; }
}

/// <summary>
/// One-versus-one matches against another player's duel pilot, who is not there: the match is played against her
/// build. The scores follow the rules that the client shows.
/// </summary>
[Commands]
internal static class DuelCommands
{
    public static HttpResponse.Vs1Start Start(Pilot pilot, HttpRequest.Vs1Start _)
    {
        var rivals = pilot
            .Transaction.Accounts.Others(pilot.UserIdx)
            .FindAll(other => other.Record.Characters.Count > 0);
        Require(rivals.Count > 0, Code.EMPTY_PVPVSINFO);
        pilot.Spend(UserAssetType.Single_PvpTicket, 1);
        var rival = pilot.Dice.Pick(rivals);
        pilot.Account.Get<DuelRecord>().OpenRival = rival.UserIdx;
        pilot.AdvanceMissions(MissionType.Stage_Enter, subType: (int)StageType.PVP_Single_1VS);
        return new() { result = Describe(DuelPilot(rival)) };
    }

    public static HttpResponse.Vs1End End(Account account, HttpRequest.Vs1End request)
    {
        Require(request.is_win is 0 or 1, Code.ERROR_PARAMETER);
        var record = account.Get<DuelRecord>();
        Require(record.OpenRival != null, Code.NEVER_STARTED_PVPVS1);
        record.OpenRival = null;
        var common = account.Tables.Common;
        int honour;
        var pilot = account.Pilot((int)account.Record.SelectedCharacter);
        if (request.is_win == 1)
        {
            record.Win++;
            record.Streak++;
            record.Score += common.PVPVS1WinScore + StreakBonus(record.Streak, common.PVPVS1WinScore);
            honour = common.PVPVS1WinPoint;
            pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)StageType.PVP_Single_1VS);
        }
        else
        {
            record.Lose++;
            record.Streak = 0;
            record.Score += common.PVPVS1LoseScore;
            honour = common.PVPVS1LosePoint;
        }
        record.Point += honour;
        pilot.Add(UserAssetType.Single_PvpPoint, honour);
        var (rank, percent) = Standing(account);
        return new()
        {
            result = new() { rank = rank, rank_percent = percent },
        };
    }

    /// <summary>A tenth of a win's score for every win of the streak after the first, at most a win's score.</summary>
    internal static int StreakBonus(int streak, int winScore) =>
        streak < 1 ? 0 : Math.Min((int)((streak - 1) * 0.1f * winScore), winScore);

    private static (int Rank, float Percent) Standing(Account account)
    {
        var scores = account.Transaction.Documents.All<DuelRecord>().ConvertAll(entry => entry.Value.Score);
        int own = account.Get<DuelRecord>().Score;
        int rank = 1 + scores.Count(score => score > own);
        return (rank, scores.Count == 0 ? 100 : 100f * rank / Math.Max(scores.Count, rank));
    }

    private static Pilot DuelPilot(Account account) =>
        account.Pilot(
            (int)(
                account.Record.Characters.Contains(account.Record.DuelCharacter)
                    ? account.Record.DuelCharacter
                    : account.Record.Characters[0]
            )
        );

    private static HttpResponse.Vs1Start.Result Describe(Pilot rival)
    {
        var armoury = rival.Get<Armoury>();
        var worn = armoury.Sets.GetValueOrDefault(EquipmentPlayType.Battle) ?? [];
        var skills = rival.Get<SkillBook>().Set((int)SkillPlayType.Pvp);
        return new()
        {
            user_idx = rival.UserIdx,
            nickname = rival.Account.Nickname,
            vs1_character = (int)rival.Type,
            level = rival.Level,
            custom =
            [
                new() { custom_type = (int)CustomizingType.Hair, custom_idx = rival.Record.Hair },
                new() { custom_type = (int)CustomizingType.Face, custom_idx = rival.Record.Face },
            ],
            equip_list =
            [
                .. worn.Where(slot => !Armoury.DroneSlots.Contains(slot.Key))
                    .Select(slot => (Kind: slot.Key, Item: armoury.Items.Find(item => item.Index == slot.Value)))
                    .Where(slot => slot.Item is not null)
                    .Select(slot => new HttpResponse.Vs1Start.EquipList
                    {
                        slot_id = (int)slot.Kind,
                        equip_idx = slot.Item!.Index,
                        equip_id = slot.Item.Id,
                        level = slot.Item.Level,
                        limit_level = slot.Item.LimitLevel,
                        awaken_type = (int)slot.Item.AwakenType,
                        awaken_level = slot.Item.AwakenLevel,
                        option = slot.Item.Options,
                        socket = slot.Item.Sockets,
                    }),
            ],
            skill_list =
            [
                .. skills.Slots.Select(slot => new HttpResponse.Vs1Start.SkillList
                {
                    slot = slot.Key,
                    skill_id = slot.Value,
                    level = skills.Levels.GetValueOrDefault(slot.Value, 1),
                }),
            ],
            every_skill_list =
            [
                .. skills.Levels.Select(skill => new HttpResponse.Vs1Start.SkillList
                {
                    skill_id = skill.Key,
                    level = skill.Value,
                }),
            ],
            every_skill_tab_list =
            [
                .. skills.Tabs.Select(tab => new HttpResponse.Vs1Start.SkillTabList
                {
                    skill_tab = tab.Key,
                    slot_id = tab.Value,
                }),
            ],
            score = rival.Account.Get<DuelRecord>().Score,
            research_skill_list = [],
            costume_mission_list = [],
        };
    }
}
