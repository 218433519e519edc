using System.Text;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>A clan row's profile button, which takes the player to the other pilot's page.</summary>
public sealed class ClanProfileLockTests() : FlowStage("clans")
{
    /// <summary>
    /// The lock put up for the profile stays up into the profile page, which lifts it with the answer to its own
    /// requests, so that no press gets in between; a refusal lifts it at once. It is put up once, by the press.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheProfileKeepsTheLockForItsPage(int code)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files["/target/custom/info"] = Encoding.UTF8.GetBytes($$"""{"result_code":{{code}},"token":1,"result":[]}""");
        // Already on the profile page, so that the change of state does nothing of its own here.
        Flow.m_GameState = GameState.OtherUserMain;

        var (shown, lifted) = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);
        ClanProfiles.Open(9, 1, "Petra", 12);
        Run(0.5f);

        Assert.Equal(code, Errors.RemoveAll(line => line == "TargetCustomInfo recv Error: FAIL"));
        Assert.Equal((code == 0, code == 0), (IsLocked, ms_OtherUserNickName == "Petra"));
        Assert.Equal(1, zelMainSystem.LocksShown - shown);
        if (code == 0)
            Assert.Equal(lifted, zelMainSystem.LocksLifted);
    }
}
