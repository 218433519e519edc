using SkiaSharp;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Client.zelMainSystem;

namespace Ironlark.Client.Tests;

/// <summary>The training window opened on an event division.</summary>
public sealed class TrainingEventPictureTests() : StateStage("training", "slots")
{
    private const int Stage = 60201;

    /// <summary>The division's picture is the first of the event's backdrops, downloaded when it is first shown.</summary>
    [Fact]
    public void AnEventDivisionWearsTheFirstOfItsEventsBackdrops()
    {
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = Stage,
                m_Division = 2,
                m_Stage_id = 1,
                m_Type = StageType.Dungeon_Training,
            },
        ];
        ms_PlayTrainingEventList =
        [
            new()
            {
                division = 2,
                coin_max = 3,
                end_time = "2030-01-08 00:00:00",
            },
        ];
        ms_PlayTrainingDivisionList = [];
        ms_PlayTrainingDivisionID = 0;
        ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Training);
        Flow.m_GameState = GameState.Training_Ready;
        using var bitmap = new SKBitmap(7, 2);
        Files["/backdrop.png"] = bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        Flow.ms_Training_EventDataList =
        [
            new(
                2,
                [
                    new(
                        Training_EventData_ImageType.BG,
                        [new("http://content.test/backdrop.png"), new("http://content.test/second.png")]
                    ),
                ]
            ),
        ];
        var training = zelGUISystem.Instance.GetGUILogic<zelGUILogic_TrainingMain>("GUILogic_TrainingMain")!;
        Assert.True(training.InitWindow());

        ms_WriteLog = true;
        Notes.Clear();
        training.DoShow();
        ms_WriteLog = false;
        Run(0.5f);

        // The event's tab locks the input while its pictures are found; its stage lifts the lock, and so does the show.
        Assert.Equal(["ShowLock.", "HideLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock."));
        Assert.False(IsLocked);

        Assert.Equal(2, training.SelectedDivision);
        var picture = training.m_Window.Node.FindDeep("Training_Texture")!;
        Assert.True(picture.ActiveSelf);
        Assert.Equal(7, picture.Get<Picture>()!.Texture!.Width);
        Assert.DoesNotContain(Posts, post => post.Path == "/second.png");
        // The event has no button pictures for the stage rows, which say so.
        Assert.Contains("Training_Event_ImageRoot is Null", Notes);
    }
}
