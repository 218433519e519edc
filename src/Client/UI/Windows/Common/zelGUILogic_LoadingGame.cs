/*
 * Covers the screen around a battle, either with one fixed event picture or with random pages that
 * change on a timer. DoShow lets Setdata choose the form before the window appears: a training
 * dungeon whose event has a loading picture shows that alone, and everything else starts
 * RandomLoading. That routine draws a tip and a page in each cycle, and ShowPage fills the texts
 * and boxes by the page's type. It is stopped by name, on hiding and at the next showing.
 */
using static Ironlark.Client.zelTableCommon;

namespace Ironlark.Client;

/// <summary>The screen that covers the way into and out of a battle with pictures and tips.</summary>
public sealed class zelGUILogic_LoadingGame : WindowLogic
{
    private Picture m_TextureBG;
    private Node m_TipBG;
    private Label m_TipLabel;
    private Node m_TitleBG;
    private Label m_TitleLabel;
    private Label m_SubTitle;
    private Node m_EquipListBG;
    private List<SlotHolder> m_EquipPosList;

    protected override void Bind(WindowBinder window)
    {
        m_TextureBG = window.Find<Picture>("Background_Texture");
        m_TipBG = window.Find("TipBG");
        m_TipLabel = window.Label("Tip_Label");
        m_TitleBG = window.Find("TitleBG");
        m_TitleLabel = window.Label("TitleLabel");
        m_SubTitle = window.Label("SubTitleLabel");
        m_EquipListBG = window.Find("EquipGradeBG");
        m_EquipPosList = window.Holders("EquipPos{0}");
        // The page loop does not end with the showing by itself, so hiding has to stop it, or it
        // would go on changing pictures unseen.
        m_Window.OnHide += _ => StopRoutines(nameof(RandomLoading));
    }

    public void DoShow()
    {
        Setdata();
        m_Window.DoShow();
    }

    private void Setdata()
    {
        // Showing again without a hide in between would otherwise leave the old loop running
        // beside the new one, or drawing over the event picture.
        StopRoutines(nameof(RandomLoading));
        if (TrainingEventPicture() is { } picture)
        {
            (m_TitleLabel.Text, m_SubTitle.Text) = ("", "");
            m_EquipListBG.SetActive(false);
            m_TipBG.SetActive(false);
            m_TitleBG.SetActive(false);
            picture.Load(m_TextureBG);
        }
        else
            StartRoutine(RandomLoading());
    }

    private static zelMainSystem.Training_Event_ImageData? TrainingEventPicture()
    {
        // A stage that is not found gives null here, which also differs from the training type, so
        // it gets the random pages.
        if (
            zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)?.m_Type
            != StageType.Dungeon_Training
        )
            return null;
        // A division without an event, or an event without a loading picture, ends in null and so
        // falls back to the random pages.
        return Flow.GetTraining_EventDataByStageDivisionID(zelGlobalData.ms_PlayTrainingDivisionID)
            ?.GetTraining_Event_Texture(zelMainSystem.Training_EventData_ImageType.Loading)
            ?.m_TextureList.FirstOrDefault();
    }

    private Routine RandomLoading()
    {
        while (m_Init)
        {
            (m_TitleLabel.Text, m_SubTitle.Text) = ("", "");
            // Only an Equipment page turns this box on again, so the slots of the last page do not
            // stay over the next picture.
            m_EquipListBG.SetActive(false);
            m_TipLabel.Text = zelTableTip.Instance?.GetRandomTip() ?? "";
            if (zelTableCommon.Instance.GetLoadingDataList() is [_, ..] pages)
                ShowPage(pages[Rng.Range(0, pages.Count)]);
            else
                Log.Error("error LoadingDataList");
            // The wait stands outside the page choice, so an empty page list is logged once per
            // cycle and does not spin the loop.
            yield return Wait.Seconds(zelTableCommon.Instance.m_LoadingCycleTime);
        }
    }

    private void ShowPage(LoadingData aPage)
    {
        m_TextureBG.Texture = aPage.GetGUITex();
        // A picture of no kind shows only itself: its texts stay blank and the boxes as the last picture left them.
        if (aPage.m_LoadingType is not (LoadingType.TextImage or LoadingType.OnlyImage or LoadingType.Equipment))
            return;

        m_TitleLabel.Text = Str(aPage.m_Title_StringIndex);
        m_SubTitle.Text = Str(aPage.m_SubTitle_StringIndex);
        m_TipBG.SetActive(true);
        m_TitleBG.SetActive(aPage.m_LoadingType is LoadingType.TextImage or LoadingType.Equipment);
        if (aPage.m_LoadingType == LoadingType.Equipment)
            ShowEquipment(aPage.m_IDList);
    }

    private void ShowEquipment(List<int> aIDList)
    {
        // Zip stops at the shorter list, so the positions are hidden first: with two IDs only the
        // first two positions come back, and IDs beyond the last position are dropped.
        m_EquipPosList.ForEach(position => position.Node.SetActive(false));
        foreach (var (position, equipId) in m_EquipPosList.Zip(aIDList))
        {
            var slot = position.Show<zelGUI_EquipItem>(Slots.EquipmentInBothSizes);
            position.Node.SetActive(true);
            slot.SetEquipItemBigSlotByEquipID(equipId);
            slot.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Big);
        }
        m_EquipListBG.SetActive(true);
    }
}
