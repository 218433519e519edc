/*
 * Lists the acts of one chapter in blocks by difficulty, each with the keys held for its stages,
 * its first supernova reward and a shortcut to the map. DoShow stores the selected and the cleared
 * act, moves the list to a block and calls DoBuild, which gathers the table's stages into
 * m_SuperNovaList. FillSlots then deals those entries out to a fixed set of slots, and each slot
 * binds its own nodes and draws itself. A shortcut click goes back through the window to
 * DoShortCutEpisode.
 */
namespace Ironlark.Client;

/// <summary>The supernova keys of every act of the chapter, by difficulty, with each act's first supernova reward.</summary>
public sealed class zelGUILogic_EpisodeSupernovaInfoPopup : WindowLogic, IRewardInfoHost
{
    /// <summary>
    /// Slots in one difficulty block. FillSlots divides by it to find a slot's block, so it must
    /// agree with the numbering of the window's nodes.
    /// </summary>
    public const int m_ActCount = 9;
    private const float BlockHeight = 802;

    /// <summary>
    /// The numbers matter: a stage's grade is cast to this type, and FillSlots takes a block's
    /// place, counted from zero, plus one.
    /// </summary>
    public enum StageGrade
    {
        None = 0,
        Easy = 1,
        Normal = 2,
        Hard = 3,
        Hell = 4,
    }

    /// <summary>One act and the keys its stages hold.</summary>
    public sealed class SuperNova
    {
        public StageGrade m_StageGrade;
        public int m_Act;
        public string m_ActName = "";
        /// <summary>
        /// One entry per stage in table order, 1 where the key is held and 0 otherwise; the
        /// tutorial stage takes no entry.
        /// </summary>
        public int[] m_NovaTicket = new int[5];
    }

    /// <summary>One act's slot in the list.</summary>
    public sealed class SuperNovaInfoSlot
    {
        /// <summary>
        /// Looked up again at each fill; null when the window has no node of that name, and then
        /// the slot draws nothing.
        /// </summary>
        public Node? m_SlotRoot;
        public Label m_ActNumLabel;
        public Label m_ActName;
        public SlotHolder m_RewardRoot;
        public List<Node> m_NovaStage = [];
        public Button m_ShortcutBtn;
        public SuperNova m_SupernovaData = new();
        public int m_PlayingAct;

        public void DoInitUI() => m_SlotRoot?.SetActive(false);

        public void DoInit(SuperNova aSuperNova, int aPlayingAct)
        {
            if (m_SlotRoot is not { } root)
                return;
            root.SetActive(true);
            var slot = new WindowBinder(root);
            m_ActNumLabel = slot.Label("Act_Number");
            m_ActName = slot.Label("Act_Name");
            m_RewardRoot = slot.Holder("Act_Item_Postion");
            m_NovaStage = slot.Series("Active_Key0{0}");
            m_ShortcutBtn = slot.Find<Button>("QuickLink_Btn");
            (m_SupernovaData, m_PlayingAct) = (aSuperNova, aPlayingAct);
            SetSuperNovaInfo();
        }

        public void SetSuperNovaInfo()
        {
            m_RewardRoot.Clear();
            // Assigned, not added, so filling the slot again leaves a single handler on the
            // button.
            Listener.Of(m_ShortcutBtn.Node).Click = _ => OnClick_ShortcutBtn();
            // Numbered as the map's tab numbers the act: by the division, Normal's first act read "Act 3".
            int shown = zelTableStage.Instance.GetSuperNovaStageByDivision(m_SupernovaData.m_Act)!.GetShownAct();
            m_ActNumLabel.Text = $"Act {shown}";
            m_ActName.Text = m_SupernovaData.m_ActName;
            // A key node lights only for a stored 1; nodes beyond the five entries go dark instead
            // of reading past the array's end.
            foreach (var (n, key) in m_NovaStage.Index())
                key.SetActive(n < m_SupernovaData.m_NovaTicket.Length && m_SupernovaData.m_NovaTicket[n] == 1);
            // With a cleared act of 3, acts 1 to 3 offer the shortcut and act 4 does not.
            m_ShortcutBtn.Node.SetActive(m_SupernovaData.m_Act <= m_PlayingAct);
            AddReward();
        }

        private void AddReward()
        {
            // Goes from the act to its supernova stage, then to that stage's row in the current
            // nova group, then to its first reward; a miss at any step leaves the holder empty, as
            // SetSuperNovaInfo cleared it.
            if (
                zelTableStage.Instance.GetSuperNovaStageByDivision(m_SupernovaData.m_Act) is not { } stage
                || zelTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(
                    zelGlobalData.ms_NovaGroup,
                    stage.m_Index
                )
                    is not { } nova
                || zelTableStageReward.Instance.GetStageRewardByID(nova.m_Betting_0) is not { } reward
            )
                return;
            var type = reward.reward_type;
            if (type == UserAssetType.Equipment && zelGUIResManager.Instance.GetUIRes(Slots.Equipment) is null)
                DebugLog.Write("not finde ui res name: " + Slots.Equipment);
            else if (type == UserAssetType.Equipment)
                m_RewardRoot.Show(node =>
                    Slots.Add(
                        node,
                        type,
                        zelTableItemGroup.Instance.GetItemByIndex(
                            zelGlobalData.ms_LastSelect_CharacterID,
                            reward.reward_id
                        ),
                        reward.amount,
                        equipmentState: zelGUI_EquipItem.EquipItemState.SuperNovaListReward
                    )
                );
            else if (zelGUILogic_EpisodeMain.IsNovaRewardShown(type))
                m_RewardRoot.Show(node =>
                    Slots.Add(
                        node,
                        type,
                        reward.reward_id,
                        reward.amount,
                        materialState: zelGUI_MaterialItem.ItemState.SuperNovaInfoPopup
                    )
                );
            else
                DebugLog.Write("UserAssetType is Not Setting! : " + type);
        }

