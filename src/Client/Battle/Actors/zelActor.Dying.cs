/*
 * Plays out a death from the Dead state to the removal of the body. EnterDead starts DoActionDead,
 * which stills the actor, settles the motion key, plays the motion and finishes with DoDelete.
 * Coins and the successor run as routines on the battle, because the actor may be gone before they
 * are done. BossDeadTimeEffect slows the global Time.Scale, so it affects more than the dying
 * actor.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private const float LongestLingering = 10;
    private const float DeathSlowMotion = 0.1f;
    private const float DeathSlowMotionTime = 0.15f;
    private const float CoinInterval = 0.15f;
    private const int FewestCoinsOfAHoard = 4;
    private const int MostCoins = 8;

    private static readonly Drop_Res_Type[] s_BossLoot =
    [
        Drop_Res_Type.ItemN,
        Drop_Res_Type.ItemR,
        Drop_Res_Type.MatN,
        Drop_Res_Type.MatR,
    ];

    public int m_DropCoinCount;

    private static bool HasPlayTimer =>
        Stage is StageType.Dungeon_Episode or StageType.Dungeon_Training or StageType.Dungeon_Outpost;

    private void EnterDead()
    {
        foreach (var passive in m_PassiveBuffList)
            passive.m_Effect.OrNull()?.SetActive(false);
        // Only normal monsters, elites and bosses count as kills; drones, pilots and raid bosses
        // do not pass this test by their kind alone.
        var countsAsKill = m_MonsterType == MonsterType.NormalMonster || IsEliteOrBoss;
        if (countsAsKill && Stage == StageType.Dungeon_Episode)
            StartRoutine(EpisodeMonsterDeadDestroy());
        Battle.OnPCSupportSkill(PCSupportSkillType.Dead, this);
        StartRoutine(DoActionDead());
        if (countsAsKill)
            Battle.IncMonsterKill();
    }

    private Routine DoActionDead()
    {
        HideGauges();
        m_NavMeshAgent?.Enabled = false;
        m_CharacterController?.Enabled = false;
        DieBuffCheck();
        // Has to come before Motion is called below, since it may replace the key that the hit
        // chose.
        SettleDeathMotion();
        Battle.StartRoutine(DropCoin(m_DropCoinCount, Position));
        if (IsEliteOrBoss && HasPlayTimer)
            Hud?.GamePlayTimeStop();
        if (IsRaidBoss)
            LookAtDirction(Vector3.Back, true);
        // The rest of the death waits for the slow motion, so the successor, the motion and the
        // loot all come after it.
        if (IsEliteOrBoss || IsRaidBoss)
            yield return Wait.For(BossDeadTimeEffect());
        if (IsBoss)
            Battle.m_BossDead = true;

        LeaveSuccessor();
        if (IsPilot && Stage == StageType.Raid_Real)
            DismissRaidDrones();
        m_MotionContorller?.m_GlobalSpeed = 1;
        var length = Motion(m_DeadMotionKey, false);
        WithdrawActionKey();
        if (IsMonster || IsFightingDrone)
            MoveToDeadLayer();
        // Called between starting the motion and waiting for its end, so loot falls while the body
        // is still going down.
        ReportFallOfBoss();
        yield return Wait.Seconds(length);

        // The timer was stopped for elites and bosses alike, but only an elite's death starts it
        // again.
        if (m_MonsterType == MonsterType.EliteMonster && HasPlayTimer)
            Hud?.GamePlayTimeStart();
        DoDelete();
    }

    /// <summary>The way the hit killed falls back to the plain death; bosses and drones die their own way.</summary>
    private void SettleDeathMotion()
    {
        // Without a motion controller the comparison is with null, not false, and the key stays as
        // it is.
        if (m_MotionContorller?.IsMotionKey(m_DeadMotionKey) == false)
            m_DeadMotionKey = PlainDeathMotion;
        if (IsEliteOrBoss || IsRaidBoss)
            m_DeadMotionKey = BossDeathMotion;
        else if (IsFightingDrone && Stage is StageType.Dungeon_Supply or StageType.PVP_Drone or StageType.AUnit_Real)
            m_DeadMotionKey = DroneDeathMotion;
    }

    /// <summary>Some monsters turn into another when they die.</summary>
    private void LeaveSuccessor()
    {
        if (GetBuff_Passive_DeadChange() is not { } change)
            return;
        var delay = GetMotionDB()?.m_DelaySpwan_Passive_DeadChange ?? 0;
        Battle.StartRoutine(Battle.DoCreateMonster(delay, change.m_Skill.m_Param1, Position));
    }

    private void DismissRaidDrones()
    {
        foreach (var id in m_DroneClientIDList)
        {
            if (Battle.GetActorByClientID(id) is not { } drone)
                continue;
            // An inactive drone is removed outright instead of being sent through the death
            // routine.
            if (!drone.Node.ActiveInHierarchy)
            {
                drone.DestroyComponent();
                continue;
            }
            // HP is set to exactly 0, and CheatDeath asks the support skill only below 0, so just
            // a revival buff could still save the drone.
            drone.SetHP(0);
            drone.DoDead();
        }
    }

    private void MoveToDeadLayer()
    {
        zelUtils.ChangeLayer(Node, Layers.Find(zelGameDefines.LAYER_MONSTER_DEAD), ShadowName);
        // Done after the layer change, so that projectors end up on their own layer and not on the
        // one for dead monsters.
        foreach (var projector in Node.GetAllInChildren<zelProjectorController>())
            projector.Node.Layer = Layers.Find(zelGameDefines.LAYER_PROJECTOR);
    }

    private void ReportFallOfBoss()
    {
        if (m_MonsterType == MonsterType.EliteMonster)
            Hud?.HideBossHP();
        if (IsBoss)
            DropLoot();
        if (IsEliteOrBoss || IsRaidBoss)
            Battle.OnBossDead(this);
    }

    private void DropLoot()
    {
        foreach (var kind in s_BossLoot)
        {
            // The count is read once for each kind, and 0 drops nothing.
            for (var left = zelGlobalData.GetDropCount(kind); left > 0; left--)
                StartRoutine(Battle.DoCreateDrop(kind, Position));
        }
    }

    /// <summary>Runs on the battle, and may outlive the actor.</summary>
    private static Routine DropCoin(int aCount, Vector3 aPlace)
    {
        // The number of coins is settled once, at the start; the loop then drops one every 0.15
        // seconds.
        for (var i = CoinCount(aCount, Battle.m_MapStageEvent); i > 0; i--)
        {
            Battle.StartRoutine(Battle.DoCreateDrop(Drop_Res_Type.Coin, aPlace));
            yield return Wait.Seconds(CoinInterval);
        }
    }

    /// <summary>How many coins a hoard comes to on the stage.</summary>
    internal static int CoinCount(int aCount, zelMapEvent? aStage)
    {
        // A stage without a rate would divide by nothing and scatter no coins at all: its hoards stay whole.
        if (aStage is { m_DropCoinRate: > 0 })
            aCount = Maths.RoundToInt(aCount / aStage.m_DropCoinRate);
        // With a rate of 2, a hoard of 12 comes to 6 coins and stays so. A hoard of 20 comes to
        // 10, which is over 8, so a random number from 4 to 8 is used instead.
        return aCount > MostCoins ? Rng.Range(FewestCoinsOfAHoard, MostCoins + 1) : aCount;
    }

    private static Routine BossDeadTimeEffect()
    {
        // Whoever starts this must let it run to its end, because its last step is what sets the
        // scale back. It sets 1, not the value found at the start.
        Time.Scale = DeathSlowMotion;
        yield return Wait.Seconds(DeathSlowMotionTime);
        Time.Scale = 1;
    }

    /// <summary>No body may hold an episode up, whatever its motion does.</summary>
    private Routine EpisodeMonsterDeadDestroy()
    {
        // Counted from the moment of death, beside DoActionDead and not after it, so a death
        // motion that never ends cannot delay the removal.
        yield return Wait.Seconds(LongestLingering);
        m_AutoDestroy = true;
    }
}
