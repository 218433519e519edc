/*
 * Runs the laboratory window on its real layout, from the answer that lists the research groups to
 * the feeding of a piece. Each test first sets the static tables and holdings and puts the reply
 * to /research/group/list into Files, since opening the window asks for it. Run then lets time
 * pass, a tap on Select_Btn leads from the group page to the material page, and only there are
 * pieces added. Lock lifts, notes and errors are read from what the stage gathers.
 */
using System.Text;

namespace Ironlark.Client.Tests;

/// <summary>The laboratory with its real layout.</summary>
public sealed class LaboratoryWindowTests() : StateStage("laboratory", "slots")
{
    /// <summary>An empty description table is told to the developers alone, while their log is on.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyDescriptionTableIsADevelopersNote(bool logging)
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab);
        zelGlobalData.ms_WriteLog = logging;
        Files["/research/group/list"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");

        Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
        Run();

        // Only the start of the line is compared, so the test does not depend on what follows it.
        Assert.Equal(logging, Notes.Any(line => line.StartsWith("LapDesTable is Error", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The groups' answer takes the lock away as it arrives, whatever it says, and the group page takes it away again
    /// once built; a refusal is told after the first lift.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(31, 1)]
    public void TheGroupsAnswerLiftsTheLockFirst(int code, int lifts)
    {
        // The refusal's line is the developers', written while their log is on.
        zelGlobalData.ms_WriteLog = true;
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab);
        Files["/research/group/list"] = Encoding.UTF8.GetBytes($$"""{"result_code":{{code}},"token":1,"result":[]}""");
        // LocksLifted keeps counting up, so the test takes its state before the window opens and
        // compares the difference.
        int before = zelMainSystem.LocksLifted;

        Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
        Run();

        Assert.Equal(lifts, zelMainSystem.LocksLifted - before);
        Assert.False(IsLocked);
        // Remove tells whether the line was there, so this one check covers both cases: a refusal
        // has written its error, which is taken out as expected, and code 0 has written none.
        Assert.Equal(code != 0, Errors.Remove($"ResearchGroupList recv Error: {code}"));
    }

    /// <summary>
    /// The material page slides in over the group page, and the research skills wait until it has; the arrow slides
    /// the group page back the same way.
    /// </summary>
    [Fact]
    public void ThePagesSlideAndTheResearchSkillsWaitForTheSlide()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab);
        // The group page draws its entries from this table; the one row gives it the entry whose
        // Select_Btn is tapped below.
        zelTableLapDes.Instance.m_LapDes = [new() { m_Group = LabGroupType.Weapon }];
        Files["/research/group/list"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
        Run();
        var window = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLaboratory")!.Node;
        var (groups, items) = (window.FindDeep("MainPage")!, window.FindDeep("ItemList")!);
        var skills = window.FindDeep("Skill_Btn")!.Get<Button>()!;
        // Read before the first tap, while the group page is at rest. Each page has to end its
        // slide in this same place.
        var shown = groups.LocalPosition;

        Tap("Select_Btn");

        // No time has run since the tap, so these checks see the slide at its start: both pages
        // are active, the material page is still away from its place, and the skills are held
        // back.
        Assert.False(skills.Interactable);
        Assert.True(groups.ActiveSelf && items.ActiveSelf);
        Assert.NotEqual(shown, items.LocalPosition);
        Run(0.2f);
        Assert.True(skills.Interactable);
        // Once the slide is over, the page that was covered is switched off, not merely hidden
        // behind the other.
        Assert.Equal((false, true), (groups.ActiveSelf, items.ActiveSelf));
        Assert.Equal(shown, items.LocalPosition);

        Tap("Arrow_Btn");

        // The way back holds the skills too, again checked before any time has run.
        Assert.False(skills.Interactable);
        Run(0.2f);
        Assert.True(skills.Interactable);
        Assert.Equal((true, false), (groups.ActiveSelf, items.ActiveSelf));
        Assert.Equal(shown, groups.LocalPosition);
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>Feeding a piece of grade B asks first, under the caption of valuable materials.</summary>
    [Fact]
    public void FeedingAValuablePieceAsksUnderTheValuableMaterialsCaption()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab);
        // The language has to match the m_English column filled below. Each text is its own id
        // behind a #, so the caption check compares ids and not wording.
        zelGlobalData.ms_Languagetype = LanguageType.English;
        Managers
            .AddChild("Texts")
            .Add<zelLanguage>(table =>
                table.m_Language = [
                    .. ((int[])[Text.WarningTitle, Text.Laboratory]).Select(id => new zelLanguage.Language
                    {
                        m_Index = id,
                        m_English = $"#{id}",
                    }),
                ]
            );
        zelTableLapDes.Instance.m_LapDes = [new() { m_Group = LabGroupType.Weapon }];
        // The piece points to this row by its equip_id of 100, and takes its grade B from here.
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.B,
            },
        ];
        zelGlobalData.ms_EquipmentList =
        [
            new()
            {
                equipment_idx = "1",
                equip_id = 100,
                level = 1,
            },
        ];
        Files["/research/group/list"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
        Run();
        Tap("Select_Btn");
        Run(0.2f);

        // The piece is named by its equipment_idx, not by its item id, and true means that the
        // page took it. The material page has to be open by then.
        Assert.True(Windows.Get<zelGUILogic_Laboratory>()!.AddItemEquip("1"));
        // The button's name is shared by both pages: the first tap opened a group, while this one
        // feeds the chosen piece and so brings up the question.
        Tap("Select_Btn");
        Run();

        // The table holds the laboratory's own caption as well, so a popup that took that one
        // would show another id and fail here.
        Assert.Equal($"#{Text.WarningTitle}", TextOf("FrmPopupYesNo", "Title_Label"));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The spare pieces stand in the small slots of the equipment list, drawn closer than their template's 200 units:
    /// 162 apart across and 129 from line to line, four to a line.
    /// </summary>
    [Fact]
    public void TheSparePiecesStandAsCloseAsTheEquipmentListsSmallSlots()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab);
        zelTableLapDes.Instance.m_LapDes = [new() { m_Group = LabGroupType.Weapon }];
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
                m_Grade = EquipGrade.B,
            },
        ];
        // Six pieces fill one line of four and begin a second with two, the least that shows both
        // the line's length and the distance between lines.
        zelGlobalData.ms_EquipmentList =
        [
            .. Enumerable
                .Range(1, 6)
                .Select(n => new HttpResponse.EquipmentListEquipments.Result
                {
                    equipment_idx = $"{n}",
                    equip_id = 100,
                    level = 1,
                }),
        ];
        Files["/research/group/list"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
        Run();
        Tap("Select_Btn");
        Run(0.5f);

        var list = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmLaboratory")!.Node.FindDeep("Item_Panel")!;
        // Inactive slots and those without a piece are left out, so that only the six pieces are
        // measured.
        var places = list.GetAllInChildren<zelGUI_EquipItem>()
            .Where(slot => slot.Node.ActiveSelf && slot.m_EquipIdx != "")
            .Select(slot => slot.Node.LocalPosition)
            .ToList();
        Assert.Equal(6, places.Count);
        // Rounding to a tenth keeps tiny float differences from splitting one column into two.
        // Distinct then leaves one place for each column, and below one for each line, with the
        // lines sorted from the top as Y falls.
        var across = places.Select(place => MathF.Round(place.X, 1)).Distinct().Order().ToList();
        var down = places.Select(place => MathF.Round(place.Y, 1)).Distinct().OrderDescending().ToList();
        // Three gaps mean exactly four columns, and the single gap below means exactly two lines.
        Assert.Equal([162f, 162f, 162f], across.Zip(across.Skip(1), (a, b) => MathF.Round(b - a)));
        Assert.Equal([129f], down.Zip(down.Skip(1), (a, b) => MathF.Round(a - b)));
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }

    /// <summary>A pick made while the bar still moves sets it a new target but keeps how far it has come.</summary>
    [Fact]
    public void ANewPreviewKeepsTheBarsProgress()
    {
        zelGlobalData.ms_TutorialGroupID.Add((int)TutorialGroupState.TU_Lab);
        zelTableLapDes.Instance.m_LapDes = [new() { m_Group = LabGroupType.Weapon }];
        zelTableItem.Instance.m_Item =
        [
            new()
            {
                m_Id = 100,
                m_Kind = EquipKindType.Weapon,
                m_Group = EquipGroupType.Weapon,
            },
        ];
        // Two pieces of the same item, so that a second pick can follow while the bar still moves
        // for the first.
        zelGlobalData.ms_EquipmentList =
        [
            new()
            {
                equipment_idx = "1",
                equip_id = 100,
                level = 1,
            },
            new()
            {
                equipment_idx = "2",
                equip_id = 100,
                level = 1,
            },
        ];
        Files["/research/group/list"] = Encoding.UTF8.GetBytes("""{"result_code":0,"token":1,"result":[]}""");
        Flow.Open<zelGUILogic_Laboratory>(window => window.DoShow()).Run();
        Run();
        Tap("Select_Btn");
        Run(0.2f);
        var laboratory = Windows.Get<zelGUILogic_Laboratory>()!;

        Assert.True(laboratory.AddItemEquip("1"));
        Run(0.3f);
        // Shows that the bar, started from rest, is still on its way after 0.3 seconds; the timing
        // below rests on this.
        Assert.True(laboratory.m_IsExpBarUpdate);
        Assert.True(laboratory.AddItemEquip("2"));
        // Shorter than the 0.3 seconds that were not enough from the start: a bar begun anew by
        // the second pick would still be moving, and only one that kept its progress has stopped
        // by now.
        Run(0.22f);

        Assert.False(laboratory.m_IsExpBarUpdate);
        // These load errors are expected here and end in differing names, so they are removed by
        // their common start.
        Errors.RemoveAll(line => line.StartsWith("load failed assetbundle name: ", StringComparison.Ordinal));
    }
}
