/*
 * Runs the navy battle as a turn loop over one shared list, m_ShipList, that holds both fleets.
 * DoLevel_NavySpawn starts the intro and the music, and PlayNavy then sorts the list once and
 * walks it by index, one attacker a turn. A turn checks passives, waits for Attack to play out,
 * lets the living ships end their turn and then looks for a lost fleet. Blue is the enemy side
 * here: its loss is the win, and Red's is the defeat. The overlay may be missing, so calls to it
 * are optional.
 */
using ShipSkill = Ironlark.Client.zelTableShipPassive.ShipPassive;

namespace Ironlark.Client;

// The navy battle: ships take turns by the weakest fleet member first until one fleet is gone.
public partial class zelGameSystem
{
    /// <summary>
    /// The defence at which half the damage is stopped: 2500 gives 2500 / 5000, and 7500 stops
    /// three quarters. The share nears one but never reaches it.
    /// </summary>
    private const float DefenceHalf = 2500;
    private const float TurnPause = 1;
    private const float NoTargetPause = 0.5f;
    private const float AfterAttackPause = 0.5f;
    private const float MostAimJitter = 0.08f;
    private const float WinPause = 5.5f;

    /// <summary>The navy battle plays at the speed that its overlay's button chose.</summary>
    public static void NavyPlaySpeed(float aSpeed) => Time.Scale = aSpeed;

    public static void DronePVPPlaySpeed(float aSpeed) => Time.Scale = aSpeed;

    /// <summary>Shows the skip button while the intro plays.</summary>
    public void DoNavyIntroStart() => Windows.Get<zelGUILogic_Skip>()?.DoShow();

    public void DoNavyIntroEnd() => Windows.Bound<zelGUILogic_Skip>()?.HideByItself();

    /// <summary>The level row that brings the fleets on.</summary>
    private void DoLevel_NavySpawn()
    {
        // Inactive nodes are searched too, because the intro is switched on only here.
        if (Scenes.FindAll<zelBattleShipIntro>(includeInactive: true).FirstOrDefault() is { } intro)
        {
            intro.Node.SetActive(true);
            intro.DoIntroStart();
        }
        else
        {
            DebugLog.Error("not find BattleShipIntro");
        }
        PlayBGSound();
    }

