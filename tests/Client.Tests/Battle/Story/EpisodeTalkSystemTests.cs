using Dialog = Ironlark.Client.zelTableDialog.Dialog;
using TalkPos = Ironlark.Client.zelTableDialog.TalkPos;

namespace Ironlark.Client.Tests;

/// <summary>A dialogue group played as a talk: which sides stand, which models exist, and for how long.</summary>
public sealed class EpisodeTalkSystemTests : LoggedWorld
{
    private const int Sentinel = 101;
    private const int Pip = 7;
    private const int Missing = 999;
    private const int FramesPerSecond = 30;

    private readonly LanguageType _language = zelGlobalData.ms_Languagetype;
    private readonly zelEpisodeTalkSystem _talk;
    private readonly RenderTexture _leftPicture = new(64, 64);
    private readonly List<zelLanguage.Language> _texts = [];

    public EpisodeTalkSystemTests()
    {
        StillFlow();
        zelGlobalData.ms_Languagetype = LanguageType.English;
        new Node("Texts").Add<zelLanguage>(table => table.m_Language = _texts);
        new Node("Common").Add<zelTableCommon>();
        // The talk plays in a battle scene, where a speaker that spawns goes through the battle's spawn.
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        new Node("Monsters").Add<zelTableMonster>(table =>
            table.m_Monster = [
                new()
                {
                    m_ID = Sentinel,
                    m_Type = MonsterType.NormalMonster,
                    m_PrefabName = "sentinel",
                    m_HP = 100,
                    m_CacheMonsterModel = Model("Sentinel"),
                },
            ]
        );
        new Node("Drones").Add<zelTableDrone>(table =>
            table.m_Drone = [
                new()
                {
                    m_Index = Pip,
                    m_Prefab_name = "pip",
                    m_CachePVPDroneModel = Model("Pip"),
                },
            ]
        );
        new Node("Items").Add<zelTableItem>();
        new Node("Pilots").Add<zelTableCharacter>(table =>
            table.m_CharacterList = [Pilot(PCType.Marine, 11, "marine"), Pilot(PCType.Ghost, 21, "ghost")]
        );
        new Node("Dialogs").Add<zelTableDialog>(table =>
            table.m_Dialog = [
                // Both speakers together, then the left one alone, saying nothing.
                Row(1, 1, TalkPos.Left, ActorPlayerType.Monster, Sentinel, 3, "Sentinel", "Halt."),
                Row(1, 1, TalkPos.Right, ActorPlayerType.PVPDrone, Pip, 4, "Pip", "Friends!"),
                Row(1, 2, TalkPos.Left, ActorPlayerType.Monster, Sentinel, 2, "Sentinel", "0"),
                // Rows whose speakers have no table row, and one that stands on no side.
                Row(2, 1, TalkPos.Right, ActorPlayerType.Monster, Missing, 1, "Ghost", "Boo."),
                Row(2, 2, TalkPos.Left, ActorPlayerType.SingleDrone, Missing, 1, "Echo", "0"),
                Row(2, 3, TalkPos.None, ActorPlayerType.None, 0, 1, "Narrator", "Meanwhile."),
                // Two pilots together, then the right one alone.
                Row(4, 1, TalkPos.Left, ActorPlayerType.PC, (int)PCType.Marine, 1, "Vega", "Ready."),
                Row(4, 1, TalkPos.Right, ActorPlayerType.PC, (int)PCType.Ghost, 1, "Lyra", "Go."),
                Row(4, 2, TalkPos.Right, ActorPlayerType.PC, (int)PCType.Ghost, 1, "Lyra", ""),
            ]
        );
        _talk = new Node("Talk").Add<zelEpisodeTalkSystem>(talk =>
        {
            (talk.m_RenderL, talk.m_LeftPosition, talk.m_RightPosition) = (_leftPicture, new(-5, 0, 0), new(5, 0, 0));
            (talk.m_RenderScreenL, talk.m_RenderScreenR) = (Hidden("ScreenL"), Hidden("ScreenR"));
            (talk.m_TextL, talk.m_TextR, talk.m_TextDialog) = (Hidden("PlateL"), Hidden("PlateR"), Hidden("Line"));
            talk.m_TextL_Label = new Node("NameL").Add<Label>();
            talk.m_TextR_Label = new Node("NameR").Add<Label>();
            talk.m_TextDialog_Label = new Node("LineText").Add<Label>();
        });
    }

