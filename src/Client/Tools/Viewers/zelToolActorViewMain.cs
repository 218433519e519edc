using System.Globalization;
using static Ironlark.Client.ClinetProtocal;
using SkillActionType = Ironlark.Client.zelToolActorViewMainGUI.SkillActionType;

namespace Ironlark.Client;

/// <summary>
/// The actor viewer: one actor of any kind, built from the tables and the downloaded content as the battle's centre,
/// dressed and put through its motions, skills and test actions. Its panel, on the same object, asks; this does.
/// </summary>
public sealed partial class zelToolActorViewMain : Component
{
    private const float PickHeight = 1;
    private const int MaxBotHP = 10000000;

    private zelToolPatch? _patch;

    public enum ToolState
    {
        none,
        patch,
        actor_create,
    }

    public enum CreateActorType
    {
        None,
        PC,
        Monster,
        DroneSingle,
        DronePVP,
        Ship,
    }

    public enum PCListType
    {
        None,
        Bone,
        Item,
        Face,
        Costume,
        Monster,
        SingleDrone,
        PVPDrone,
        Ship,
    }

    /// <summary>The AI skills that a created pilot of one type is given, each by its id and level.</summary>
    public sealed class PCSkill
    {
        public PCType m_PCType;
        public List<SkillSlot> m_NormalComboSkillList = [];
        public List<SkillSlot> m_ActionSkillList = [];
    }

    /// <summary>
    /// One of those skills as the scene names it. The AI's own slot holds the skill's row, which a scene cannot carry,
    /// so the slots are made from these when the pilot is created.
    /// </summary>
    public sealed class SkillSlot
    {
        public int m_SkillID;
        public int m_SkillLevel;
    }

    /// <summary>A bot of the scene: a monster id, or for a pilot her type's number, at a scene object.</summary>
    public sealed class BotData
    {
        public ActorPlayerType m_ActorPlayerType = ActorPlayerType.Monster;
        public int m_ID;
        public Node? m_Pos;
    }

    public List<PCSkill> m_PCSkillList = [];
    public bool m_UsedBotAIOn;
    public int m_BotHP;
    public bool m_UsedCenterAIOn;
    public int m_CenterHP;
    public List<BotData> m_BotDataList = [];
    public zelMapEvent? m_MapStageEvent;

    [Unsaved]
    public PlayerInfo m_PlayerInfo = new();

    [Unsaved]
    public CreateActorType m_CreateActorType;

    [Unsaved]
    public PCListType m_PCListType = PCListType.Bone;

    [Unsaved]
    public zelToolActorViewMainGUI? m_ToolActorViewMainGUI;

    [Unsaved]
    public ToolState m_ToolState;

    /// <summary>
    /// The development patch server. Empty, the scene's own setting, takes the address of the host's content server:
    /// that server's address is known only once the host runs, so no scene can carry it.
    /// </summary>
    public string m_PatchURL = "";

    [Unsaved]
    public string m_PopupMsg = "";

    [Unsaved]
    public int m_MaxCount,
        m_CurIndex;

    public Node? m_Tool_LookAt;

    [Unsaved]
    public List<Node> m_PointList = [];

    public Node? m_CenterPos;

    [Unsaved]
    public DroneInfo m_DroneInfo = new() { m_RankLevel = 1, m_Level = 0 };

    public int m_PVPDrone_Summons_RankLevel = 1;
    public Node? m_ActionLookAt;

    private static zelGameSystem Battle => zelGameSystem.Instance;
    private static zelActor? Center => zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull();
    private Vector3 CreatePoint => m_CenterPos!.Position;

    private zelToolPatch Patch =>
        _patch ??= new zelToolPatch(
            this,
            new zelToolPatch.Settings
            {
                Starting = Localized.Str(Text.ToolPatchStarting),
                Unusable = Localized.Str(Text.ToolViewPatchUnusable),
                Checking = Localized.Str(Text.ToolViewPatchChecking),
                CheckDelay = 0.1f,
                Progress = OnProgress,
            },
            message => m_PopupMsg = message,
            OnContentReady
        );

    public void SetCreateActorType(CreateActorType aCreateActorType)
    {
        if (aCreateActorType == m_CreateActorType)
            return;
        m_CreateActorType = aCreateActorType;
        m_PCListType = aCreateActorType switch
        {
            CreateActorType.Monster => PCListType.Monster,
            CreateActorType.DroneSingle => PCListType.SingleDrone,
            CreateActorType.DronePVP => PCListType.PVPDrone,
            CreateActorType.Ship => PCListType.Ship,
            _ => m_PCListType,
        };
    }

