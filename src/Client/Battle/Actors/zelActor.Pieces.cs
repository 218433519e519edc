/*
 * Knocks parts and flesh off an actor as it is hit, and can shatter its whole model. LosePieces
 * decides per hit what comes off and passes it to DoBreakPart or DoFireFlesh, while m_LockFlesh
 * spaces out the flesh that hits cost. DoAllBreakParts first halts movement, orders and animation,
 * then breaks the model.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private const float FleshInterval = 8;

    public zelActorBreakPart? m_ActorBreakPart;
    public zelActorFlesh? m_ActorFlesh;
    public bool m_LockFlesh;

    /// <summary>Sparks and smoke on the stumps of broken parts.</summary>
    public List<Node> m_BreakBoneLinkEffect = [];

    public void DoBreakPart(int aID)
    {
        if (m_ActorBreakPart.IsAlive)
            StartRoutine(m_ActorBreakPart.DoBreak(aID, this));
        else
            DebugLog.Write("DoBreakPart>>>  m_ActorBreakPart NULL");
    }

    /// <summary>Shatters the whole model.</summary>
    public void DoAllBreakParts()
    {
        StopSliding();
        ClearOrder();
        // ClearOrder resets the walking goal only during a path move; this does it in any state.
        CCMoveStop();
        SetVisibleHPBar(false);
        StopAnimation();
        StartRoutine(DoActionBreakParts());
    }

    public void DoFireFlesh(string aName) => m_ActorFlesh.OrNull()?.DoFireFleshByName(aName);

    private Routine DoActionBreakParts()
    {
        m_CharacterController?.Enabled = false;
        foreach (var model in Node.GetAllInChildren<zelActorAllBreakParts>())
            model.DoBreak();
        yield break;
    }

    // A hit knocks a piece off on a roll from 0 to 9 below 5.
    private const int StrikeRoll = 10;
    private const int StrikesBelow = 5;

    /// <summary>Half of all hits, and every special one, knock something off. Returns whether this one did.</summary>
    internal bool LosePieces(SkillRow aSkill)
    {
        var lost = false;
        if (
            m_ActorBreakPart is { m_PartsDataList.Count: > 0 }
            && Strikes()
            && m_ActorBreakPart.GetNextBreakPart() is { } part
        )
        {
            DoBreakPart(part.m_ID);
            lost = true;
        }
        // The list's first piece is the one used, and only normal monsters lose it. While
        // m_LockFlesh is set, for 8 seconds after a loss, even a special skill knocks no flesh
        // off.
        if (
            m_ActorFlesh is { m_DataList: [var piece, ..] }
            && m_MonsterType == MonsterType.NormalMonster
            && Strikes()
            && !m_LockFlesh
        )
        {
            DoFireFlesh(piece.m_Name);
            StartRoutine(DelayLockFlesh());
            lost = true;
        }
        return lost;

        // Each call rolls anew, so one ordinary hit can cost both a part and flesh, either or
        // neither.
        bool Strikes() => Rng.Range(0, StrikeRoll) < StrikesBelow || aSkill.m_Category == SkillCategory.SpecialSkill;
    }

    private Routine DelayLockFlesh()
    {
        m_LockFlesh = true;
        yield return Wait.Seconds(FleshInterval);
        m_LockFlesh = false;
    }
}
