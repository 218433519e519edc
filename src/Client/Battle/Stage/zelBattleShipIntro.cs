namespace Ironlark.Client;

/// <summary>
/// The navy's opening: its clip brings each fleet onto its points, then hands over to the level script. The
/// player may speed it through once it has begun. The three moments of the clip are kept here, so that an intro
/// without a clip of its own runs the same timeline.
/// </summary>
public sealed class zelBattleShipIntro : Component
{
    private const string IntroClip = "ani_BattleShip_intro";
    private const float SkipSpeed = 100;
    private const float HudPause = 2;

    public List<Node> m_RedPointList = [];
    public List<Node> m_BluePointList = [];
    public float m_ShipArrangementTime = 2;
    public float m_SpwanRedTime = 0.5f;
    public float m_SpwanBlueTime = 1.2f;
    public float m_IntroFinishTime = 2.8f;

    [Unsaved]
    public AnimationPlayer? m_Ani;

    [Unsaved]
    public bool m_SkipLock = true;

    [Unsaved]
    public bool m_Skip;

    protected override void OnCreate() => m_SkipLock = true;

    protected override void OnStart() => m_Ani = Node.Get<AnimationPlayer>();

    public void DoIntroStart()
    {
        m_Ani ??= Node.Get<AnimationPlayer>();
        m_Ani?.Play(IntroClip, stopAllLayers: true);
        zelGameSystem.InstanceOrNull?.DoNavyIntroStart();
        m_SkipLock = false;
        StartRoutine(Timeline());
    }

    // A skip runs the rest of the clip a hundred times as fast.
    private Routine Timeline()
    {
        float time = 0;
        var moments = new (float At, Action Call)[]
        {
            (m_SpwanRedTime, Callback_SpwanRed),
            (m_SpwanBlueTime, Callback_SpwanBlue),
            (m_IntroFinishTime, CallBack_IntroFinish),
        };
        foreach (var (at, call) in moments)
        {
            while (time < at)
            {
                yield return Wait.Frame;
                time += Time.DeltaTime * (m_Skip ? SkipSpeed : 1);
            }
            call();
        }
    }

    public void Callback_SpwanRed() => Place(GameTeamType.Red, m_RedPointList);

    public void Callback_SpwanBlue() => Place(GameTeamType.Blue, m_BluePointList);

    public void DoSkip()
    {
        if (m_SkipLock)
            return;
        m_Ani?[IntroClip]?.Speed = SkipSpeed;
        m_Skip = true;
    }

    public void CallBack_IntroFinish()
    {
        m_Ani?[IntroClip]?.Speed = 1;
        m_Skip = m_Skip && m_Ani is null;
        if (zelGameSystem.InstanceOrNull is { } battle)
        {
            foreach (var ship in battle.m_ShipList.Where(ship => ship.IsAlive))
                ship.AddOrder_Move(ship.m_SpwanPosition, null);
        }
        StartRoutine(MoveExtraPosition());
    }

    public Routine MoveExtraPosition()
    {
        if (!m_Skip)
            yield return Wait.Seconds(m_ShipArrangementTime);
        var battle = zelGameSystem.InstanceOrNull;
        if (Windows.Bound<zelGUILogic_ShipIngame>() is { } hud && battle is not null)
        {
            NotBuilt.Reach("ShipIngame");
            yield return Wait.Seconds(HudPause);
        }
        battle?.ClearCurrentLevel();
        battle?.DoNavyIntroEnd();
    }

    // The k-th ship of a fleet takes the k-th point; a fleet larger than its points keeps the others where they are.
    private static void Place(GameTeamType aTeam, List<Node> aPoints)
    {
        if (zelGameSystem.InstanceOrNull is not { } battle)
            return;
        foreach (var (k, ship) in battle.m_ShipList.Where(ship => ship.IsAlive && ship.m_GameTeamType == aTeam).Index())
        {
            if (k < aPoints.Count)
                ship.Node.Position = aPoints[k].Position;
            ship.Node.SetActive(true);
            ship.SetActorState(zelActor.ActorState.Create);
        }
    }
}