    /// <summary>Applies a clicked row of the panel's list, by the list it belongs to.</summary>
    public void DoPCBoneAndEquipClick(int aID)
    {
        var center = Center;
        switch (m_PCListType)
        {
            case PCListType.Item when center is not null:
                StartRoutine(Dress(center, aID, (actor, bone, id) => actor.UpdateEquipCT(bone, id)));
                break;
            case PCListType.Face when center is not null:
                StartRoutine(Dress(center, aID, (actor, bone, id) => actor.UpdateFaceOrHair(bone, id)));
                break;
            case PCListType.Costume when center is not null:
                StartRoutine(center.UpdateCostume(center.Node, aID));
                break;
            case PCListType.Monster:
                bool wanted = center is null || center.m_TableID != aID;
                Battle.ClearDrones();
                if (wanted)
                    StartRoutine(Battle.DoCreateMonster(MonsterAt(CreatePoint, aID, center: true), OnCreateMonster));
                break;
            case PCListType.SingleDrone:
                Battle.ClearDrones();
                break;
            case PCListType.PVPDrone:
                if (center is { m_ActorPlayerType: ActorPlayerType.PVPDrone } && center.m_TableID == aID)
                    break;
                var drone = new DroneInfo
                {
                    m_Drone_id = aID,
                    m_GameTeamType = GameTeamType.Red,
                    m_ClientID = zelLocalRealGameServer.CreateClientID(),
                    m_SpwanPosition = new V3(CreatePoint),
                };
                StartRoutine(Battle.CreatePVPDrone(drone, true, OnCreatePVPDrone));
                break;
            case PCListType.Ship:
                if (center is not null && center.m_TableID == aID)
                    break;
                center?.m_AutoDestroy = true;
                var ship = new ShipInfo
                {
                    ShipID = aID,
                    GameTeam = GameTeamType.Red,
                    Pos = new V3(CreatePoint),
                    ClinetID = zelLocalRealGameServer.CreateClientID(),
                    Center = true,
                };
                StartRoutine(Battle.DoCreateShip(ship, OnCreateShip, true));
                break;
        }
    }

