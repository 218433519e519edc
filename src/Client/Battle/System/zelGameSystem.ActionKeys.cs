using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// The paired cut-in of the player and a monster, the drones the player calls in, and the supply base's pair buffs.
public partial class zelGameSystem
{
    private const float SummonNear = 2;
    private const float SummonFar = 2.3f;
    private const float FollowDistance = 2;
    private const float SupplyBuffDelay = 3;

    /// <summary>The blow of the finishing move, a row of the pilots' skill table that every pilot shares.</summary>
    private const int FinishingBlowSkill = 920;

    /// <summary>How far into the finishing move, as a share of its motion, the blow lands.</summary>
    private const float FinishingBlowAt = 0.75f;

    /// <summary>Starts the cut-in with the monster that offers its key, when the player stands close enough.</summary>
    public Routine DoPressControlActionKey()
    {
        if (!m_ActionKeyActive)
        {
            DebugLog.Error("액션키 거리가 안됨.");
            yield break;
        }
        // The mark of a monster that is gone may leave the flag behind; the pairing would reach for a destroyed actor,
        // or turn the pilot to a fallen one, and the key would stay on the HUD with nothing to answer it, so the offer
        // is taken back.
        if (!m_ActionKeyTarget.IsAlive || m_ActionKeyTarget.IsDie() || m_CenterPC is not { } center)
        {
            DebugLog.Error("액션키 거리가 안됨.");
            (m_ActionKeyActive, m_ActionKeyTarget) = (false, null);
            ms_GUIIngame?.SetActive_ActionKey(false);
            yield break;
        }
        // A press as the pilot falls would spend the key on a move that she cannot play: her body was turned and set
        // down at the monster, the move played over her fall and the monster was pulled out of its stun. It is passed
        // over, as any press of a pilot who is down, and the offer stands for her revive while its mark lasts.
        if (center.IsDie() || center.m_CurHP <= 0)
            yield break;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("Press ActionKey");
        var target = m_ActionKeyTarget;
        var row = zelTableActionKey.Instance.GetActionKeyByID(m_ActionKeyID)!;
        center.LookAtDirction(target.Position - center.Position, true);
        target.LookAtDirction(center.Position - target.Position, true);
        center.m_ActionKeyID = m_ActionKeyID;
        center.BreakOffForActionKey();
        center.SetActorState(zelActor.ActorState.ActionKey);
        if (zelUtils.GetTransformByName(target.m_ModelRoot, row.m_Actor_start_point) is { } start)
            center.SetPosition(start.Position, false);
        target.m_ActionKeyID = m_ActionKeyID;
        target.BreakOffForActionKey();
        target.SetActorState(zelActor.ActorState.ActionKey);
        StartRoutine(DoActionKeyFinish(center, target));
    }

    public void DoActionKeyBegin() => ShowBystanders(false);

    public void DoActionKeyEnd() => ShowBystanders(true);

    /// <summary>
    /// Plays the pilot's finishing move on the monster, which stands stunned through it, and lets both go however it
    /// ends: played through, either of them fallen, or the pilot taken out of it by the stage.
    /// </summary>
    private Routine DoActionKeyFinish(zelActor aCenter, zelActor aTarget)
    {
        var blow = zelTableSkillCharacter.Instance.GetSkillDataByIDAndLevel(FinishingBlowSkill, 1)!;
        m_ActionKeyActive = false;
        aTarget.WithdrawActionKey();
        ms_GUIIngame?.SetActive_ActionKey(false);
        float length = aCenter.Motion(blow.m_MotionKey, true);
        // The stunned monster is kept for her blow: a shot still in the air, or a drone's, would take the move away.
        bool spared = aTarget.m_LockDamage;
        aTarget.m_LockDamage = true;
        (float elapsed, bool struck) = (0, false);
        DoActionKeyBegin();
        do
        {
            yield return Wait.Frame;
            elapsed += Time.DeltaTime;
            if (!struck && InActionKey(aTarget) && elapsed >= length * FinishingBlowAt)
            {
                (struck, aTarget.m_LockDamage) = (true, spared);
                if (InActionKey(aCenter))
                    Strike(aCenter, aTarget, blow);
            }
        } while (InActionKey(aCenter) && (struck || InActionKey(aTarget)) && elapsed < length);
        DoActionKeyEnd();
        // A monster that came to offer its own key meanwhile was hidden with the others, and the end spares it.
        if (m_ActionKeyTarget != aTarget)
            m_ActionKeyTarget.OrNull()?.SetVisibleRenderer(true);
        if (!struck && aTarget.IsAlive)
            aTarget.m_LockDamage = spared;
        if (m_ActionKeyTarget == aTarget)
            m_ActionKeyTarget = null;
        foreach (var actor in (zelActor[])[aCenter, aTarget])
        {
            if (!actor.IsAlive)
                continue;
            actor.m_ActionKeyID = 0;
            if (InActionKey(actor))
                actor.SetActorState(zelActor.ActorState.Idle);
        }
    }

