namespace Ironlark.Client.Tests;

/// <summary>The skill and attack buttons of the battle HUD, on its real layout.</summary>
public sealed class HudSkillButtonTests() : FlowStage("hud")
{
    private const int FirstSkill = 20100;

    // A raid plays under its own HUD and sets up no skill buttons on this one, so a skill that the pilot begins
    // there finds none, and says so as anywhere else.
    [Fact]
    public void ASkillWithoutItsButtonIsReportedInARaidToo()
    {
        var hud = OpenHud(StageType.Raid_Real);

        hud.UsedSkill(FirstSkill, 1, false);

        Assert.Equal(["not find Skill Btn  id: 20100"], Errors);
        Errors.Clear();
    }

    // The attack button shows the pilot's own weapon and nothing of its own: without a pilot it stays bare, and the
    // set-up says so, for the icon and again for the slots.
    [Fact]
    public void WithoutAPilotTheAttackButtonStaysBareAndTheSetUpSaysSo()
    {
        var hud = OpenHud(StageType.Dungeon_Episode);

        hud.SetUserSkill();

        Assert.Equal(["zelActor is Null!", "zelActor is Null!"], Errors);
        Errors.Clear();
        var button = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmIngame")!.Node.FindDeep("Attack_Active")!;
        Assert.Null(button.FindDeep("Attack_Icon")!.Get<Picture>()!.Texture);
        // Its skin, its ring and its key's cap.
        Assert.Equal(["Circle", "Ring", "Pill"], button.GetAllInChildren<Sprite>().Select(sprite => sprite.SpriteName));
    }

    private zelGUILogic_Ingame OpenHud(StageType aStage)
    {
        new Node("Stages").Add<zelTableStage>();
        new Node("Skills").Add<zelTableSkillCharacter>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage, battle.m_GameState) = (
                false,
                new() { m_Type = aStage },
                zelGameSystem.GameState.PlayIng
            )
        );
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();
        return shown!;
    }
}
