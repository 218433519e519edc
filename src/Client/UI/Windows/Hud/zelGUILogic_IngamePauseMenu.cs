namespace Ironlark.Client;

/// <summary>The pause menu: the stage, a hint, and the choice between going on and giving up.</summary>
public sealed class zelGUILogic_IngamePauseMenu : WindowLogic
{
    private const int SecondsPerMinute = 60;

    private Label m_StageInfo_Label;
    private Label m_StageTipInfo_Label;

    protected override void Bind(WindowBinder window)
    {
        m_StageInfo_Label = window.Label("ActInfo_Label");
        m_StageTipInfo_Label = window.Label("StageTimeInfo_Label");
        window.Button("Continue_Btn", OnClick_Continue);
        window.Button("EXIT_Btn", OnClick_Exit);
    }

    public void DoShow()
    {
        SetStageInfo();
        m_Window.DoShow();
    }

    /// <summary>
    /// The help line: the three-star time in an episode, a tip in the modes that have their own, none in a supernova
    /// or a navy battle; in any other battle it stays empty and keeps its visibility.
    /// </summary>
    private void SetStageInfo()
    {
        var stage = zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)!;
        m_StageInfo_Label.Text = stage.GetSubtitle();
        m_StageTipInfo_Label.Text = "";
        var help = m_StageTipInfo_Label.Node;
        switch (Flow.m_GameState)
        {
            case GameState.Single_Ingame when stage.m_Type == StageType.Super_Nova:
                help.SetActive(false);
                break;
            case GameState.Single_Ingame:
                if (stage is { m_Grade_time: [var three, ..] })
                    m_StageTipInfo_Label.Text =
                        three % SecondsPerMinute != 0
                            ? Str(Text.ThreeStarsWithin, three / SecondsPerMinute, three % SecondsPerMinute)
                            : Str(Text.ThreeStarsWithinMinutes, three / SecondsPerMinute);
                help.SetActive(true);
                break;
            case GameState.Outpost_Ingame
            or GameState.Training_Ingame
            or GameState.Supply_Ingame
            or GameState.PVPDrone_Ingame
            or GameState.PVPRealVS_Ingame:
                if (StageTipInfo(stage.m_Type) is { } tip)
                    m_StageTipInfo_Label.Text = tip;
                help.SetActive(true);
                break;
            case GameState.Navy_Ingame:
                help.SetActive(false);
                break;
        }
    }

    /// <summary>One of the mode's tips, drawn from all of them.</summary>
    private static string? StageTipInfo(StageType aType)
    {
        if (zelTableCommon.Instance.GetIngamePauseMenuTip(aType) is not { } row)
            return null;
        return TipIndex(row.m_TipInfo_StringIndex.Count) is { } index ? row.GetTipInfoString(index) : null;
    }

    /// <summary>
    /// A tip drawn evenly from a row of tips, or none from an empty row. Every tip of the row can come up: drawing one
    /// place short of the row's end would never show its last tip.
    /// </summary>
    internal static int? TipIndex(int aCount) => aCount > 0 ? Rng.Range(0, aCount) : null;

    /// <summary>The menu goes and the battle runs on at its mode's speed.</summary>
    private void OnClick_Continue()
    {
        m_Window.DoHide();
        Time.Scale = Flow.m_GameState switch
        {
            GameState.ClanPVPDrone_Ingame => zelGlobalData.ms_ClanPvpIngameSpeed,
            GameState.PVPDrone_Ingame => zelGlobalData.ms_DronePVPIngameSpeed,
            GameState.Navy_Ingame => zelGlobalData.ms_ShipIngameSpeed,
            _ => 1,
        };
    }

    private void OnClick_Exit() => Flow.DoShow_IngameDie(false, zelGameSystem.GetCurrentStageType()).Run();
}
