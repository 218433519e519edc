using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The raid's HUD with its real layout, filled from the match's roster.</summary>
public sealed class RaidHudWindowTests : FlowStage
{
    private const string Window = "FrmRaidIngame";
    private readonly zelLocalRealGameServer _host;

    public RaidHudWindowTests()
        : base("raid")
    {
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableDrone>();
        _host = Managers.Add<zelLocalRealGameServer>();
        // The battle fills the HUD, so it is there whenever the HUD is.
        Managers.Add<zelGameSystem>();
        ms_UserIdx = 1;
        foreach (
            (ulong user, int id, string name) in (ValueTuple<ulong, int, string>[])
                [(1, 10000, "Ada"), (2, 10001, "Bea")]
        )
            _host.m_UserList.Add(
                new zelLocalRealGameServer.UserData
                {
                    m_UserIDX = user,
                    m_PlayerInfo = new PlayerInfo { m_ClientID = id, m_NickName = name },
                }
            );
    }

    private static WindowBinder Hud => new(zelGUIResManager.Instance.GetGUIWindowGUISystem(Window)!.Node);

    /// <summary>The other members take their cards, and the player her own only while she has an actor in it.</summary>
    [Fact]
    public void TheOtherMembersTakeTheirCardsAndThePlayerHersOnlyWithAnActor()
    {
        Flow.Open<zelGUILogic_RaidIngame>(hud => hud.InitData()).Run();
        Run();

        Assert.True(Hud.Find("Other2").ActiveSelf);
        Assert.False(Hud.Find("Other1").ActiveSelf);
        Assert.Equal("Bea", Hud.Label("Other2_NickName").Text);
    }

    /// <summary>
    /// A line goes on the card of the member whom the server names as its sender, whatever nickname the line itself
    /// carries: any member may write another's name into it.
    /// </summary>
    [Fact]
    public void ALineGoesOnItsSendersCardWhateverNameItCarries()
    {
        Flow.Open<zelGUILogic_RaidIngame>(hud => hud.InitData()).Run();
        Run();

        Client
            .Windows.Get<zelGUILogic_RaidIngame>()!
            .ShowChatBG(
                new RaidChattingData
                {
                    m_RaidChattingTextType = RaidChaatingTextType.NormalText,
                    m_UserIdx = 2,
                    m_UserNickname = "Ada",
                    m_Message = "Over here",
                }
            );

        Assert.Equal((true, false), (Hud.Find("Other2_ChatBG").ActiveSelf, Hud.Find("Other1_ChatBG").ActiveSelf));
    }

    /// <summary>A palette row whose template is missing is an error here; the HUD is filled without it.</summary>
    [Fact]
    public void AMissingPaletteRowIsAnErrorAndTheHudShows()
    {
        zelTableCommon.Instance.m_RaidFixedTextDataInList.Add(new() { m_Index = 1, m_Text = "Cover me" });
        zelGUIResManager.Instance.m_UIResDataList.RemoveAll(data => data.m_UIResName == "PF_Raid_FixedTextListItem");

        Flow.Open<zelGUILogic_RaidIngame>(hud => hud.InitData()).Run();
        Run();

        Assert.Equal(["not finde ui res name: PF_Raid_FixedTextListItem"], Errors);
        Errors.Clear();
        Assert.Equal(0, Hud.Find("FixedText_Grid").Children.Length);
    }

    /// <summary>A member who fell in one raid is shown alive in the next.</summary>
    [Fact]
    public void AMemberDownInOneRaidIsUpInTheNext()
    {
        Flow.Open<zelGUILogic_RaidIngame>(hud => hud.InitData()).Run();
        Run();
        var hud = Client.Windows.Get<zelGUILogic_RaidIngame>()!;
        hud.SetUserDie(10001);
        Assert.True(Hud.Find("Other2_Die").ActiveSelf);

        hud.InitData();

        Assert.False(Hud.Find("Other2_Die").ActiveSelf);
    }

    /// <summary>Leaving a raid for the lobby starts the lobby's load at once: the load takes no wait.</summary>
    [Fact]
    public void LeavingARaidLoadsTheLobbyAtOnce()
    {
        ms_WriteLog = true;

        RaidResultWay.LoadLobby(GameState.RaidReal_Main);
        Run(0.04f);

        Assert.Contains(Notes, line => line.StartsWith("LoadSceneCT>>", StringComparison.Ordinal));
        Errors.Clear();
    }

    /// <summary>The boss's shield waits hidden and full.</summary>
    [Fact]
    public void TheBossShieldWaitsHiddenAndFull()
    {
        Flow.Open<zelGUILogic_RaidIngame>(hud => hud.InitData()).Run();
        Run();
        var shield = Hud.Find<ProgressBar>("BossSkill_Slider");
        shield.Value = 0.4f;

        Client.Windows.Bound<zelGUILogic_RaidIngame>()!.SetBossMonster(new Node("Boss").Add<zelActor>());

        Assert.Equal((false, 1f), (shield.Node.ActiveSelf, shield.Value));
        Assert.True(Hud.Find("BossBG").ActiveSelf);
    }

    /// <summary>
    /// The start banner comes up, the HUD's buttons come back a moment later, and the banner stays once the banner's
    /// time is over.
    /// </summary>
    [Fact]
    public void TheStartBannerGivesTheButtonsBackAndStays()
    {
        Flow.Open<zelGUILogic_RaidIngame>(hud => hud.InitData()).Run();
        Run();
        var hud = Client.Windows.Bound<zelGUILogic_RaidIngame>()!;
        hud.SetEnableIngameBtn(false);
        var chat = Hud.Find<Button>("Chat_Btn");
        Assert.False(chat.Interactable);

        hud.StartRoutine(hud.ShowGameStartUI());
        Run(0.1f);
        Assert.Equal((true, false), (Hud.Find("GameStart").ActiveSelf, chat.Interactable));
        Run(0.2f);
        Assert.True(chat.Interactable);
        Run(6);
        Assert.True(Hud.Find("GameStart").ActiveSelf);
    }

    /// <summary>The boss's shield bar takes the fill it is given, and stays hidden.</summary>
    [Fact]
    public void TheBossShieldTakesItsFillHidden()
    {
        Flow.Open<zelGUILogic_RaidIngame>(hud => hud.InitData()).Run();
        Run();

        Client.Windows.Bound<zelGUILogic_RaidIngame>()!.m_UIBoss.SetProtectiveFilHP(0.25f);

        var shield = Hud.Find<ProgressBar>("BossSkill_Slider");
        Assert.Equal(0.25f, shield.Value, 3);
    }
}