    private static bool InActionKey(zelActor aActor) =>
        aActor.IsAlive && aActor.m_ActorState == zelActor.ActorState.ActionKey;

    /// <summary>The monster is let go to take the blow as any hit, which finishes it at once when it is enough.</summary>
    private static void Strike(zelActor aCenter, zelActor aTarget, SkillRow aBlow)
    {
        aTarget.SetActorState(zelActor.ActorState.Idle);
        var toTarget = (aTarget.Position - aCenter.Position).Normalized;
        new SkillHit(aBlow, aCenter, aCenter.m_Attribute.m_Att, toTarget, aCenter.Position, DamageType.Finish).Deal(
            aTarget,
            SkillHits.Damage(aBlow, SkillHits.AttackOf(aCenter))
        );
    }

    /// <summary>Calls one of the player's own drones in at a place.</summary>
    public void DoSummons_Drone(int aDroneID, Vector3 aPos, float aY)
    {
        if (aDroneID == 0)
            return;
        if (zelGlobalData.GetDroneInfo(aDroneID) is not { } owned)
        {
            if (zelGlobalData.ms_WriteLog)
                Log.Error($"not find drone id: {aDroneID}");
            return;
        }
        var drone = new DroneInfo();
        drone.Setup(owned);
        drone.m_ClientID = zelLocalRealGameServer.CreateClientID();
        drone.m_OwnerClientID = m_CenterPC?.m_ClientID ?? 0;
        (drone.m_SpwanPosition, drone.m_SpwanRotateY) = (new(aPos), aY);
        StartRoutine(CreatePVPDrone(drone, false, CallBack_CreateSummonsDroneEvent));
    }

    /// <summary>Calls a drone in beside the player.</summary>
    public void DoSummons_Drone(int aDroneID)
    {
        if (aDroneID == 0)
            return;
        zelNavUtils.RandomPosition(m_CenterPC?.Position ?? Vector3.Zero, SummonNear, SummonFar, out var place);
        DoSummons_Drone(aDroneID, place, 0);
    }

    public void CallBack_CreateSummonsDroneEvent(zelActor aAct, bool aCenter)
    {
        aAct.Node.SetActive(true);
        aAct.Node.Layer = Layers.Find(zelGameDefines.LAYER_DRONE);
        aAct.m_FollowTarget = m_CenterPC.OrNull()?.Node;
        (aAct.m_UsedFollowTarget, aAct.m_FollowOffsetDistance, aAct.m_FollowOffsetRandomRotate) = (
            true,
            FollowDistance,
            true
        );
        aAct.m_SpawnMotionKey = "Entry";
        aAct.Node.Name = $"Summons_{aAct.Node.Name}";
        aAct.SetActorState(zelActor.ActorState.Create);
        aAct.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        aAct.SetLock(false);
    }

    public void ShowSupplyBuffUI()
    {
        if (PairBuff() is { } pair && ms_GUIIngame is { } hud)
            hud.StartRoutine(hud.ShowBuffInfo(pair));
    }

    /// <summary>A little after the player has come, gives her what her two drones grant together.</summary>
    public Routine DoSupplyAddtionalBuff()
    {
        if (m_CenterPC is null)
            yield break;
        yield return Wait.Seconds(SupplyBuffDelay);
        if (PairBuff() is not { } row || !m_CenterPC.IsAlive)
            yield break;
        var center = m_CenterPC;
        foreach (var skill in row.m_SkillIDList.Select(id => zelTableSkillBase.GetSkillDataByIDAndLevel(id, 1)))
        {
            if (skill?.m_Category == SkillCategory.Buff)
                center.AddBuff(skill.m_ID, center.Node, Vector3.Up, Vector3.Up);
            else if (skill?.m_Category == SkillCategory.PassiveSkill)
                center.AddPassiveBuff(skill);
        }
        yield return Wait.Frame;
    }

    private zelTableRemainsBuff.RemainsBuff? PairBuff() =>
        m_CenterPC is { } center
            ? zelTableRemainsBuff.Instance.GetRemainsBuffByDroneId(center.m_DroneID_L, center.m_DroneID_R)
            : null;

    private void ShowBystanders(bool aVisible)
    {
        foreach (var actor in GetAllActorList(true).Where(actor => actor != m_CenterPC && actor != m_ActionKeyTarget))
            actor.SetVisibleRenderer(aVisible);
    }
}
