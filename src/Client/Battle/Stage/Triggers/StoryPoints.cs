namespace Ironlark.Client;

/// <summary>Ends one leg of a story stage.</summary>
public sealed class zelMapSMEndPoint : PlayerTrigger
{
    public int m_StageID;

    protected override void Fire(zelGameSystem aBattle) => aBattle.StartRoutine(aBattle.SM_DoGameResult(m_StageID));
}

/// <summary>Ends a story stage.</summary>
public sealed class zelMapSMFinishPoint : PlayerTrigger
{
    public int m_StageID;

    protected override void Fire(zelGameSystem aBattle) => aBattle.StartRoutine(aBattle.SM_DoGameFinish(m_StageID));
}

/// <summary>Starts a dialogue, as soon as the player is inside it and not busy.</summary>
public sealed class zelMapSMStoryDialogPoint : PlayerTrigger
{
    public int m_StageStoryID;

    public override void OnTriggerStay(Collider other) => OnTriggerEnter(other);

    protected override bool Accepts(zelActor aPlayer) =>
        !m_AutoDestroy && aPlayer.m_ActorState is zelActor.ActorState.Idle or zelActor.ActorState.ContorlMove;

    protected override void Fire(zelGameSystem aBattle)
    {
        m_AutoDestroy = true;
        aBattle.StartRoutine(aBattle.SM_DoStoryDialog(m_StageStoryID));
    }
}

/// <summary>Takes the player elsewhere in the stage.</summary>
public sealed class zelMapSMWarpPoint : PlayerTrigger
{
    public enum WarpType
    {
        DestMove = 0,
        DestStartPoint = 1,
    }

    public WarpType m_WarpType;
    public Vector3 m_DestPoint;
    public int m_NextStageID;

    protected override void Fire(zelGameSystem aBattle)
    {
        aBattle.StartRoutine(
            m_WarpType == WarpType.DestMove
                ? aBattle.SM_DoWarp(m_DestPoint)
                : aBattle.SM_DoWarp_StartPoint(m_NextStageID)
        );
        Node.SetActive(false);
    }
}
