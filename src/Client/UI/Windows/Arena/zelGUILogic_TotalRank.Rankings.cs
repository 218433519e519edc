using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The seven rankings: how each loads its pages, whose looks its models wear, and where the player stands in it.
public sealed partial class zelGUILogic_TotalRank
{
    private const int PageSize = 10;
    private const int Deepest = 100;
    private const int Leaders = 3;

    /// <summary>The look of a pilot is asked in the set of the ranking's play.</summary>
    private const int HonourPlay = 1,
        DuelPlay = 2,
        RaidPlay = 3,
        NoLooks = 0,
        ClanLooks = -1;

    /// <summary>
    /// The places of the page after <paramref name="aHeld"/> rows, never past the hundredth; none once the ranking has
    /// ended. After a whole hundred the page runs from 101 to 100, which holds nobody and so ends the ranking.
    /// </summary>
    public static (int Begin, int End)? NextPage(int aHeld, bool aEnd) =>
        aEnd ? null : (aHeld + 1, Math.Min(aHeld + PageSize, Deepest));

    /// <summary>Where the player stands in a ranking: no clan, her place (null when unranked) and her value.</summary>
    private readonly record struct Standing(bool NoClan, int? Rank, int Value);

    /// <summary>One ranking: its rows, the requests of its pages, the looks of its leaders and the player's place.</summary>
    private sealed class Ranking(MainTabType aMain, int aSub, string aTemplate, int aValueTitle, int aHonourType)
    {
        public readonly MainTabType Main = aMain;
        public readonly int Sub = aSub;
        public readonly string Template = aTemplate;
        public readonly int ValueTitle = aValueTitle;
        public readonly int HonourType = aHonourType;
        public readonly List<UserItemData> Rows = [];
        public bool End;

        /// <summary>The requests of the places begin to end, which add the rows.</summary>
        public Func<int, int, IEnumerable<ChainStep>>? Page;

        /// <summary>What the first page needs first, such as the player's own record.</summary>
        public Func<IEnumerable<ChainStep>> Opening = () => [];

        public int Looks = HonourPlay;
        public bool LockedPaging;
        public Func<Standing> Own = () => new(false, null, 0);

        public UserItemData NewRow(int aRank) =>
            new()
            {
                m_MainTabType = Main,
                m_SubTabType = Sub,
                m_Rank = aRank,
            };

        /// <summary>
        /// Takes a page's rows after those held, in the order of their places unless <paramref name="aAsGiven"/>; a
        /// short page, of its entries before any were passed over, is the last.
        /// </summary>
        public void Add(IReadOnlyCollection<UserItemData> aRows, int? aEntries = null, bool aAsGiven = false)
        {
            Rows.AddRange(aAsGiven ? aRows : aRows.OrderBy(row => row.m_Rank));
            EndIfShort(aEntries ?? aRows.Count);
        }

        /// <summary>A page of fewer entries than a whole one is the ranking's last.</summary>
        public void EndIfShort(int aEntries) => End |= aEntries < PageSize;
    }

    private Ranking[] m_Rankings = [];

