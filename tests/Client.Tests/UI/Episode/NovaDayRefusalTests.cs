namespace Ironlark.Client.Tests;

/// <summary>
/// The supernova day fetched again, by the episode map at a new day or by the stage popup after a start without the
/// key: every reply lifts the input lock, a refusal that the general error popup answers too, after that popup's own.
/// </summary>
public sealed class NovaDayRefusalTests() : StateStage("episode", "slots")
{
    private const int Supernova = 900;

    [Theory]
    [InlineData("episode map", 4)]
    [InlineData("stage popup", 5)]
    public void ARefusedDayLiftsTheLockAfterTheGeneralPopup(string aAsker, int aLifts)
    {
        Answer("/mission/list/complete/rewarded", members: "\"result\":[7],");
        Answer("/play/episode/nova", (int)HttpResponse.ResultCodeType.FAIL);
        var popup = aAsker == "stage popup" ? OpenWithoutTheKey() : null;
        int lifted = zelMainSystem.LocksLifted;

        if (popup is null)
            zelGUISystem.Instance.GetGUILogic<zelGUILogic_EpisodeMain>("GUILogic_EpisodeMain")!.Send_RefreschNova();
        else
            popup.OnClick_GameStart();
        Run(0.5f);

        // The map's missions and nova list lift it once each; the popup's start lifts it first.
        Assert.Equal(aLifts, zelMainSystem.LocksLifted - lifted);
        Assert.Contains("FrmPopup", Shown);
        Assert.False(IsLocked);
        ExpectError("PlayEpisodeNova recv Error: FAIL");
    }

    private zelGUILogic_EpisodeSupernovaPopup OpenWithoutTheKey()
    {
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = Supernova,
                m_Type = StageType.Super_Nova,
                m_Division = 1,
                m_Stage_grade = 1,
            },
        ];
        zelGlobalData.ms_SelectStageIndex = Supernova;
        zelGlobalData.ms_CharacterList[0].slot = 50;
        Answer("/play/nova/start", (int)HttpResponse.ResultCodeType.LACK_NOVATICKET);
        Flow.Open<zelGUILogic_EpisodeSupernovaPopup>(popup => popup.DoShow()).Run();
        Run();
        Errors.Clear();
        return Client.Windows.Bound<zelGUILogic_EpisodeSupernovaPopup>()!;
    }
}