        public void OnClick_ShortcutBtn() =>
            Windows
                .Get<zelGUILogic_EpisodeSupernovaInfoPopup>()!
                .DoShortCutEpisode(m_SupernovaData.m_Act, (int)m_SupernovaData.m_StageGrade);
    }

    private ScrollView m_Panel;
    private Node m_InfoListRoot;
    /// <summary>
    /// The list's place for Easy, read once in Bind. Each block is measured from here, so repeated
    /// openings do not add up.
    /// </summary>
    private Vector3 m_InfoListTop;
    private RewardTooltip m_ItemInfo;

    public readonly List<SuperNova> m_SuperNovaList = [];
    public readonly List<SuperNovaInfoSlot> m_SuperNovaInfoSlotList = [];
    public int m_SelectAct;
    public int m_ClearAct;

    protected override void Bind(WindowBinder window)
    {
        m_Panel = window.Find<ScrollView>("Panel");
        m_InfoListRoot = window.Find("Info_List");
        m_InfoListTop = m_InfoListRoot.LocalPosition;
        window.Button("Close_Btn", DoHide);
        m_ItemInfo = RewardTooltip.Bind(window);
        window.OnClick("RewardCol", OnClick_ItemCol);
        for (int i = 0; i < m_ActCount * 4; i++)
            m_SuperNovaInfoSlotList.Add(new SuperNovaInfoSlot());
    }

    public void DoShow(int aSelectAct, int aGrade, int aClearAct)
    {
        (m_SelectAct, m_ClearAct) = (aSelectAct, aClearAct);
        m_Panel.Stop();
        // Hard, grade 3, moves the list 2 * 802 = 1604 from its top; a grade outside 1 to 4 leaves
        // it where it is.
        if (aGrade is >= 1 and <= 4)
            m_InfoListRoot.LocalPosition = m_InfoListTop + new Vector3(0, BlockHeight * (aGrade - 1), 0);
        OnClick_ItemCol();
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>
    /// Walks the chapter's stages in table order and starts a new entry when the division changes,
    /// so an act's stages must lie together in the table.
    /// </summary>
    public void DoBuild()
    {
        m_SuperNovaList.Clear();
        var stages = zelTableStage.Instance;
        zelTableStageChapter.Instance.GetStageStartEndIDByStageIndex(
            m_SelectAct * zelTableStageChapter.StagesPerAct,
            out int start,
            out int end
        );
        var (act, key) = (0, 0);
        SuperNova? current = null;
        foreach (
            var stage in stages.m_Stage.Where(row =>
                row.m_Type == StageType.Dungeon_Episode && row.m_Index >= start && row.m_Index <= end
            )
        )
        {
            // Skipped before the counter moves, so the next stage takes the key place that this
            // one would have had.
            if (stage.m_Index == stages.m_Tutorial_StageID)
                continue;
            if (stage.m_Division != act)
            {
                (act, key) = (stage.m_Division, 0);
                // The name is the second part of a subtitle such as 1/Name; without a slash there
                // is no entry, and that act's stages are passed over.
                current = stage.GetSubtitle().Split('/') is [_, var name, ..]
                    ? new SuperNova
                    {
                        m_Act = act,
                        m_ActName = name,
                        m_StageGrade = (StageGrade)stage.m_Stage_grade,
                    }
                    : null;
                if (current is not null)
                    m_SuperNovaList.Add(current);
            }
            if (
                current is not null
                && key < current.m_NovaTicket.Length
                && zelGlobalData.GetNovaByStageIdx(stage.m_Index) is { ticket: 1 }
            )
                current.m_NovaTicket[key] = 1;
            key++;
        }
        FillSlots();
    }

    private void FillSlots()
    {
        string[] blocks = ["Easy", "Normal", "Hard", "Hell"];
        // Moves on only when a slot takes an entry, so the list must come in grade order with at
        // most nine acts a grade. With eight Easy acts, slot index 8 is hidden and the first
        // Normal act waits for index 9.
        int cursor = 0;
        foreach (var (i, slot) in m_SuperNovaInfoSlotList.Index())
        {
            // The number runs on through the blocks: index 9 looks for NormalStageAct10, not
            // NormalStageAct1.
            slot.m_SlotRoot = new WindowBinder(m_Window.Node).TryFind($"{blocks[i / m_ActCount]}StageAct{i + 1}");
            var block = (StageGrade)(i / m_ActCount + 1);
            if (cursor < m_SuperNovaList.Count && m_SuperNovaList[cursor].m_StageGrade == block)
                slot.DoInit(m_SuperNovaList[cursor++], m_ClearAct);
            else
                slot.DoInitUI();
        }
    }

    /// <summary>Opens the episode map on an act and difficulty.</summary>
    public void DoShortCutEpisode(int aAct, int aGrade)
    {
        zelGlobalData.ReturnToAct(aAct, aGrade);
        Windows.Get<zelGUILogic_EpisodeMain>()!.ShowEpisode();
        DoHide();
    }

    /// <summary>Describes a reward beside its slot; one that the tables do not describe opens the box empty.</summary>
    public void SetRewardInfo(UserAssetType aAssetType, int aID, ItemSlot aSlot) =>
        m_ItemInfo.ShowRewardInfo(aAssetType, aID, aSlot.Node.Position);

    public void OnClick_ItemCol() => m_ItemInfo.Hide();

    public override void DoHide()
    {
        // The list keeps the block it was moved to: a later opening without a difficulty shows it there again.
        m_Panel.ResetPosition();
        base.DoHide();
    }
}
