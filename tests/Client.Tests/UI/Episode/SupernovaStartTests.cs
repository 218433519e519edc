namespace Ironlark.Client.Tests;

/// <summary>The supernova stage popup's start, on the real window.</summary>
public sealed class SupernovaStartTests() : StateStage("episode", "slots")
{
    private const int Supernova = 900;

    /// <summary>
    /// A start refused for a missing key fetches the day's missions and keys again after the notice, with the input
    /// free: only the start itself locks it.
    /// </summary>
    [Fact]
    public void AStartWithoutTheKeyFetchesTheDayAgainWithoutLockingTheInput()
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
        Answer("/mission/list/complete/rewarded", members: "\"result\":[7],");
        Answer("/play/episode/nova", members: "\"nova_group\":3,\"result\":[],");
        Flow.Open<zelGUILogic_EpisodeSupernovaPopup>(popup => popup.DoShow()).Run();
        Run();
        Errors.Clear();
        zelGlobalData.ms_WriteLog = true;
        Notes.Clear();

        Client.Windows.Bound<zelGUILogic_EpisodeSupernovaPopup>()!.OnClick_GameStart();
        Run(0.5f);
        Tap("Okay_Btn");
        Run(0.5f);
        zelGlobalData.ms_WriteLog = false;

        Assert.Equal(
            [
                "/play/nova/start",
                "/mission/list/complete/rewarded",
                "/mission/list/complete/rewarded",
                "/play/episode/nova",
            ],
            Posts.Select(post => post.Path.Replace(Server, ""))
        );
        Assert.Equal(3, zelGlobalData.ms_NovaGroup);
        Assert.Equal(["ShowLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock."));
        Assert.False(IsLocked);
        ExpectError("PlayNovaStart recv Error: 90013");
    }
}