    private Ranking[] MakeRankings()
    {
        Ranking pilots = new(MainTabType.Personal, 1, m_PF_TotalRank_UserRanking_ListItem, Text.GearScore, 1)
        {
            Own = () =>
                ms_HonorLikeMe?.character is { rank: not -1 } own
                    ? new(false, own.rank, own.score)
                    : new(false, null, 0),
        };
        pilots.Page = (begin, end) =>
            [
                ChainStep.Ask<HonorRankCharacter>(
                    then => HttpNetwork.Instance.Send_HonorRankCharacter(begin, end, then),
                    reply => pilots.Add([.. reply.result.Select(PilotRow(pilots))])
                ),
            ];
        Ranking drones = new(MainTabType.Personal, 2, m_PF_TotalRank_UserRanking_ListItem, Text.GearScore, 2)
        {
            // No looks are asked for the drones' leaders, whose drones the lobby shows. A row's pilot is its drone's
            // class restriction, and our drones restrict none, as every pilot's hangar and shop offer all of them:
            // the look of pilot type 0 is refused, which would stop the first load before the tab is drawn, leaving
            // the tab before's rows under it.
            Looks = NoLooks,
            Own = () =>
                ms_HonorLikeMe?.drone is [var best, ..] ? new(false, best.rank, best.score) : new(false, null, 0),
        };
        drones.Page = (begin, end) =>
            [
                ChainStep.Ask<HonorRankDrone>(
                    then => HttpNetwork.Instance.Send_HonorRankDrone(begin, end, then),
                    reply => drones.Add([.. reply.result.Select(DroneRow(drones))])
                ),
            ];
        Ranking duels = new(MainTabType.Battle, 1, m_PF_TotalRank_UserRanking_ListItem, Text.RankBattleScore, 11)
        {
            Looks = DuelPlay,
            Own = () => ms_Vs1Info.rank >= 1 ? new(false, ms_Vs1Info.rank, ms_Vs1Info.score) : new(false, null, 0),
            // Before her first duel she has no record: that is logged, and the ranking shows all the same.
            Opening = () =>
                [
                    new ChainStep(
                        then => HttpNetwork.Instance.Send_Vs1Info(then),
                        reply =>
                        {
                            if (ChainStep.IsSuccess(reply))
                                StoreVs1Info((Vs1Info)reply);
                            else
                                RefusalLog.Write(HttpRequest.CommandType.Vs1Info, reply.GetResultCode());
                        }
                    )
                    {
                        Accepts = reply =>
                            ChainStep.IsWhole(reply)
                            || reply.GetResultCode()
                                is ResultCodeType.EMPTY_PVPVSINFO
                                    or ResultCodeType.EMPTY_PVPVSRANKINGINFO,
                    },
                ],
        };
        duels.Page = (begin, end) =>
            [
                ChainStep.Ask<Vs1Rank>(
                    then => HttpNetwork.Instance.Send_Vs1Rank(begin, end, then),
                    reply => duels.Add([.. reply.result.Select(DuelRow(duels))])
                ),
            ];
        Ranking arena = new(MainTabType.Battle, 2, m_PF_TotalRank_DroneRanking_ListItem, Text.RankBattleScore, 12)
        {
            // The arena's leaders are shown by their defence drones: no looks are asked for them.
            Looks = NoLooks,
            Own = () =>
                ms_PvpInfo.rank_all >= 1 ? new(false, ms_PvpInfo.rank_all, ms_PvpInfo.score) : new(false, null, 0),
            Opening = () =>
                [
                    // Before she is registered in the arena her record is only noted, and the ranking shows all
                    // the same.
                    new ChainStep(
                        then => HttpNetwork.Instance.Send_PvpInfo(ms_LastSelect_CharacterID, ArenaNotes.Noting(then)),
                        reply =>
                        {
                            if (ChainStep.IsSuccess(reply))
                                StorePvpInfo((PvpInfo)reply);
                        }
                    )
                    {
                        Accepts = reply => ChainStep.IsWhole(reply) || ArenaNotes.Of(reply.GetResultCode()) is not null,
                    },
                ],
        };
        arena.Page = (begin, end) => ArenaPage(arena, begin, end);
        Ranking raids = new(MainTabType.Battle, 3, m_PF_TotalRank_UserRanking_ListItem, Text.RankBattleScore, 13)
        {
            Looks = RaidPlay,
            LockedPaging = true,
            Own = () => ms_RaidInfo.rank >= 1 ? new(false, ms_RaidInfo.rank, ms_RaidInfo.score) : new(false, null, 0),
            Opening = () =>
                [
                    ChainStep.Ask<RaidInfo>(
                        then => HttpNetwork.Instance.Send_RaidInfo(ms_LastSelect_CharacterID, then),
                        StoreRaidInfo
                    ),
                ],
        };
        raids.Page = (begin, end) =>
            [
                ChainStep.Ask<RaidRankAll>(
                    then => HttpNetwork.Instance.Send_RaidRankAll(ms_LastSelect_CharacterID, begin, end, then),
                    reply => raids.Add([.. reply.result.Select(PilotRow(raids))])
                ),
            ];
        // The rows count the week's contribution, her line her clan's points in hand, both under the ranking's title.
        Ranking clans = new(MainTabType.Clan, 1, m_PF_TotalRank_ClanRanking_ListItem, Text.RankClanScore, 21)
        {
            Looks = ClanLooks,
            LockedPaging = true,
        };
        // The clan record was read when the clan page last opened, and donations since may have moved the clan: where
        // the list just read holds her clan, the line under it gives the place of that row, so that the two agree.
        clans.Own = () =>
            ms_Userinfo.clan_idx == 0 ? new(true, null, 0)
            : clans.Rows.Find(row => row.m_ClanIdx == ms_Userinfo.clan_idx) is { } listed
                ? new(false, listed.m_Rank, ms_MyClanInfo.point_total)
            : ms_MyClanInfo.rank >= 1 ? new(false, ms_MyClanInfo.rank, ms_MyClanInfo.point_total)
            : new(false, null, 0);
        clans.Page = (begin, end) => ClanPage(clans, begin, end);
        // The rows count each clan's flags, her line the flags that she won herself, both under the ranking's title.
        Ranking clanBattles = new(MainTabType.Clan, 2, m_PF_TotalRank_ClanRanking_ListItem, Text.RankClanFlags, 22)
        {
            Looks = ClanLooks,
            LockedPaging = true,
            Own = () =>
                ms_Userinfo.clan_idx == 0 ? new(true, null, 0)
                : ms_MyClanPvpInfo.rank >= 1 ? new(false, ms_MyClanPvpInfo.rank, ms_MyClanPvpInfo.flag)
                : new(false, null, 0),
            // A player outside every clan has no battle record, and the clans' ranking shows all the same.
            Opening = () =>
                [
                    ChainStep.Ask<ClanBattleInfo>(
                        then => HttpNetwork.Instance.Send_ClanBattleInfo(then),
                        reply =>
                        {
                            if (ChainStep.IsSuccess(reply))
                                StoreClanBattleInfo(reply);
                        }
                    ) with
                    {
                        Accepts = reply =>
                            ChainStep.IsWhole(reply) || reply.GetResultCode() == ResultCodeType.NONE_CLAN_REGISTER,
                    },
                ],
        };
        clanBattles.Page = (begin, end) => ClanBattlePage(clanBattles, begin, end);
        return [pilots, drones, duels, arena, raids, clans, clanBattles];
    }