    public override void Dispose()
    {
        zelGlobalData.ms_WriteLog = false;
        zelGlobalData.ms_Languagetype = _language;
        base.Dispose();
    }

    [Fact]
    public void A_pair_stands_for_the_second_rows_time_then_a_lone_row_sends_the_other_side_away()
    {
        _talk.PlayEpisode(1);
        Step();
        var sentinel = _talk.m_ModelL;
        Assert.Equal("Episode mon-sentinel- Left", sentinel?.Node.Name);
        Assert.Equal(new Vector3(-5, 0, 0), sentinel!.Node.Position);
        Assert.Equal("Episode drone-pip- Right", _talk.m_ModelR?.Node.Name);
        // An arena drone speaks as a story drone.
        Assert.Equal(ActorPlayerType.SingleDrone, _talk.m_ModelR!.m_ActorPlayerType);
        Assert.Equal((true, true, true, true), Sides());
        Assert.Equal(("Sentinel", "Pip", "Halt."), Texts());
        Assert.True(Shown("Line"));
        // Each model is filmed by its own camera; the right side has no picture to film into.
        Assert.Same(_leftPicture, sentinel.Node.FindDeep("Episode_Cam1")!.Get<Camera>()!.Target);
        Assert.Null(_talk.m_ModelR.Node.FindDeep("Episode_Cam1")!.Get<Camera>()!.Target);

        // A drone speaker has no hit points; it still stands through its whole line.
        Step(4 * FramesPerSecond - 3);
        Assert.True(_talk.m_ModelR.IsAlive);
        Step(3);
        // The same speaker goes on: her model stays; the right side is cleared, and a line of "0" is no line.
        Assert.Same(sentinel, _talk.m_ModelL);
        Assert.False(_talk.m_ModelR.IsAlive);
        Assert.Equal((true, true, false, false), Sides());
        Assert.False(Shown("Line"));

        Step(2 * FramesPerSecond + 2);
        Assert.Equal((false, false, false, false), Sides());
        Assert.False(Shown("Line"));
        Assert.False(sentinel.IsAlive);
        Assert.Null(_talk.m_ModelL);
        Assert.Empty(ErrorLines);
    }

    [Fact]
    public void A_speaker_without_a_row_is_named_and_heard_without_a_model_and_a_row_of_no_side_clears_nothing()
    {
        // The missing rows are told to the developers alone.
        zelGlobalData.ms_WriteLog = true;
        _talk.PlayEpisode(2);
        Step();
        Assert.Null(_talk.m_ModelR);
        Assert.Contains("not find Monster table id: 999", InfoLines);
        Assert.Equal((false, false, false, true), Sides());
        Assert.Equal("Ghost", Texts().Right);
        Assert.True(Shown("Line"));

        Step(FramesPerSecond + 2);
        Assert.Contains("not find Drone table id: 999", InfoLines);
        Assert.Empty(ErrorLines);
        Assert.Null(_talk.m_ModelL);
        Assert.Equal((false, true, false, false), Sides());
        Assert.Equal("Echo", Texts().Left);

        Step(FramesPerSecond);
        Assert.Equal((false, true, false, false), Sides());
        Assert.False(Shown("Line"));
        Step(FramesPerSecond);
        Assert.Equal((false, false, false, false), Sides());
    }

