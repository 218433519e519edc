namespace Ironlark.Client;

/// <summary>
/// The navy's opening: its clip brings each fleet onto its points as it passes their moments, then hands over to the
/// level script. The player may speed it through once it has begun.
/// </summary>
public sealed class zelBattleShipIntro : Component
{
    private const string IntroClip = "ani_BattleShip_intro";
    private const float SkipSpeed = 100;
    private const float HudPause = 2;

    public List<Node> m_RedPointList = [];
    public List<Node> m_BluePointList = [];
    public float m_ShipArrangementTime = 2;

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
        // The level row switches the intro on and starts it in one frame, before its own start step has taken the
        // animation: without it here the clip would never play, no fleet would come on and the battle would never begin.
        m_Ani ??= Node.Get<AnimationPlayer>();
        m_Ani?.Play(IntroClip, stopAllLayers: true);
        zelGameSystem.InstanceOrNull?.DoNavyIntroStart();
        m_SkipLock = false;
    }

    public void Callback_SpwanRed() => Place(GameTeamType.Red, m_RedPointList);

    public void Callback_SpwanBlue() => Place(GameTeamType.Blue, m_BluePointList);

    public void DoSkip()
    {
        if (m_SkipLock)
            return;
        SetNormalizedSpeed(SkipSpeed);
        m_Skip = true;
    }

    public void CallBack_IntroFinish()
    {
        SetNormalizedSpeed(1);
        if (zelGameSystem.InstanceOrNull is { } battle)
        {
            foreach (var ship in battle.m_ShipList)
                ship.DoFreeMove(ship.m_SpwanPosition);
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
            hud.DoShow();
            yield return Wait.Seconds(HudPause);
            foreach (var ship in battle.m_ShipList)
                hud.AddtShip(ship);
        }
        battle?.ClearCurrentLevel();
        battle?.DoNavyIntroEnd();
    }

    // The intro's speeds count whole clips a second, whatever the clip's length.
    private void SetNormalizedSpeed(float aClipsPerSecond)
    {
        if (m_Ani?[IntroClip] is { } clip)
            clip.Speed = aClipsPerSecond * clip.Length;
    }

    // The k-th ship of a fleet takes the k-th point; a fleet larger than its points keeps the others where they are:
    // read past the list, the placement would throw at the first ship without a point, and she and those after her
    // would never come into the battle.
    private static void Place(GameTeamType aTeam, List<Node> aPoints)
    {
        if (zelGameSystem.InstanceOrNull is not { } battle)
            return;
        foreach (var (k, ship) in battle.m_ShipList.Where(ship => ship.m_GameTeamType == aTeam).Index())
        {
            if (k < aPoints.Count)
                ship.Node.Position = aPoints[k].Position;
            ship.Node.SetActive(true);
            ship.SetActorState(zelActor.ActorState.Create);
        }
    }
}