    /// <summary>A row of a ranking of pilots by their own character type: the honour's or the raids'.</summary>
    private static Func<RankedPlayer, UserItemData> PilotRow(Ranking aRanking) =>
        entry =>
            Fill(
                aRanking.NewRow(entry.rank),
                entry.user_idx,
                (PCType)entry.character_type,
                entry.nickname,
                entry.level,
                entry.score,
                entry.clan_name
            );

    private static Func<HonorRankDrone.Result, UserItemData> DroneRow(Ranking aRanking) =>
        entry =>
        {
            var pilot =
                entry.drone_id == 0
                    ? PCType.None
                    : zelTableDrone.Instance.GetDroneDataByID(entry.drone_id)?.m_Drone_limit_job ?? PCType.None;
            var row = Fill(
                aRanking.NewRow(entry.rank),
                entry.user_idx,
                pilot,
                entry.nickname,
                entry.level,
                entry.score,
                entry.clan_name
            );
            row.m_DroneList = [new() { m_DroneID = entry.drone_id }];
            return row;
        };

    private static Func<Vs1RankReply.Result, UserItemData> DuelRow(Ranking aRanking) =>
        entry =>
            Fill(
                aRanking.NewRow(entry.rank),
                entry.user_idx,
                (PCType)entry.vs1_character,
                entry.nickname,
                entry.level,
                entry.score,
                entry.clan_name
            );

