/*
 * Links the raid server to stored player data: it looks up sessions, pilots and stages, and
 * changes drone placings, raid tickets and clear rewards. What touches an account runs inside
 * realm.Transact, where PilotOf turns a user index into the pilot in play, while stage lookups
 * read the tables directly. An unknown player or stage is answered with false, null, 0 or an empty
 * list, and JoinQuick and Invite turn such answers into refusals.
 */
using pn;

namespace Ironlark.Server;

/// <summary>Answers the raid server's questions from the realm's accounts, and books what a cleared raid pays.</summary>
internal sealed class RaidAccounts(Realm realm) : IRaidAccounts
{
    public bool HoldsSession(ulong userIndex, int token)
    {
        // No transaction is opened here, so the method takes the realm's gate itself while it
        // reads the sessions.
        lock (realm.Gate)
            return realm.Sessions.Admits(userIndex, token);
    }

    public bool IsRaidStage(int stageId) => realm.Tables.Stage(stageId) is { Type: StageType.Raid_Real };

    /// <summary>
    /// A LimitIndex of 0 asks for no earlier stage. Otherwise the pilot's Stars must hold that
    /// index as a key, whatever its value: with LimitIndex 12, an entry for 12 opens the stage even
    /// if it records 0.
    /// </summary>
    public bool HasUnlocked(ulong userIndex, int stageId) =>
        realm.Transact(work =>
            work.Tables.Stage(stageId) is { } stage
            && PilotOf(work, userIndex) is { } pilot
            && (stage.LimitIndex == 0 || pilot.Get<EpisodeProgress>().Stars.ContainsKey(stage.LimitIndex))
        );

    /// <summary>The nickname is compared as it is written; generated players never sign in.</summary>
    public ulong SignedInByNickname(string nickname) =>
        realm.Transact(work =>
        {
            // 0 stands for nobody, which Invite tests for.
            if (nickname.Length == 0 || work.Accounts.FindByNickname(nickname) is not { } account)
                return 0UL;
            // This exact comparison decides, however loosely the lookup matches: a name that
            // differs only in case finds nobody.
            if (!string.Equals(account.Nickname, nickname, StringComparison.Ordinal))
                return 0UL;
            return realm.Sessions.Find(account.UserIdx) is null ? 0UL : account.UserIdx;
        });

    /// <summary>
    /// Reads looks, raid gear, skills and drones in one transaction, so that the parts agree with
    /// each other. On null, JoinQuick and TrySeatInvited seat nobody.
    /// </summary>
    public RaidUserInfo? Member(ulong userIndex) =>
        realm.Transact(work =>
        {
            if (PilotOf(work, userIndex) is not { } pilot)
                return null;
            var info = new RaidUserInfo
            {
                user_idx = userIndex,
                nickname = pilot.Account.Nickname,
                character_type = (int)pilot.Type,
                level = pilot.Level,
            };
            info.character_custom.Add(
                new RaidCharacterCustom { custom_type = (int)CustomizingType.Hair, custom_idx = pilot.Record.Hair }
            );
            info.character_custom.Add(
                new RaidCharacterCustom { custom_type = (int)CustomizingType.Face, custom_idx = pilot.Record.Face }
            );
            var armoury = pilot.Get<Armoury>();
            foreach (var (slot, index) in armoury.Sets.GetValueOrDefault(EquipmentPlayType.Raid) ?? [])
            {
                // Drones are left out because RaidFormation describes them below. The set names
                // items by Index, so an entry without a matching item in the armoury is skipped
                // too.
                if (
                    Armoury.DroneSlots.Contains(slot) || armoury.Items.Find(item => item.Index == index) is not { } item
                )
                    continue;
                var equipment = new RaidEquipmentInfo
                {
                    equip_id = item.Id,
                    slot_id = (int)slot,
                    level = item.Level,
                    limit_level = item.LimitLevel,
                    awaken = new RaidEquipmentAwaken
                    {
                        awaken_type = (int)item.AwakenType,
                        awaken_level = item.AwakenLevel,
                    },
                };
                equipment.options.AddRange(
                    item.Options.Select(option => new RaidEquipmentOption
                    {
                        position = option.position,
                        index = option.index,
                        value = option.value,
                    })
                );
                info.equipment_list.Add(equipment);
            }
            var skills = pilot.Get<SkillBook>().Set((int)SkillPlayType.Raid);
            // A slotted skill without a recorded level goes out as level 1.
            info.skill_list.AddRange(
                skills.Slots.Select(slot => new RaidSkill
                {
                    slot = slot.Key,
                    skill_id = slot.Value,
                    skill_level = skills.Levels.GetValueOrDefault(slot.Value, 1),
                })
            );
            info.every_skill_list.AddRange(
                skills.Levels.Select(skill => new RaidEverySkill { skill_id = skill.Key, skill_level = skill.Value })
            );
            info.every_skill_tab_list.AddRange(
                skills.Tabs.Select(tab => new RaidSkillTab { skill_tab = tab.Key, slot_id = tab.Value })
            );
            // Adds an entry for each of the three slots, empty ones with drone 0, but details only
            // for drones found on the pilot.
            pilot.Get<RaidFormation>().Describe(pilot, info.drone_slot, info.drone_list);
            return info;
        });

