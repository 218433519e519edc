/*
 * Exercises the ship battle overlay without playing a whole battle. Each test opens the ship
 * window through its logic, adds a disabled battle system to a node, fills its ship list through
 * the Ship helper and hands those ships to the overlay. It then steps or runs a battle routine, or
 * sets hit points directly, and reads the window's nodes to see what a player would. Overlay rows
 * are matched to ships by client ID, so IDs must be unique within a test.
 */
using ShipSkill = Ironlark.Client.zelTableShipPassive.ShipPassive;

namespace Ironlark.Client.Tests;

/// <summary>The navy battle's turns as its overlay tells of them.</summary>
public sealed class NavyTurnTests() : StateStage("ships")
{
    [Fact]
    public void A_ship_shows_the_drone_team_its_drones_meet_and_an_attack_tells_of_its_skill_before_it_seeks_targets()
    {
        zelGlobalData.ms_WriteLog = true;
        var hud = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipIngame>("GUILogic_ShipIngame")!;
        Assert.True(hud.InitWindow());
        hud.DoShow();
        Run();
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        // Neither ship is given any drones, so a need of 0 attackers is met and a need of 1 is
        // not.
        var met = Ship(battle, 0, 7001, needsAttackers: 0);
        var unmet = Ship(battle, 1, 7002, needsAttackers: 1);
        met.m_Ship_Skill_Action_type = new() { m_Type = ShipPassiveType.SpecialAll };
        met.m_ShipSkill_Action_type_ON = true;
        battle.m_ShipList.ForEach(hud.AddtShip);
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShipIngame")!.Node;

        // The routine is stepped by hand, as each MoveNext runs only to the next yield. The first
        // step must show the drone teams while the skill panel is still hidden, and the second
        // must reach the attack.
        var turns = battle.PlayNavy();
        turns.MoveNext();
        Assert.Equal((true, false), (DroneTeamShown(met), DroneTeamShown(unmet)));
        Assert.False(window.FindDeep("Skill_Info")!.ActiveSelf);

        // The blue fleet is empty: the first attack finds no target, yet its special skill is told of.
        turns.MoveNext();
        ExpectError("공격대상자없음.");
        Assert.True(window.FindDeep("Skill_Info")!.ActiveSelf);
        // The ships' icons are asked for, and this stage holds no ship bundle.
        ExpectError("load failed assetbundle name: _1.1.1");

        bool DroneTeamShown(zelActor aShip) =>
            window
                .GetAllInChildren<zelGUI_ShipIngame_ListItem>()
                .Single(row => row.m_ClientID == aShip.m_ClientID)
                .Node.FindDeep("DroneTeamEffectBG")!
                .ActiveSelf;
    }

    // The ships' motions carry no marks of their hits; the overlay shows the damage all the same.
    [Fact]
    public void A_hit_without_marks_shows_the_lowered_hp_on_the_overlay()
    {
        var hud = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipIngame>("GUILogic_ShipIngame")!;
        Assert.True(hud.InitWindow());
        hud.DoShow();
        Run();
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var ship = Ship(battle, 0, 7001, needsAttackers: 0);
        ship.m_Ship_DroneHP = 200;
        // Current hit points are taken after the drone hit points are set and before the overlay
        // gets the ship, so the row starts from the full total.
        ship.m_CurHP = ship.GetShipHP();
        battle.m_ShipList.ForEach(hud.AddtShip);
        var bar = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmShipIngame")!
            .Node.GetAllInChildren<zelGUI_ShipIngame_ListItem>()
            .Single(row => row.m_ClientID == ship.m_ClientID)
            .Node.FindDeep("Ship_HP")!
            .Get<ProgressBar>()!;

        // An empty motion carries no hit marks. Half the current hit points are dealt, so a total
        // of 200 would lose 100 and the bar read 0.5.
        battle.StartRoutine(battle._ShipHit(ship, ship.m_CurHP / 2, new zelMotionDB.Motion()));
        Run(0.5f);

        Assert.Equal(0.5f, bar.Value, 3);
    }

    [Fact]
    public void A_fleet_without_sides_or_hit_points_shows_full_panels_and_then_empty_bars()
    {
        (zelGlobalData.ms_RedShipUserInfo, zelGlobalData.ms_BlueShipUserInfo) = (null, null);
        var hud = zelGUISystem.Instance.GetGUILogic<zelGUILogic_ShipIngame>("GUILogic_ShipIngame")!;
        Assert.True(hud.InitWindow());
        hud.DoShow();
        Run();
        var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
        var ship = Ship(battle, 0, 7001, needsAttackers: 0);
        battle.m_ShipList.ForEach(hud.AddtShip);
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmShipIngame")!.Node;
        var red = window.FindDeep("User_Red")!;
        Assert.Equal(1f, red.FindDeep("HP_bar")!.Get<ProgressBar>()!.Value);

        // With both values zero a plain ratio would be 0/0, which is NaN in floating point; the
        // ship's row and the red side's bar must both read 0 instead.
        hud.SetShipHP(ship.m_ClientID, 0, 0);

        var row = window.GetAllInChildren<zelGUI_ShipIngame_ListItem>().Single(row => row.m_ClientID == 7001);
        Assert.Equal(0f, row.Node.FindDeep("Ship_HP")!.Get<ProgressBar>()!.Value);
        Assert.Equal(0f, red.FindDeep("HP_bar")!.Get<ProgressBar>()!.Value);
    }

    /// <summary>
    /// Adds a red ship to the battle's list only; the caller still has to pass it to the overlay.
    /// No blue ship is ever made, which leaves attacks without a target.
    /// </summary>
    private static zelActor Ship(zelGameSystem aBattle, int aSlot, int aClientID, int needsAttackers)
    {
        var ship = new Node("Ship" + aSlot).Add<zelActor>(actor =>
        {
            actor.Enabled = false;
            (actor.m_GameTeamType, actor.m_ActorPlayerType) = (GameTeamType.Red, ActorPlayerType.Ship);
            (actor.m_Ship_Slot, actor.m_ClientID, actor.m_CurHP) = (aSlot, aClientID, 100);
            actor.m_Ship_DroneGearScore = aSlot;
            actor.m_ShipSkillList.Add(
                new ShipSkill { m_Category = ShipPassiveCategory.ConditionPassive, m_Need_drone_att = needsAttackers }
            );
        });
        aBattle.m_ShipList.Add(ship);
        return ship;
    }
}