    private static UserItemData Fill(
        UserItemData aRow,
        ulong aUser,
        PCType aPilot,
        string aNickname,
        int aLevel,
        int aValue,
        string aClan
    )
    {
        (aRow.m_UserIdx, aRow.m_PCType, aRow.m_Nickname, aRow.m_Level) = (aUser, aPilot, aNickname, aLevel);
        (aRow.m_RankValue, aRow.m_ClanValue) = (aValue, aClan);
        return aRow;
    }

    /// <summary>
    /// A page of the drone arena's pilots, each completed by her defence: its drones and her clan. The rows follow
    /// the order of the defences, and a pilot without one is passed over.
    /// </summary>
    private static IEnumerable<ChainStep> ArenaPage(Ranking aRanking, int aBegin, int aEnd)
    {
        List<UserItemData> staged = [];
        yield return ChainStep.Ask<PvpRankAll>(
            then => HttpNetwork.Instance.Send_PvpRankAll(ms_LastSelect_CharacterID, aBegin, aEnd, then),
            reply =>
                staged = [
                    .. reply
                        .result.OrderBy(entry => entry.rank)
                        .Select(entry =>
                            Fill(
                                aRanking.NewRow(entry.rank),
                                entry.user_idx,
                                (PCType)entry.character_type,
                                entry.nickname,
                                entry.level,
                                entry.score,
                                ""
                            )
                        ),
                ]
        );
        // A short page ends the ranking as it comes, even should the defences that complete it be refused.
        aRanking.EndIfShort(staged.Count);
        List<UserItemData> rows = [];
        yield return ChainStep.Ask<PvpInfoEnemy>(
            then => HttpNetwork.Instance.Send_PvpInfoEnemy([.. staged.Select(row => row.m_UserIdx)], then),
            reply =>
            {
                foreach (var defence in reply.result)
                {
                    if (staged.Find(row => row.m_UserIdx == defence.user_idx) is not { } row)
                        continue;
                    row.m_ClanValue = defence.clan_name;
                    row.m_DroneList =
                    [
                        .. defence.drone_list.Select(drone => new DronePosData
                        {
                            m_Position = drone.position - ArenaDefenceFirst,
                            m_DroneID = drone.drone_id,
                            m_Level = drone.level,
                        }),
                    ];
                    rows.Add(row);
                }
            }
        );
        aRanking.Add(rows, staged.Count, aAsGiven: true);
    }

    /// <summary>The first of the arena's defence positions, which the rows number from 0.</summary>
    private const int ArenaDefenceFirst = 4;

    /// <summary>A page of clans by their week's contribution, each completed by its own record.</summary>
    private IEnumerable<ChainStep> ClanPage(Ranking aRanking, int aBegin, int aEnd)
    {
        List<ClanPlace> page = [];
        yield return ChainStep.Ask<ClanRank>(
            then => HttpNetwork.Instance.Send_ClanRank(aBegin, aEnd, then),
            reply =>
            {
                page =
                [
                    .. reply
                        .result.OrderBy(entry => entry.rank)
                        .Select(entry => new ClanPlace(entry.clan_idx, entry.rank, null)),
                ];
                aRanking.EndIfShort(page.Count);
            }
        );
        foreach (var step in ClanDetails(aRanking, page))
            yield return step;
    }