    public bool SetRaidDrones(ulong userIndex, IReadOnlyList<RaidDroneSetting> placing) =>
        realm.Transact(work =>
            PilotOf(work, userIndex) is { } pilot && pilot.Get<RaidFormation>().TrySet(pilot, placing)
        );

    public int RaidTickets(ulong userIndex) =>
        realm.Transact(work => PilotOf(work, userIndex)?.Ticket(TicketType.Raid).Amount ?? 0);

    /// <summary>
    /// ToList makes the spending happen inside the transaction; a lazy Select would run only when
    /// the caller read it. Answers keep the order of the indexes, and one player's false does not
    /// undo another's payment.
    /// </summary>
    public IReadOnlyList<bool> SpendRaidTickets(IReadOnlyList<ulong> userIndexes) =>
        realm.Transact(work => userIndexes.Select(userIndex => SpendRaidTicket(work, userIndex)).ToList());

    private static bool SpendRaidTicket(Transaction work, ulong userIndex)
    {
        // One pattern covers both a missing pilot and a lack of tickets, so Amount is lowered only
        // from above 0.
        if (PilotOf(work, userIndex)?.Ticket(TicketType.Raid) is not { Amount: > 0 } ticket)
            return false;
        ticket.Amount--;
        return true;
    }

    public int RaidPoint(int stageId) =>
        realm.Tables.Find<RaidPointRow>(row => row.StageId == stageId) is { } row ? Math.Max(row.RaidPoint, 0) : 0;

    /// <summary>
    /// An unknown stage, or a limit of 0 or less, gives a zero span; a LimitTime of 180 gives three
    /// minutes.
    /// </summary>
    public TimeSpan PlayTime(int stageId) =>
        TimeSpan.FromSeconds(Math.Max(realm.Tables.Stage(stageId)?.LimitTime ?? 0, 0));

    /// <summary>
    /// Every member of a cleared raid takes the stage's gold, with her season points and the stage's clear missions;
    /// her points are those of the end notice, bonuses included. One fight is booked in one transaction, so that
    /// either all its members are paid or none.
    /// </summary>
    public IReadOnlyList<List<RaidPlayEndItemInfo>> Reward(
        int stageId,
        IReadOnlyList<(ulong UserIndex, int Score)> paid
    ) => realm.Transact(work => paid.Select(member => Reward(work, member.UserIndex, stageId, member.Score)).ToList());

    private static List<RaidPlayEndItemInfo> Reward(Transaction work, ulong userIndex, int stageId, int score)
    {
        // The empty list holds this member's place in the result, and the other members are still
        // paid.
        if (work.Tables.Stage(stageId) is not { } stage || PilotOf(work, userIndex) is not { } pilot)
            return [];
        // Points and missions come before the gold check, so that a stage without gold still
        // counts towards both. Score ignores 0 or less, and may first close a season whose week
        // has ended.
        RaidSeasons.Score(pilot, score);
        pilot.AdvanceMissions(MissionType.Stage_Clear, subType: (int)StageType.Raid_Real);
        pilot.AdvanceMissions(MissionType.Stage_Particular_Clear, subType: stage.Index);
        if (stage.RewardGold <= 0)
            return [];
        pilot.Add(UserAssetType.Gold, stage.RewardGold);
        return
        [
            new RaidPlayEndItemInfo
            {
                item_type = (int)UserAssetType.Gold,
                item_id = 0,
                amount = stage.RewardGold,
            },
        ];
    }

    /// <summary>The pilot that the player plays; none before she has chosen her first.</summary>
    private static Pilot? PilotOf(Transaction work, ulong userIndex) =>
        work.Accounts.Find(userIndex) is { Record.Characters.Count: > 0 } account ? account.SelectedPilot : null;
}

/// <summary>What a raid stage is worth in points.</summary>
[Table("Table_Raid_Point", "m_RaidPoint")]
internal sealed record RaidPointRow(int StageId, int RaidPoint);