    /// <summary>A pilot of the type and level as the new centre, in her type's default look.</summary>
    public void ToolCreatePCByGUI(PCType aPCType, int aLevel)
    {
        if (CharacterRow(aPCType, aLevel) is not { } row)
            return;
        var items = zelTableItem.Instance;
        m_PlayerInfo.m_PCType = row.m_Type;
        m_PlayerInfo.m_ClientID = zelLocalRealGameServer.CreateClientID();
        m_PlayerInfo.m_SpwanPosition = new V3(CreatePoint);
        m_PlayerInfo.m_PlayerLevel = row.m_Level;
        m_PlayerInfo.m_Hair = items.GetDefaultFaceAndHair(row.m_Type, CustomizingType.Hair);
        m_PlayerInfo.m_Face = items.GetDefaultFaceAndHair(row.m_Type, CustomizingType.Face);
        m_PlayerInfo.m_Weapon = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Weapon);
        m_PlayerInfo.m_Helmet = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Helmet);
        m_PlayerInfo.m_Gloves = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Gloves);
        m_PlayerInfo.m_Suit = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Suit);
        m_PlayerInfo.m_Pants = items.GetDefaultEquipLList(row.m_Type, EquipKindType.Pants);

        // Another level of the pilot already standing changes nothing; her very row builds her again.
        var center = Center;
        bool create = !(
            center is { m_ActorPlayerType: ActorPlayerType.PC }
            && center.m_TableID != row.m_Index
            && zelTableCharacter.Instance.EqualsCharacterType(center.m_TableID, row.m_Index)
        );
        Battle.ClearDrones();
        if (create)
            StartRoutine(Battle.CreatePC(PlayerInfoNow(), true, true, OnCreatePC));
    }

    /// <summary>A pilot who is not the centre, at a position, in the look that the last pilot was given.</summary>
    public void CreateExtraPCByGUI(PCType aPCType, int aLevel, Vector3 aPos)
    {
        if (CharacterRow(aPCType, aLevel) is null)
            return;
        m_PlayerInfo.m_PCType = aPCType;
        m_PlayerInfo.m_ClientID = zelLocalRealGameServer.CreateClientID();
        m_PlayerInfo.m_SpwanPosition = new V3(aPos);
        m_PlayerInfo.m_PlayerLevel = aLevel;
        StartRoutine(Battle.CreatePC(PlayerInfoNow(), false, true, null));
    }

    /// <summary>Runs one entry of the panel's skill-action list on the centre.</summary>
    public void DoSkillActionClick(SkillActionType aSkillActionType, string aKey, int aSkillID)
    {
        if (Center is not { } center)
        {
            m_ToolActorViewMainGUI?.m_SkillActionList.Clear();
            m_ToolActorViewMainGUI?.SetSkillActionType(SkillActionType.Skill);
            return;
        }
        switch (aSkillActionType)
        {
            case SkillActionType.Skill:
                if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is not { } skill)
                    Log.Error("스킬을 찾을수 없음. skillid: " + aSkillID);
                else if (center.GetMotionDB()!.GetMotion(skill.m_MotionKey) is null)
                    Log.Error("모션키를 찾을수 없음. motionkey: " + skill.m_MotionKey);
                else
                    ViewSkill(aSkillID);
                break;
            case SkillActionType.Action:
                DoAction(center, aKey);
                break;
            case SkillActionType.Motion:
                if (m_ToolActorViewMainGUI?.m_IsRecord == true)
                    StartRoutine(PlayActorMotion(aKey));
                else
                    center.DoTool_Motion(aKey);
                break;
        }
    }

    /// <summary>Presses a skill on the centre, cutting off a normal attack but no other skill that runs.</summary>
    public void ViewSkill(int aSkillID)
    {
        var center = Center!;
        if (
            center.m_ActorState is zelActor.ActorState.Skill or zelActor.ActorState.SkillWaitFinish
            && center.m_ActiveOrder?.m_SkillData?.m_Category != SkillCategory.NormalSkill
        )
            return;
        if (center.m_ActiveOrder is { } running)
        {
            center.m_OrderList.Clear();
            running.m_State = zelActor.OrderStateType.Delete;
        }
        if (zelTableSkillBase.GetSkillDataByIDAndLevel(aSkillID, 1) is { } skill)
            center.PressSkillButton(skill);
        else
            Log.Error(string.Format(CultureInfo.InvariantCulture, "not find Skill id: {0} level: {1}", aSkillID, 1));
    }

    /// <summary>Plays a motion while the screen is recorded into a movie named after the motion.</summary>
    public Routine PlayActorMotion(string aKey)
    {
        var center = Center!;
        string name = string.Format(
            CultureInfo.InvariantCulture,
            "Snd_{0}_{1}",
            center.GetMotionDB()!.m_MotionDBName,
            aKey
        );
        zelRecordController.InstanceOrNull?.StartCapture(name);
        center.DoTool_Motion(aKey);
        yield return Wait.Frame;
    }

    /// <summary>The first monster of the table at a point drawn from the scene's points.</summary>
    public Routine CreateExtraMonster()
    {
        if (m_PointList.Count == 0 || zelTableMonster.Instance.m_Monster.Count == 0)
            yield break;
        var point = m_PointList[Rng.Range(0, m_PointList.Count)];
        var info = MonsterAt(point.Position, zelTableMonster.Instance.m_Monster[0].m_ID, center: false);
        yield return Wait.For(Battle.DoCreateMonster(info, OnCreateExtraMonster));
    }

    public Routine CreateExtraMonster2(Node aPos, int aMonsterID)
    {
        if (zelTableMonster.Instance.GetMonsterByID(aMonsterID) is null)
        {
            Log.Error("not find monster id: " + aMonsterID);
            yield break;
        }
        var info = MonsterAt(aPos.Position, aMonsterID, center: false);
        yield return Wait.For(Battle.DoCreateMonster(info, OnCreateExtraMonster2));
    }

    /// <summary>The scene's bots, in order: pilots at once, each monster once the one before stands.</summary>
    public Routine DoCreateExtraMonster()
    {
        foreach (var bot in m_BotDataList)
        {
            if (bot.m_ActorPlayerType == ActorPlayerType.PC)
                CreateExtraPCByGUI((PCType)bot.m_ID, 1, bot.m_Pos!.Position);
            else if (bot.m_ActorPlayerType == ActorPlayerType.Monster)
                yield return Wait.For(CreateExtraMonster2(bot.m_Pos!, bot.m_ID));
        }
    }

    public static void SetBloodByMannerMode(bool aOnOff) =>
        zelGlobalData.SetMannerMode(MannerModeOption.BloodON, aOnOff);

    protected override void OnCreate()
    {
        foreach (var agent in Scenes.FindAll<NavAgent>())
            agent.Node.SetActive(false);
        zelMainSystem.ms_StartType = zelMainSystem.StartType.ToolActorView;
        Patch.Listen();
        m_ToolActorViewMainGUI = Node.Get<zelToolActorViewMainGUI>();
        m_CreateActorType = CreateActorType.None;

        m_PointList.Clear();
        if (zelUtils.GetTransformByName(Node, "Points") is { } points)
        {
            foreach (var child in points.Children)
            {
                if (!zelNavUtils.GetNavPickPosition(child.Position, out var picked, PickHeight))
                    continue;
                child.Position = picked;
                m_PointList.Add(child);
            }
        }
    }

    protected override void OnStart()
    {
        var battle = Battle;
        battle.m_GameState = zelGameSystem.GameState.PlayIng;
        zelMainSystem.Instance.m_GameState = GameState.Single_Ingame;
        m_ToolState = ToolState.patch;
        Patch.Start(m_PatchURL.Length > 0 ? m_PatchURL : ToolScenes.PatchBase);

        battle.m_MapStageEvent = m_MapStageEvent;
        battle.m_Map = Scenes.Find<zelMap>();
        battle.m_MapRender = Scenes.Find<zelMapRender>();
        battle.m_PlayCamera_Normal!.m_Damping = 8;
        battle.InitInCameraNormalCamera();
        battle.m_PlayCamera_Action!.m_LookAtOffset = 0;
        zelGameSystem.ms_SingleInGameCameraType = SingleInGameCameraType.Normal;
        battle.m_PlayCamera_Normal.m_FollowObject = m_Tool_LookAt;
        battle.ChangeSingleInGameCamera(SingleInGameCameraType.Normal);
        zelGlobalData.SetMannerMode(MannerModeOption.BloodON, true);
    }

    /// <summary>
    /// The quality settings and the cameras' far planes come from the tables, which a fresh data folder has only once
    /// the patch has brought them. Applied when the scene wakes and starts, they would find no table there, and the
    /// viewer would run with neither the stored quality, nor the best one, nor either camera's far plane: they are
    /// applied here instead.
    /// </summary>
    private void OnContentReady()
    {
        if (Preferences.Has(zelGlobalData.QualityLevelKey))
        {
            zelGlobalData.LoadQualityLevel();
            zelGlobalData.SetQualityLevel(zelGlobalData.ms_QualityLevel, false);
        }
        else
        {
            zelGlobalData.FirstQualityLevel();
        }
        zelGlobalData.SetQualityLevel(QualityLevel.Best, false);
        foreach (var rig in (zelLookAtCamera[])[Battle.m_PlayCamera_Action!, Battle.m_PlayCamera_Normal!])
        {
            if (rig.Node.Get<Camera>() is { } camera)
                zelTableCommon.Instance.SetCamera_QualityLevel(camera);
        }
        m_ToolState = ToolState.actor_create;
    }

    /// <summary>
    /// The patch step's line and the bundle it has reached, in a box of their own. The panel draws it while the step
    /// runs, so that the viewer does not stand empty while its content arrives.
    /// </summary>
    public void DrawPatchGUI()
    {
        Gui.Box(new Rect(300, 200, 300, 80));
        Alignment before = Gui.TextAlignment;
        Gui.TextAlignment = Alignment.Center;
        Gui.Label(new Rect(300, 220, 300, 30), m_PopupMsg);
        Gui.Label(
            new Rect(300, 245, 300, 30),
            string.Format(CultureInfo.InvariantCulture, "( {0} / {1} )", m_CurIndex, m_MaxCount)
        );
        Gui.TextAlignment = before;
    }

    private string OnProgress(int count, int index, int percent, string file)
    {
        (m_MaxCount, m_CurIndex) = (count, index);
        DebugLog.Write(string.Format(CultureInfo.InvariantCulture, "{0}  {1}  {2}  {3}", count, index, percent, file));
        return file;
    }

    /// <summary>
    /// The player record as it stands, for one creation. A pilot is built from her record over several frames, while
    /// the next click or bot fills the viewer's record again: built from that one record, she would take the next
    /// pilot's level, place and dress.
    /// </summary>
    private PlayerInfo PlayerInfoNow()
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
            m_PlayerInfo.Write(writer);
        buffer.Position = 0;
        var copy = new PlayerInfo { m_Skill = [.. m_PlayerInfo.m_Skill] };
        using var reader = new BinaryReader(buffer);
        copy.Read(reader);
        return copy;
    }

    private static zelTableCharacter.CharacterData? CharacterRow(PCType aPCType, int aLevel)
    {
        var row = zelTableCharacter.Instance.GetDataByCharType(aPCType, aLevel);
        if (row is null)
            Log.Error("not find character table type: " + aPCType + " level: " + aLevel);
        return row;
    }

    private static MonsterInfo MonsterAt(Vector3 aPos, int aMonsterID, bool center) =>
        new()
        {
            aPos = new V3(aPos),
            aMonsterID = aMonsterID,
            aClinetID = zelLocalRealGameServer.CreateClientID(),
            aCenter = center,
            aLookAtCenter = true,
        };

    private static Routine Dress(zelActor center, int aID, Func<zelActor, Node, int, Routine> dress)
    {
        if (center.m_ActorPlayerType != ActorPlayerType.PC)
            yield break;
        yield return Wait.For(dress(center, center.Node, aID));
    }
}
