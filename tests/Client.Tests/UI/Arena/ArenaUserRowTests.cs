using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>An opponent of the drone arena, on the real row.</summary>
public sealed class ArenaUserRowTests() : StateStage("arena")
{
    /// <summary>The lesson's sample opponent is a level-50 pilot under her pilot's own name, with no clan.</summary>
    [Fact]
    public void TheLessonsSampleOpponentGoesByHerPilotsName()
    {
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.PilotSamurai, m_English = "Shrike" },
                new() { m_Index = Text.NoClan, m_English = "No clan" },
            ]
        );
        var row = Windows.Spawn<zelGUI_ArenaUserListItem>("PF_Arena_User_ListItem", Managers.AddChild("Opponents"));

        row.SetData_Tutorial();

        Assert.Equal(
            ("Shrike", "Lv.50", "No clan"),
            (
                row.Node.FindDeep("Name_label")!.Get<Label>()!.Text,
                row.Node.FindDeep("Level_label")!.Get<Label>()!.Text,
                row.Node.FindDeep("ClanName_label")!.Get<Label>()!.Text
            )
        );
        ms_Languagetype = language;
    }

    /// <summary>An opponent whose defence record comes without its drones shows no drone, and her clan's name.</summary>
    [Fact]
    public void ADefenceWithoutItsDroneListShowsNoDrone()
    {
        const ulong Rival = 77;
        ms_DronePvpInfoEnemyList = [new() { user_idx = Rival, clan_name = "Gale" }];
        var row = Windows.Spawn<zelGUI_ArenaUserListItem>("PF_Arena_User_ListItem", Managers.AddChild("Opponents"));

        row.SetData(
            new()
            {
                m_UserIdx = Rival,
                m_Level = 12,
                m_Nickname = "Vane",
            }
        );

        Assert.Equal("Gale", row.Node.FindDeep("ClanName_label")!.Get<Label>()!.Text);
        Assert.All(Enumerable.Range(1, 3), slot => Assert.False(row.Node.FindDeep($"Slot0{slot}")!.ActiveSelf));
    }
}
