/*
 * Checks the command table from both sides: the ids it holds, and the lookup from path to command.
 * The first test derives each path from the command's name, with a table for names that break the
 * rule, and the second gives near misses that must yield None.
 */
using System.Text.RegularExpressions;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Protocol.Tests;

public class CommandTableTests
{
    /// <summary>
    /// PlayEpisodePass1 by rule gives "/play/episode/pass1", as a digit starts no new segment; its
    /// entry supplies "/pass/1".
    /// </summary>
    private static readonly Dictionary<CommandType, string> IrregularPaths = new()
    {
        [CommandType.PlayEpisodePass1] = "/play/episode/pass/1",
        [CommandType.PlayEpisodePass5] = "/play/episode/pass/5",
        [CommandType.MissionListCompleteUnrewared] = "/mission/list/complete/unrewarded",
        [CommandType.ClanMemberRaegisterApply] = "/clan/member/register/apply",
        [CommandType.FriendPointSendAll] = "/friend/point/sendall",
    };

    [Fact]
    public void EveryCommandHasItsPathAndBothRecords()
    {
        // Order counts too: ids 4 to 313 without 133, which makes 309 commands.
        Assert.Equal(Enumerable.Range(4, 310).Except([133]), HttpCommand.All.Select(command => (int)command.Type));
        foreach (var command in HttpCommand.All)
        {
            var byRule = Regex.Replace(command.Type.ToString(), "[A-Z]", capital => "/" + capital.Value.ToLower());
            Assert.Equal(command.Type, GetCommandByString(IrregularPaths.GetValueOrDefault(command.Type, byRule)));
            Assert.IsType(command.Request, HttpJson.ReadRequest(command, "{}"));
            Assert.IsType(command.Response, HttpJson.ReadResponse(command, "{}"));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("/Auth/Login")]
    [InlineData("/auth/login/")]
    [InlineData("/play/episode/pass1")]
    [InlineData(RaidSkillInfo.command)]
    [InlineData(ServerListVs1.command)]
    public void OtherPathsAreNoCommand(string path) => Assert.Equal(CommandType.None, GetCommandByString(path));
}
