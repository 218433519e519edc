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
            null
        );
        own.SetMyClanMemberInfo(null, new Member { level = 19, nickname = "Sable" });

        Assert.Equal("Icon_Clan_2", new WindowBinder(target.Node).Sprite("Position_Icon").SpriteName);
        Assert.Equal(
            ("22", "19"),
            (
                new WindowBinder(target.Node).Label("Level_Label").Text,
                new WindowBinder(own.Node).Label("Level_Label").Text
            )
        );
    }
}
