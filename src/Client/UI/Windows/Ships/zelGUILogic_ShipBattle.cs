/*
 * Binds five slots for each side once; each DoShow then resets the screen and builds both sides,
 * at once or when the clan reply arrives. The enemy's side is filled a single time from
 * ms_CurShipEnemyData, which has to be set before the build, while a routine redraws the player's
 * side every second from the shared position and crew lists. ms_ShipAttackPositionType ties the
 * tabs, that routine, the set-up popup and the start together. Positions and slots count from 1 in
 * the data and from 0 in the lists here, hence the many steps of one.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

/// <summary>
/// The last screen before a navy battle: both sides with their pilots and the ships of one attack position each, the
/// position tabs, the slots that the level opens, the ships still rearranging with their countdown, and the start.
/// </summary>
public sealed class zelGUILogic_ShipBattle : WindowLogic
{
    private const int Tabs = 3;
    private const int SlotsPerSide = 5;
    /// <summary>
    /// From this level on LevelText shows the maximum wording instead of a number: 9 still reads as
    /// a number, 10 does not.
    /// </summary>
    private const int LevelMax = 10;

    /// <summary>One position slot of a side.</summary>
    public sealed class ShipData
    {
        public Node m_BG;
        public Node m_ActiveBG;
        public Picture m_ShipTex;
        public Sprite m_GradeIcon;
        public Picture m_Birth;
        public List<Picture> m_DroneTexList = [];
        /// <summary>
        /// Null on the enemy's slots, as is m_Assertion; BindSlot looks both up for the player's
        /// side only.
        /// </summary>
        public Label? m_LockLabel;
        public Label m_Level;
        public Label m_ShipName;
        public Node? m_Assertion;
        public Node m_EmptyBG;
        public Label m_LimitLabel;
        public zelTableShip.Ship? m_ShipData;
        /// <summary>
        /// Filled on the player's side only, by ShowMyShip; the start reads the ship's state from
        /// here.
        /// </summary>
        public ShipListDetail.Result? m_ShipListDetailInfo;
        public List<int> m_DroneIDList = [];

        /// <summary>
        /// Hides every mark and drops the data, but leaves texts and textures as they are;
        /// SetShipData overwrites those when a ship is shown again.
        /// </summary>
        public void Reset()
        {
            m_ActiveBG.SetActive(false);
            m_EmptyBG.SetActive(false);
            m_LimitLabel.Node.SetActive(false);
            m_Assertion?.SetActive(false);
            m_LockLabel?.Node.SetActive(false);
            (m_ShipData, m_ShipListDetailInfo) = (null, null);
            m_DroneIDList = [];
        }
    }

    private Label m_MyLevelLabel;
    private Label m_MyNickname;
    private Picture m_MyIcon;
    private Label m_MyClanName;
    private Label m_EnemyLevelLabel;
    private Label m_EnemyNickname;
    private Picture m_EnemyIcon;
    private Label m_EnemyClanName;
    private readonly List<ShipData> m_MyShipDataList = [];
    private readonly List<ShipData> m_EnemyShipDataList = [];
    private readonly List<Node> m_TabActive = [];
    /// <summary>
    /// Runs parallel to m_MyShipDataList: the same index is the same slot, which SetMyShipData
    /// relies on when it zips the two.
    /// </summary>
    private readonly List<Button> m_MySlotButtons = [];

    protected override void Bind(WindowBinder window)
    {
        m_MyLevelLabel = window.Label("User01Level_label");
        m_MyNickname = window.Label("User01Name_label");
        m_MyIcon = window.Find<Picture>("User01ChrImage");
        m_MyClanName = window.Label("User01ClanName_label");
        m_EnemyLevelLabel = window.Label("User02Level_label");
        m_EnemyNickname = window.Label("User02Name_label");
        m_EnemyIcon = window.Find<Picture>("User02ChrImage");
        m_EnemyClanName = window.Label("User02ClanName_label");
        for (int n = 1; n <= SlotsPerSide; n++)
        {
            // A for loop has one variable for all its passes, so the click handler needs this
            // copy; with n itself, every slot would report 6, the value after the loop.
            int slot = n;
            var mine = window.Within($"User01_Ship0{n}");
            m_MySlotButtons.Add(window.Button($"User01_Ship0{n}", () => OnClick_ManagementBtn(slot)));
            m_MyShipDataList.Add(BindSlot(mine, own: true));
            m_EnemyShipDataList.Add(BindSlot(window.Within($"User02_Ship0{n}"), own: false));
        }
        for (int n = 1; n <= Tabs; n++)
        {
            // Converted inside the body, so each tab's handler keeps its own position: Tab01 gives
            // the value 1, Tab03 the value 3.
            var position = (ShipPositionType)n;
            window.Button($"Tab0{n}", () => OnClick_PositionTypeTab(position));
            m_TabActive.Add(window.Find($"Tab0{n}_Active_Label"));
        }
        window.Button("BattleStart", OnClick_BattleStart);
    }

    /// <summary>
    /// Names are searched within the slot's own root, so every slot can use the same child names.
    /// The flag own decides whether the countdown label and the rearranging mark are bound or left
    /// null.
    /// </summary>
    private static ShipData BindSlot(WindowBinder slot, bool own) =>
        new()
        {
            m_BG = slot.Root,
            m_ActiveBG = slot.Find("ActiveBG"),
            m_ShipTex = slot.Find<Picture>("Ship_Img"),
            m_GradeIcon = slot.Sprite("Grade_Icon"),
            m_Birth = slot.Find<Picture>("BrithGrade_BG"),
            m_DroneTexList = slot.Series<Picture>("Slot0{0}_Drone"),
            m_LockLabel = own ? slot.Label("Time") : null,
            m_Level = slot.Label("Level_Label"),
            m_ShipName = slot.Label("Name_Label"),
            m_Assertion = own ? slot.Find("Ship_Assertion") : null,
            m_EmptyBG = slot.Find("Not_Equip"),
            m_LimitLabel = slot.Label("Lock_Label"),
        };

    public void DoShow()
    {
        DoInit();
        // The clan's name needs its basics; without a clan there is nothing to ask. A refusal is only logged: the
        // sides are built once whatever the reply, with the clan label at its placeholder.
        if (ms_Userinfo.clan_idx == 0 || ms_MyClanInfo.clan_idx != 0)
        {
            DoBuild();
            // Nothing is asked, so no reply would take away the cover of the way in: it would block the screen until
            // it gave up by itself.
            zelMainSystem.HideLock();
        }
        else
            HttpNetwork.Instance.Send_ClanBasic(
                ms_Userinfo.clan_idx,
                Reply
                    .Locked<ClanBasic>(reply =>
                    {
                        StoreMyClanBasic(reply);
                        DoBuild();
                    })
                    .OnAnyOther(_ => DoBuild())
            );
        // Shown without waiting for the clan reply; until that comes, the screen has only what
        // DoInit prepared.
        m_Window.DoShow();
    }

    private void DoInit()
    {
        // The placeholder goes in before the build, because SetMyInfo and SetEnemyInfo replace it
        // only when they have a clan to name.
        m_MyClanName.Text = m_EnemyClanName.Text = Localized.Str(Text.NoClan);
        // Only the enemy's slots are reset here; the player's are reset in SetMyShipData, which
        // also runs on each change of tab.
        m_EnemyShipDataList.ForEach(slot => slot.Reset());
        for (int n = 0; n < m_TabActive.Count; n++)
            m_TabActive[n].SetActive((int)ms_ShipAttackPositionType == n + 1);
    }

    private void DoBuild()
    {
        SetMyInfo();
        SetEnemyInfo();
        SetMyShipData();
        SetEnemyShipData();
    }

    /// <summary>
    /// The selected character has to exist in the character list, since its level is read without a
    /// check.
    /// </summary>
    private void SetMyInfo()
    {
        m_MyLevelLabel.Text = Localized.Str(Text.NavyLevel, GetCharacterByType(ms_LastSelect_CharacterID)!.level);
        m_MyNickname.Text = ms_Nickname;
        if (ms_MyClanInfo.clan_idx != 0)
            m_MyClanName.Text = ms_MyClanInfo.name;
        SetCharIcon(m_MyIcon, ms_LastSelect_CharacterID);
    }

    private void SetEnemyInfo()
    {
        var enemy = ms_CurShipEnemyData!;
        m_EnemyLevelLabel.Text = Localized.Str(Text.NavyLevel, enemy.m_Level);
        m_EnemyNickname.Text = enemy.m_Nickname;
        SetCharIcon(m_EnemyIcon, (int)enemy.m_CharacterType);
        if (!string.IsNullOrEmpty(enemy.m_ClanName))
            m_EnemyClanName.Text = enemy.m_ClanName;
    }

    /// <summary>The player's slots of the chosen position, which the refresh then fills once a second.</summary>
    public void SetMyShipData()
    {
        // Every button starts disabled, so if the level has no row and the method returns early,
        // no slot can be tapped.
        foreach (var (slot, button) in m_MyShipDataList.Zip(m_MySlotButtons))
        {
            slot.Reset();
            button.Interactable = false;
        }
        int level = GetCharacterByType(ms_LastSelect_CharacterID)!.level;
        if (!ShowOpenSlots(m_MyShipDataList, level))
            return;
        // At this point the empty mark means that the level opens the slot. The refresh turns it
        // off for occupied slots, so the buttons have to be set before it starts, or a slot with a
        // ship could not be tapped.
        for (int n = 0; n < m_MyShipDataList.Count; n++)
            m_MySlotButtons[n].Interactable = m_MyShipDataList[n].m_EmptyBG.ActiveSelf;
        Restart(ReFreshShipState());
    }

    /// <summary>Marks the slots that a level opens, and says at which level each other one opens.</summary>
    private static bool ShowOpenSlots(List<ShipData> aSlots, int aLevel)
    {
        if (zelTableShipLevel.Instance.GetShipLevelByLevel(aLevel) is not { } row)
        {
            if (ms_WriteLog)
                Log.Info("ShipLevelData is null!!");
            return false;
        }
        // With m_Gather_slot at 3, indexes 0 to 2 get the empty mark, while indexes 3 and 4 look
        // up the levels that open slots 4 and 5. A slot that no level row opens shows neither mark
        // nor label.
        for (int n = 0; n < aSlots.Count; n++)
        {
            if (n < row.m_Gather_slot)
                aSlots[n].m_EmptyBG.SetActive(true);
            else if (zelTableShipLevel.Instance.GetShipLevelByGatherSlot(n + 1) is { } opens)
            {
                aSlots[n].m_LimitLabel.Text = Localized.Str(Text.OpensAtLevel, opens.m_Level);
                aSlots[n].m_LimitLabel.Node.SetActive(true);
            }
        }
        return true;
    }

    private void SetEnemyShipData()
    {
        var enemy = ms_CurShipEnemyData!;
        // The result is not needed: without a level row the marks stay hidden, yet the ships below
        // are still shown.
        ShowOpenSlots(m_EnemyShipDataList, enemy.m_Level);
        foreach (var ship in enemy.m_ShipInfoList)
        {
            // Slot 1 is index 0; a slot number outside 1 to 5 yields null and the ship is skipped.
            if (m_EnemyShipDataList.ElementAtOrDefault(ship.m_PositionSlot - 1) is not { } slot)
                continue;
            slot.m_ActiveBG.SetActive(true);
            slot.m_EmptyBG.SetActive(false);
            slot.m_Level.Text = LevelText(ship.m_Level);
            if (zelTableShip.Instance.GetShipDataByID(ship.m_ShipID) is not { } row)
                continue;
            slot.m_ShipData = row;
            // Copied, so the slot's list is separate from the one in the enemy's data.
            slot.m_DroneIDList = [.. ship.m_DroneIDList];
            SetShipData(slot);
        }
    }

    private static string LevelText(int aLevel) =>
        aLevel >= LevelMax ? Localized.Str(Text.NavyLevelMax) : Localized.Str(Text.NavyLevel, aLevel);

    private static void SetShipData(ShipData aSlot)
    {
        // Cleared first, because a crew smaller than the one shown before would otherwise leave
        // old pictures in the remaining places.
        aSlot.m_DroneTexList.ForEach(drone => drone.Texture = null);
        if (aSlot.m_ShipData is not { } ship)
            return;
        aSlot.m_ShipTex.Texture = ship.GetIconImage();
        aSlot.m_ShipName.Text = ship.GetShipName();
        aSlot.m_GradeIcon.SpriteName = GetStringShipGradeIcon(ship.m_Grade);
        SetShipBirthGrade(aSlot.m_Birth, ship.m_Birth);
        // Bounded by both lists, so drones beyond the available pictures are not drawn; a drone
        // without a table row leaves its own place blank and the others do not move up.
        for (int n = 0; n < aSlot.m_DroneIDList.Count && n < aSlot.m_DroneTexList.Count; n++)
        {
            if (zelTableDrone.Instance.GetDroneDataByID(aSlot.m_DroneIDList[n]) is { } drone)
                aSlot.m_DroneTexList[n].Texture = drone.GetIconImage();
        }
    }

    /// <summary>Once a second: the ships of the chosen position, and the longest rearrangement of each with its crew.</summary>
    private Routine ReFreshShipState()
    {
        // The position is read anew on each pass. A pass only fills slots that have a place and
        // never empties one, so a ship that has left its slot disappears only through
        // SetMyShipData.
        while (true)
        {
            foreach (var place in GetShipListPositionListByPositionType(ms_ShipAttackPositionType))
            {
                if (m_MyShipDataList.ElementAtOrDefault(place.position_slot - 1) is { } slot)
                    ShowMyShip(slot, place);
            }
            yield return Wait.Seconds(1);
        }
    }

    private static void ShowMyShip(ShipData aSlot, ShipListPosition.Result aPlace)
    {
        // Stored even when null, in which case the slot keeps its empty look and the start has no
        // ship state to check there.
        aSlot.m_ShipListDetailInfo = GetShipListDetailByIndex(aPlace.ship_idx);
        if (aSlot.m_ShipListDetailInfo is not { } ship)
            return;
        aSlot.m_ActiveBG.SetActive(true);
        aSlot.m_EmptyBG.SetActive(false);
        aSlot.m_Level.Text = LevelText(ship.level);
        aSlot.m_Assertion!.SetActive(false);
        if (zelTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row)
            return;
        aSlot.m_ShipData = row;
        aSlot.m_DroneIDList = [];
        // The state is read before the time, so a rearrangement that has just ended still shows for this pass.
        var longest = TimeSpan.MinValue;
        // Kept apart from the time, since a remaining time of zero still counts as rearranging;
        // longest starts at the minimum so that even zero replaces it.
        bool rearranging = false;
        foreach (var drone in CrewOf(ms_ShipAttackPositionType, aPlace.position_slot))
        {
            aSlot.m_DroneIDList.Add(drone.drone_id);
            if (drone.drone_state != (int)ShipState.Rearrange)
                continue;
            rearranging = true;
            longest = Longer(longest, drone.m_RemainTime);
        }
        // Hidden on every pass and shown again only while something is rearranging, which is how a
        // finished countdown goes away.
        aSlot.m_LockLabel!.Node.SetActive(false);
        if (ship.ship_state == (int)ShipState.Rearrange)
        {
            rearranging = true;
            longest = Longer(longest, ship.m_RemainTime);
        }
        // One label stands for ship and crew together: with the ship at 90 seconds and two drones
        // at 45 and 200, it shows 3 minutes 20 seconds.
        if (rearranging)
        {
            aSlot.m_LockLabel.Text = Localized.Str(Text.MinutesSeconds, longest.Minutes, longest.Seconds);
            aSlot.m_LockLabel.Node.SetActive(true);
            aSlot.m_Assertion.SetActive(true);
        }
        SetShipData(aSlot);

        static TimeSpan Longer(TimeSpan aLongest, int aSeconds) =>
            TimeSpan.FromSeconds(aSeconds) > aLongest ? TimeSpan.FromSeconds(aSeconds) : aLongest;
    }

    /// <summary>
    /// A position without a drone list, or a slot without a crew, gives an empty list, so callers
    /// can loop without a null check.
    /// </summary>
    private static List<ShipPropertyDroneList.Result> CrewOf(ShipPositionType aPosition, int aSlot) =>
        GetShipPropertyDroneList(aPosition)?.GetShipPropertyDroneListByPositionSlot(aSlot) ?? [];

    private void OnClick_PositionTypeTab(ShipPositionType aPosition)
    {
        // The choice comes first, because SetMyShipData and its refresh take no position and read
        // the shared one. The enemy's side does not depend on the tab and is left alone.
        ChooseShipAttackPosition(aPosition);
        for (int n = 0; n < m_TabActive.Count; n++)
            m_TabActive[n].SetActive((int)aPosition == n + 1);
        SetMyShipData();
    }

    /// <summary>
    /// The slot number counts from 1, and the position is the one chosen at the moment of the tap.
    /// </summary>
    private void OnClick_ManagementBtn(int aSlot) =>
        Flow.ShowShipSetupPopup(zelGUILogic_ShipSetupPopup.EnterState.ShipBattle, ms_ShipAttackPositionType, aSlot)
            .Run();

    /// <summary>Starts the battle with the chosen position, unless it is empty or anything of it is rearranging.</summary>
    private void OnClick_BattleStart()
    {
        var places = GetShipListPositionListByPositionType(ms_ShipAttackPositionType);
        if (places.Count == 0)
        {
            Popups.Alarm(Localized.Str(Text.NavyNoShipOnPosition));
            return;
        }
        // The first obstacle ends the check with its own alarm; within a place the ship comes
        // before its crew, so the player hears about the ship when both are rearranging.
        foreach (var place in places)
        {
            // The time is read first, which ends a rearrangement whose time has passed.
            if (m_MyShipDataList.ElementAtOrDefault(place.position_slot - 1)?.m_ShipListDetailInfo is { } ship)
            {
                _ = ship.m_RemainTime;
                if (ship.ship_state == (int)ShipState.Rearrange)
                {
                    Popups.Alarm(Localized.Str(Text.NavyShipRearranging));
                    return;
                }
            }
            foreach (var drone in CrewOf(ms_ShipAttackPositionType, place.position_slot))
            {
                _ = drone.m_RemainTime;
                if (drone.drone_state == (int)ShipState.Rearrange)
                {
                    Popups.Alarm(Localized.Str(Text.NavyDroneRearranging));
                    return;
                }
            }
        }
        // Held in a local because the reply comes later: the request and the booking of the sailed
        // position then name the same one.
        var position = ms_ShipAttackPositionType;
        // Runs only as the reply handler of either request, so nothing is booked when the server
        // refuses. The stage is set and the position booked before the battle flow starts.
        void started()
        {
            PlayStage(zelTableStage.Instance.m_Navy_StageID);
            BookShipPositionSailed(position);
            Flow.GameStart_Navy().Run();
        }
        int pilot = ms_LastSelect_CharacterID;
        // Defence is the revenge and Attack the raid; the two differ in request and reply type but
        // share the follow-up and the refusal texts.
        if (ms_ShipPlayReadyType == ShipPlayReadyType.Defence)
            HttpNetwork.Instance.Send_ShipDefenceStart(
                pilot,
                (int)position,
                Reply.Locked<ShipDefenceStart>(_ => started()).Explain(NavyBattleRefusals.Start)
            );
        // A screen entered without a battle chosen starts none; no lock goes up, for no reply would take it away.
        else if (ms_ShipPlayReadyType == ShipPlayReadyType.Attack)
            HttpNetwork.Instance.Send_ShipAttackStart(
                pilot,
                (int)position,
                Reply.Locked<ShipAttackStart>(_ => started()).Explain(NavyBattleRefusals.Start)
            );
    }
}