    /// <summary>A page of clans by the flags of their arena season, each completed by its own record.</summary>
    private IEnumerable<ChainStep> ClanBattlePage(Ranking aRanking, int aBegin, int aEnd)
    {
        List<ClanPlace> page = [];
        yield return ChainStep.Ask<ClanBattleRank>(
            then => HttpNetwork.Instance.Send_ClanBattleRank(aBegin, aEnd, then),
            reply =>
            {
                page =
                [
                    .. reply
                        .result.OrderBy(entry => entry.rank)
                        .Select(entry => new ClanPlace(entry.clan_idx, entry.rank, entry.flag)),
                ];
                aRanking.EndIfShort(page.Count);
            }
        );
        foreach (var step in ClanDetails(aRanking, page))
            yield return step;
    }

    /// <summary>A clan's place and, when the ranking counts something other than the week's contribution, its value.</summary>
    private readonly record struct ClanPlace(int Clan, int Rank, int? Value);

    /// <summary>
    /// Each clan of a page joins the ranking as its record comes, so that a record refused halfway leaves the clans
    /// read before it in place. A record fills the first clan of the page that it names; one naming none of them adds
    /// no row, and the next clan is asked all the same.
    /// </summary>
    private static IEnumerable<ChainStep> ClanDetails(Ranking aRanking, List<ClanPlace> aPage)
    {
        var staged = aPage.ConvertAll(entry =>
        {
            var row = aRanking.NewRow(entry.Rank);
            row.m_ClanIdx = entry.Clan;
            row.m_RankValue = entry.Value ?? 0;
            return (Row: row, entry.Value);
        });
        foreach (var entry in aPage)
        {
            yield return ChainStep.Ask<ClanBasic>(
                then => HttpNetwork.Instance.Send_ClanBasic(entry.Clan, then),
                reply =>
                {
                    var clan = reply.result;
                    if (staged.Find(place => place.Row.m_ClanIdx == clan.clan_idx) is not { Row: { } row } place)
                        return;
                    (row.m_Nickname, row.m_Level) = (clan.name, clan.level);
                    row.m_RankValue = place.Value ?? clan.contribution_week;
                    (row.m_ClanSkin, row.m_ClanSymbol) = (clan.skin, clan.symbol);
                    row.m_ClanValue = Localized.Str(
                        Text.RankClanMembers,
                        clan.member_count,
                        zelTableClanExp.Instance.GetClanMaxMember(clan.level)
                    );
                    aRanking.Rows.Add(row);
                }
            );
        }
    }

    /// <summary>The pilots' first seven places and their leaders' looks, read before the window opens.</summary>
    public IEnumerable<ChainStep> FirstPilots()
    {
        var pilots = m_Rankings[0];
        pilots.Rows.Clear();
        foreach (var step in pilots.Page!(1, FirstPilotPlaces))
            yield return step;
        foreach (var step in LookSteps(pilots))
            yield return step;
    }

    private const int FirstPilotPlaces = 7;

    /// <summary>The looks of a ranking's first three, one request after another, for the lobby's models.</summary>
    private static IEnumerable<ChainStep> LookSteps(Ranking aRanking)
    {
        if (aRanking.Looks == NoLooks)
            yield break;
        var leaders = aRanking.Rows.Take(Leaders).ToList();
        foreach (var row in leaders)
        {
            if (aRanking.Looks == ClanLooks)
                yield return ChainStep.Ask<HonorFirstClan>(
                    then => HttpNetwork.Instance.Send_HonorFirstClan(row.m_ClanIdx, then),
                    reply =>
                    {
                        row.m_PCType = (PCType)reply.result.character_type;
                        row.Dress(reply.result.equip_list, reply.result.custom, reply.result.costume_id);
                    }
                );
            else
            {
                // The leader's look is asked in the ranking's own play, the two after her in the honour's.
                int play = row == leaders[0] ? aRanking.Looks : HonourPlay;
                yield return ChainStep.Ask<HonorFirstCharacter>(
                    then => HttpNetwork.Instance.Send_HonorFirstCharacter(row.m_UserIdx, (int)row.m_PCType, play, then),
                    reply => row.Dress(reply.result.equip_list, reply.result.custom, reply.result.costume_id)
                );
            }
        }
    }
}
