/*
 * Runs the drone slot's setters with an id that no table row has, and checks the note each one
 * writes and the selection mark it leaves. A case pairs a setter's key with its exact line; the
 * key picks the call, which runs once with logging off and once with it on. A separate test covers
 * the slot's fixed texts, which are rewritten on a language update.
 */
namespace Ironlark.Client.Tests;

/// <summary>A drone slot asked to show a drone that the drone table lacks.</summary>
public sealed class DroneSlotMissingRowTests() : StateStage("slots")
{
    private const int Unknown = 99;

    /// <summary>
    /// The wording differs by setter, and some lines carry the id 99 while others do not, so the
    /// lines are matched whole.
    /// </summary>
    public static TheoryData<string, string> Setters =>
        new()
        {
            { "general", "DroneID is None : 99" },
            { "collection", "DroneID is None" },
            { "ship setup", "DroneID is None" },
            { "piece", "DroneID is None" },
            { "other player", "DroneTable is Null! : 99" },
            { "rank-up", "DroneTable is Null! : 99" },
            { "exploration", "DroneTable is Null! : 99" },
            { "raid member", "DroneID is None : 99" },
        };

    [Theory]
    [MemberData(nameof(Setters))]
    public void EachSetterNotesTheMissingDroneInItsOwnWordsAndShowsNoMarkItTookAway(string setter, string line)
    {
        var slot = Windows.Spawn<zelGUI_DroneSlot>(Slots.DroneRow, Managers.AddChild("Rows"));
        // The mark is put up first, so that finding it off afterwards shows that the setter took
        // it away.
        slot.SetVisibleSelBG(true);

        // The last arm catches any key not named above it, so a new case needs its own arm or it
        // will run the raid member's setter.
        Action fill = setter switch
        {
            "general" => () => slot.SetData(zelGUI_DroneSlot.DroneIconState.None, Unknown),
            "collection" => () => slot.SetDroneMainList(Unknown, zelGUI_DroneSlot.DroneIconState.DroneList),
            "ship setup" => () => slot.SetDroneShipSetupList(Unknown),
            "piece" => () => slot.SetDronePiece(Unknown),
            "other player" => () =>
            {
                // This setter looks the drone up only in a slot with this state; without it no
                // line would be written.
                slot.m_DroneIconState = zelGUI_DroneSlot.DroneIconState.TargetUser_Drone;
                slot.SetOtherUserDroneItem(Unknown);
            },
            "rank-up" => () => slot.SetDroneRankUp(Unknown, 1, 1),
            "exploration" => () =>
                slot.SetDroneScenarioSearch(
                    new()
                    {
                        m_DroneInfo = new() { drone_id = Unknown },
                        m_Array = 1,
                    }
                ),
            _ => () => slot.SetRaidUserDroneSlot(new() { drone_id = Unknown }),
        };
        // A developer's note, written only while the switch is on.
        zelGlobalData.ms_WriteLog = false;
        fill();
        Assert.DoesNotContain(line, Notes);
        zelGlobalData.ms_WriteLog = true;
        fill();

        // The rank-up's slots keep their marks, whatever they show.
        Assert.Equal(setter == "rank-up", slot.m_SelBG.ActiveSelf);
        // Written as the slot's plain lines, not as errors.
        Assert.Empty(Errors);
        // The silent first run left no such line, so a count of 1 means that the second run wrote
        // it exactly once. RemoveAll also takes the line out of the notes.
        Assert.Equal(1, Notes.RemoveAll(note => note == line));
    }

    [Fact]
    public void ASlotWritesItsFixedTextsInTheCurrentLanguageHiddenOnesToo()
    {
        var slot = Windows.Spawn<zelGUI_DroneSlot>(Slots.DroneRow, Managers.AddChild("Rows"));
        var fixedText = slot.Node.AddChild("Fixed");
        var label = fixedText.Add<Label>(text => text.Text = "unwritten");
        fixedText.Add<zelUILanguage>().m_LanguageLabelList.Add(new() { m_LanguageIndex = 1, m_UILabel = [label] });
        // Hidden before the update, so the test fails if the slot passes over inactive children.
        fixedText.SetActive(false);

        slot.UpdateUILanguage();

        Assert.NotEqual("unwritten", label.Text);
    }
}