    /// <summary>The battle's turns. The row that starts it waits for it; the win is checked before the loss.</summary>
    public Routine PlayNavy()
    {
        var hud = NavyHud();
        // Sorts the shared list in place, lowest gear score first and ties by lower attack. The
        // turn index below counts on this order, so nothing may reorder the list during the
        // battle.
        m_ShipList.Sort(
            (a, b) =>
                a.m_Ship_DroneGearScore != b.m_Ship_DroneGearScore
                    ? a.m_Ship_DroneGearScore.CompareTo(b.m_Ship_DroneGearScore)
                    : a.Stat(OptionType.Attack).CompareTo(b.Stat(OptionType.Attack))
        );
        // Tells the overlay, once before the first turn, of the first condition passive that each
        // ship meets.
        foreach (var ship in m_ShipList)
        {
            if (
                ship.m_ShipSkillList.Find(passive =>
                    passive.m_Category == ShipPassiveCategory.ConditionPassive && ship.CheckAvailabilityPassive(passive)
                ) is
                { } passive
            )
                hud?.OnConditionPassive(ship.m_ClientID, passive);
        }
        int turn = 0;
        yield return Wait.Seconds(TurnPause);
        while (true)
        {
            // Runs on every pass, also when the ship whose turn it is has sunk, so begin-turn work
            // counts passes and not attacks.
            foreach (var ship in m_ShipList.Where(ship => ship.IsAlive))
            {
                ship.OnShipSkill_Action_type_ON = hud is null ? null : hud.OnShipSkill_Action_type_ON_Evnet;
                ship.DoShip_BeginTurn();
            }
            var attacker = m_ShipList[turn];
            // A sunk ship keeps its place in the list; its turn passes with only the pause at the
            // loop's end.
            if (attacker.IsAlive && !attacker.IsDie() && attacker.m_CurHP > 0)
            {
                var hits = new List<zelActor>();
                var skill = attacker.GetAttackSkill();
                // The overlay tells of the skill before its targets are sought, also of one that finds none.
                if (skill is not null)
                    hud?.UsedSkill(attacker.m_ClientID, skill);
                hits.AddRange(GetTargetShip(attacker.m_GameTeamType, skill));
                OnShipSkillEffectEvent? shown = hud is null ? null : hud.OnSkillEffect;
                attacker.CheckAttackerPassive(hits, shown, shown, shown);
                foreach (var hit in hits)
                    hit.CheckDefenderPassive(shown, shown);
                if (hits.Count == 0 || skill is null)
                {
                    DebugLog.Error("공격대상자없음." + skill?.m_Name);
                    yield return Wait.Seconds(NoTargetPause);
                }
                else
                {
                    yield return Wait.Seconds(Rng.Range(0f, MostAimJitter));
                    yield return Wait.For(Attack(attacker, skill, hits));
                    yield return Wait.Seconds(AfterAttackPause);
                }
                // Walks a copy because the loop waits between ships and the list may change
                // meanwhile; each ship is checked again just before its turn ends.
                foreach (var ship in m_ShipList.ToList())
                {
                    if (ship.IsAlive)
                        yield return Wait.For(ship.DoShip_EndTurn());
                }
                // Read after the attack and the end turns, so HP lost in either counts as a
                // sinking.
                bool sunk = hits.Exists(ship => !ship.IsAlive || ship.m_CurHP <= 0);
                foreach (var ship in m_ShipList.Where(ship => ship.IsAlive))
                    ship.UpdateSkill_Action_type_ON(
                        attacker.m_GameTeamType,
                        sunk,
                        hits.Contains(ship),
                        ship == attacker
                    );
                // If both fleets are gone at once, this test comes first and the battle is won.
                if (!FleetAfloat(GameTeamType.Blue))
                {
                    yield return Wait.Seconds(WinPause);
                    m_InGameWin = InGameWinType.Win;
                    ClearCurrentLevel();
                    yield return Wait.Frame;
                    yield break;
                }
                if (!FleetAfloat(GameTeamType.Red))
                {
                    m_InGameWin = InGameWinType.Lose;
                    ClearCurrentLevel();
                    yield return Wait.Frame;
                    yield break;
                }
            }
            // Wraps to the first ship after the last: with six ships, 5 is followed by 0.
            turn = turn + 1 >= m_ShipList.Count ? 0 : turn + 1;
            yield return Wait.Seconds(TurnPause);
        }
    }

    // The attacker plays its skill's motion; each living target takes the attack less its defence's share.
    private Routine Attack(zelActor aAttacker, ShipSkill aSkill, List<zelActor> aHits)
    {
        aAttacker.Motion(aSkill.m_Motion_key, true);
        var motion = aAttacker.GetMotionDB()!.GetMotion(aSkill.m_Motion_key)!;
        float longest = float.MinValue;
        foreach (var target in aHits.Where(ship => ship.IsAlive && !ship.IsDie() && ship.m_CurHP > 0))
        {
            float attack = aAttacker.GetShipAtt();
            // The percentage is in ten-thousandths and adds to the full attack. Skill damage 100,
            // attack 1000 and 5000 percent points give 100 + 1000 + 500 = 1600; a defence of 2500
            // then leaves 800.
            float damage = aSkill.m_Damage + attack + attack * aSkill.m_Percent_damage * 0.0001f;
            float defence = target.GetShipDef();
            damage -= damage * (defence / (defence + DefenceHalf));
            // The hit delays are summed, not compared: 0.2 and 0.3 make a wait of 0.5 seconds.
            if (damage > 0)
                longest = MathF.Max(longest, motion.m_ShipHitList.Sum(hit => hit.m_DelayTime));
            // The hits run side by side and are not waited for; the wait below holds the turn
            // until their delays have passed, before the fleets are counted.
            StartRoutine(_ShipHit(target, damage, motion));
        }
        yield return Wait.Seconds(longest);
    }

    /// <summary>
    /// HP is tested besides IsAlive, since a ship at zero HP can still be in the list.
    /// </summary>
    private bool FleetAfloat(GameTeamType aTeam) =>
        m_ShipList.Exists(ship => ship.IsAlive && ship.m_GameTeamType == aTeam && ship.m_CurHP > 0);
}
