using Match = Ironlark.Protocol.HttpResponse.ClanBattleMatchMembers.Result;
using Member = Ironlark.Protocol.HttpResponse.ClanBattleMembers.Result;

namespace Ironlark.Client.Tests;

/// <summary>The member rows of the opponent list, from their real templates.</summary>
public sealed class ClanArenaMemberRowTests() : StateStage("arena")
{
    /// <summary>Both rows write a member's level bare, the layout captioning it; a target shows her place's icon.</summary>
    [Fact]
    public void TheMemberRowsWriteTheLevelBareAndATargetsPlaceWithItsIcon()
    {
        var holder = Managers.AddChild("Rows");
        var target = Client.Windows.Spawn<zelGUI_ClanPVP_ArenaMatch_ListItem>("PF_ClanPVP_ArenaMatch_ListItem", holder);
        var own = Client.Windows.Spawn<zelGUI_ClanPVP_BattleClanInfo_ListItem>(
            "PF_ClanPVP_BattleClanInfo_ListItem",
            holder
        );

        target.SetVsClanMemberInfo(
            new Match
            {
                level = 22,
                nickname = "Quinn",
                position = 2,
            },
            new() { name = "Ravens", level = 3 }
        );
        own.SetMyClanMemberInfo(null, new Member { level = 19, nickname = "Sable" });

        Assert.Equal("Icon_Clan_2", new WindowBinder(target.Node).Sprite("Part1_Clan_Position_Icon").SpriteName);
        Assert.Equal(
            ("22", "19"),
            (
                new WindowBinder(target.Node).Label("Part1ClanMember_Level").Text,
                new WindowBinder(own.Node).Label("ClanMember_Level").Text
            )
        );
    }
}

/// <summary>The opponent list on its real layout.</summary>
public sealed class ClanArenaListTests() : StateStage("arena")
{
    /// <summary>
    /// A long list of members makes only the rows in view, the clan's leader at the top; the opponent's place and
    /// record are written as their texts format them.
    /// </summary>
    [Fact]
    public void TheMemberListsMakeOnlyTheRowsInView()
    {
        const int Members = 30;
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Client.Text.RankFormat, m_English = "#{0}" },
                new() { m_Index = Client.Text.ClanArenaRecord, m_English = "{0} W · {1} D · {2} L" },
            ]
        );
        zelGlobalData.ms_ClanPvpMatchList.Add(
            new()
            {
                vs_clan = new()
                {
                    clan_idx = 8,
                    name = "Kestrels",
                    rank = 1234,
                    win = 1000,
                },
            }
        );
        zelGlobalData.ms_VsClanID[0] = 8;
        string Rows(string extra) =>
            "["
            + string.Join(
                ",",
                Enumerable
                    .Range(1, Members)
                    .Select(i =>
                        $$$"""{"user_idx":{{{i}}},"nickname":"M{{{i}}}","position":{{{(i == Members ? 1 : 4)}}}{{{extra}}}}"""
                    )
            )
            + "]";
        Answer("/clan/battle/members", members: $"\"result\":{Rows("")},");
        Answer("/clan/battle/match/members", members: $"\"result\":{Rows(",\"level\":3")},");

        Flow.Open<zelGUILogic_ArenaClanList>(list => list.DoShow()).Run();
        Run(0.5f);

        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmArenaClanList")!.Node);
        Assert.NotNull(window.TryFind("ClanMarkSlot_Skin01"));
        Assert.Equal(
            ("#1234", "1000 W · 0 D · 0 L"),
            (window.Label("ClanRank01_Ranking").Text, window.Label("ClanRank01_Battle_Record").Text)
        );
        foreach (
            var (panel, name) in new[] { ("Battle_Panel", "MemberName_Label"), ("Part1_Panel", "Part1ClanName_Label") }
        )
        {
            var rows = window
                .Find(panel)
                .SelfAndDescendants()
                .Where(node => node.ActiveInHierarchy && node.Get<ListRow>() is not null)
                .OrderByDescending(node => node.Position.Y)
                .ToList();
            Assert.InRange(rows.Count, 1, Members - 1);
            Assert.Equal($"M{Members}", new WindowBinder(rows[0]).Label(name).Text);
        }
    }

    /// <summary>
    /// A member's row shows her own flags against both opponents, though the second opponent's list comes in the
    /// server's order and the first is sorted by position: paired by place, the leader's row showed another member's
    /// flags against the second opponent.
    /// </summary>
    [Fact]
    public void EachMembersRowShowsHerOwnFlagsAgainstBothOpponents()
    {
        zelGlobalData.ms_VsClanID[0] = 8;
        zelGlobalData.ms_VsClanID[1] = 9;
        Answer(
            "/clan/battle/members",
            members: """
            "result":[{"user_idx":1,"nickname":"Ava","position":4,"flag_base":1},
            {"user_idx":2,"nickname":"Bea","position":1,"flag_base":3}],
            """
        );
        Answer("/clan/battle/match/members", members: "\"result\":[],");

        Flow.Open<zelGUILogic_ArenaClanList>(list => list.DoShow()).Run();
        Run(0.5f);

        var window = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmArenaClanList")!.Node);
        var flags = window
            .Find("Battle_Panel")
            .SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy && node.Get<ListRow>() is not null)
            .Select(row => new WindowBinder(row))
            .ToDictionary(
                row => row.Label("MemberName_Label").Text,
                row =>
                    (
                        Enumerable.Range(1, 5).Count(n => row.Find($"Part1Booty_bg{n}").ActiveSelf),
                        Enumerable.Range(1, 5).Count(n => row.Find($"Part2Booty_bg{n}").ActiveSelf)
                    )
            );
        Assert.Equal((3, 3), flags["Bea"]);
        Assert.Equal((1, 1), flags["Ava"]);
    }

    /// <summary>
    /// A player outside today's battle who presses a target is told what the arena's start tells a defence without a
    /// drone: one text for the two.
    /// </summary>
    [Fact]
    public void APlayerOutsideTheBattleIsToldTheDefenceText()
    {
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Client.Text.ClanArenaNoDefence, m_English = "defence" },
                new() { m_Index = Client.Text.ClanArenaNotBattleMember, m_English = "not a member" },
            ]
        );
        zelGlobalData.ms_ClanPvpMatchList.Add(
            new()
            {
                vs_clan = new() { clan_idx = 8, name = "Kestrels" },
            }
        );
        zelGlobalData.ms_VsClanID[0] = 8;
        zelGlobalData.ms_UserIdx = 7;
        Answer("/clan/battle/members", members: "\"result\":[{\"user_idx\":1,\"nickname\":\"Ava\",\"position\":4}],");
        Answer(
            "/clan/battle/match/members",
            members: "\"result\":[{\"user_idx\":2,\"nickname\":\"Bea\",\"position\":4,\"flag_now\":1}],"
        );
        Flow.Open<zelGUILogic_ArenaClanList>(list => list.DoShow()).Run();
        Run(0.5f);

        Tap("Part1ClanBattle_Btn");

        Assert.Equal("defence", TextOf("FrmItemGetAlarm", "Alarm_Label"));
    }
}