    // The left pilot stands under the talk; the right one stands at the scene's top level, at her own size, and keeps
    // her model while she goes on talking. Neither spawns into the battle.
    [Fact]
    public void Pilots_stand_apart_and_a_pilot_who_goes_on_talking_keeps_her_model()
    {
        _talk.PlayEpisode(4);
        Step();
        var (left, right) = (_talk.m_ModelL!, _talk.m_ModelR!);
        Assert.Equal(
            ("Episode character-marine- Left", _talk.Node, 11, zelActor.ActorState.NotCreate),
            (left.Node.Name, left.Node.Parent, left.m_TableID, left.m_ActorState)
        );
        Assert.Equal(
            ("Episode character-ghost- Right", null, 21, Vector3.One, new Vector3(5, 0, 0)),
            (right.Node.Name, right.Node.Parent, right.m_TableID, right.Node.LocalScale, right.Node.Position)
        );
        Assert.Equal(zelActor.ActorState.NotCreate, right.m_ActorState);
        Assert.True(right.Node.ActiveSelf);

        Step(FramesPerSecond + 2);
        Assert.Same(right, _talk.m_ModelR);
        Assert.False(left.IsAlive);
        Assert.Equal((false, false, true, true), Sides());
        // Only the text "0" marks a row without a line: an empty cell opens the box with nothing in it.
        Assert.True(Shown("Line"));
        Assert.Empty(ErrorLines);
    }

    [Fact]
    public void An_empty_group_shows_nothing()
    {
        _talk.PlayEpisode(3);
        Step(10);
        Assert.Equal((false, false, false, false), Sides());
        Assert.False(Shown("Line") || _talk.IsRoutineRunning(nameof(_talk.PlayEpisodeOrder)));
        Assert.Empty(Lines);
    }

    private (bool LeftScreen, bool LeftPlate, bool RightScreen, bool RightPlate) Sides() =>
        (Shown("ScreenL"), Shown("PlateL"), Shown("ScreenR"), Shown("PlateR"));

    private (string Left, string Right, string Line) Texts() =>
        (_talk.m_TextL_Label!.Text, _talk.m_TextR_Label!.Text, _talk.m_TextDialog_Label!.Text);

    private bool Shown(string aName) =>
        (
            aName switch
            {
                "ScreenL" => _talk.m_RenderScreenL,
                "ScreenR" => _talk.m_RenderScreenR,
                "PlateL" => _talk.m_TextL,
                "PlateR" => _talk.m_TextR,
                _ => _talk.m_TextDialog,
            }
        )!.ActiveSelf;

    private static zelTableCharacter.CharacterData Pilot(PCType aType, int aIndex, string aModel) =>
        new()
        {
            m_Type = aType,
            m_Level = 1,
            m_Index = aIndex,
            m_Prefab_name = aModel,
            m_HP = 100,
            m_CacheBone = Model(aModel),
        };

    private static Node Hidden(string aName)
    {
        var node = new Node(aName);
        node.SetActive(false);
        return node;
    }

    // A speaker's model: its motions, and the camera that films it for the talk, switched off until it speaks.
    private static Node Model(string aName)
    {
        var model = Node.CreateTemplate(aName);
        model.Add<zelMotionContorller>();
        // Every fighter's model carries the anchor of its HP bar; one without it is an error of the content.
        model.AddChild("HPPoint");
        var camera = model.AddChild("Episode_Cam1");
        camera.Add<Camera>();
        camera.SetActive(false);
        return model;
    }

    private Dialog Row(
        int aGroup,
        int aOrder,
        TalkPos aSlot,
        ActorPlayerType aType,
        int aID,
        float aTime,
        string aName,
        string aLine
    )
    {
        _texts.Add(new() { m_Index = 1000 + _texts.Count, m_English = aName });
        _texts.Add(new() { m_Index = 1000 + _texts.Count, m_English = aLine });
        return new()
        {
            m_Group_id = aGroup,
            m_Order_id = aOrder,
            m_Slot_type = aSlot,
            m_Player_type = aType,
            m_Player_id = aID,
            m_Motionkey = "Talk_1",
            m_Time = aTime,
            m_Name_string = 1000 + _texts.Count - 2,
            m_Dialog_string = aLine == "" ? 0 : 1000 + _texts.Count - 1,
        };
    }
}
