namespace Ironlark.Client;

public sealed partial class zelGUILogic_EpisodeMain
{
    private static readonly Color[] GradeTints =
    [
        Color.FromBytes(255, 255, 255, 255),
        Color.FromBytes(214, 137, 137, 255),
        Color.FromBytes(90, 63, 63, 255),
        Color.FromBytes(37, 32, 180, 255),
    ];

    /// <summary>The pictures of the stages' places, by the stage row's place.</summary>
    private const string StageCardPicture = "StageCard_";

    private const string TintProperty = "_TintColor";
    private const float BossAheadNoiseSpeed = 10;
    private const float BossAheadDistortion = 100;
    private static readonly Color BossAheadTint = Color.FromBytes(52, 52, 52, 127);
    private static readonly Color BossInReachTint = Color.FromBytes(127, 127, 127, 127);

    private Picture? m_BossTexture;

    private static zelTableStage Stages => zelTableStage.Instance;

    private static List<HttpResponse.PlayEpisodeList.Result> Records => zelGlobalData.ms_PlayEpisodeList;

    /// <summary>The act number that the chapter's first act follows.</summary>
    private static int ActBase => (zelGlobalData.ms_EpisodeStartID - 1) / zelTableStageChapter.StagesPerAct;

    /// <summary>Works out the act, the difficulty and the open difficulties, and draws them.</summary>
    public void ShowEpisode()
    {
        if (m_ActId < 1)
            m_ActId = 1;
        int openLevel = FocusProgress();
        ShowLastViewedAct();
        m_EndAct = Stages.GetEndActByGrade(m_Grade, zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID);
        zelGlobalData.ms_EpisodeSeason = (EpisodeSeason)
            zelTableStageChapter.Instance.GetStageEpisodeSeasonByActID(m_ActId);
        if (
            zelGUIResManager.Instance.GetEpisodeBGTex(
                zelGlobalData.ms_EpisodeSeason == EpisodeSeason.S1 ? "BG_Episode1" : "BG_Episode2"
            ) is
            { } background
        )
            m_BGTex.Texture = background;
        OpenDifficulties(openLevel);
        SetLevelSelect();
        SetAct();
        SetActButton();
        SetEventHotTimeIcon();
        m_BGTex.Color = GradeTints[Math.Clamp(m_Grade, 1, 4) - 1];
        if (zelMainSystem.Instance.m_GameState == GameState.EpisodeMain)
        {
            SetPopupCheckState(PopupCheckState.SuperNovaKey);
            Flow.ShowMissionComplete().Run();
            m_Window.DoShow();
        }
    }

    // Returns how many difficulties above Easy are open: 2 opens all, -1 none.
    private int FocusProgress()
    {
        int progress = Records.Count > 0 ? Records[^1].episode_idx : 0;
        if (progress == 0)
        {
            if (zelTableStageChapter.Instance.GetStageChapterByIndex(1) is { } first)
            {
                progress = first.m_Start_id;
                (zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID) = (
                    first.m_Start_id,
                    first.m_End_stage
                );
            }
            else
            {
                Log.Error("StageChapterTalbe is Null!      >>  1");
            }
        }
        if (zelGlobalData.ms_EpisodeStartID == 0 || zelGlobalData.ms_EpisodeEndID == 0)
        {
            zelTableStageChapter.Instance.GetStageStartEndIDByStageIndex(progress, out int start, out int end);
            (zelGlobalData.ms_EpisodeStartID, zelGlobalData.ms_EpisodeEndID) = (start, end);
        }
        progress = Math.Clamp(progress, zelGlobalData.ms_EpisodeStartID, Math.Max(1, zelGlobalData.ms_EpisodeEndID));
        if (Stages.GetStageByIndex(progress) is not { } played)
        {
            Log.Error("StageTable is Null!     >>      " + progress);
            return -1;
        }

        var (focus, openLevel, stageId) = (played, -1, 1);
        if (progress > zelGlobalData.ms_EpisodeStartID)
        {
            (focus, openLevel) =
                played.m_Next_Index > zelGlobalData.ms_EpisodeEndID ? (played, 2)
                : Stages.GetStageByIndex(played.m_Next_Index) is { } next ? (next, next.m_Stage_grade - 2)
                : (played, 2);
            stageId = focus.m_Stage_id;
            if (zelGlobalData.ms_ShowEpisodeAct == 0)
                (zelGlobalData.ms_ShowEpisodeGrade, zelGlobalData.ms_ShowEpisodeAct) = (
                    focus.m_Stage_grade,
                    focus.m_Division
                );
        }
        else
        {
            (zelGlobalData.ms_ShowEpisodeGrade, zelGlobalData.ms_ShowEpisodeAct) = (
                focus.m_Stage_grade,
                focus.m_Division
            );
        }
        m_ReturnBtn_Label.Text = $"ACT{focus.m_Division}-{stageId}";
        m_Grade = focus.m_Stage_grade;
        m_ActId = m_SelectAct = m_ClearAct = focus.m_Division;
        return openLevel;
    }

    private void ShowLastViewedAct()
    {
        int act = zelGlobalData.ms_ShowEpisodeAct;
        int perAct = zelTableStageChapter.StagesPerAct;
        if (act > 0 && zelGlobalData.ms_EpisodeStartID / perAct < act && act <= zelGlobalData.ms_EpisodeEndID / perAct)
            (m_Grade, m_ActId, m_SelectAct) = (zelGlobalData.ms_ShowEpisodeGrade, act, act);
    }

    private void OpenDifficulties(int aOpenLevel)
    {
        for (int grade = 2; grade <= 4; grade++)
        {
            // Level 0 opens Normal, 1 Normal and Hard, 2 every difficulty.
            bool open = aOpenLevel >= grade - 2 && aOpenLevel is >= 0 and <= 2;
            m_GradeLocks[grade - 1]?.SetActive(!open);
            m_GradeBtns[grade - 1].Interactable = open;
        }
        m_GradeBtns[0].Interactable = true;
        m_IsNormalOpen = m_GradeBtns[1].Interactable;
        m_IsHardOpen = m_GradeBtns[2].Interactable;
        m_IsHellOpen = m_GradeBtns[3].Interactable;
    }

    public void SetLevelSelect()
    {
        for (int grade = 1; grade <= 4; grade++)
            m_GradeSelects[grade - 1].SetActive(m_GradeBtns[grade - 1].Interactable && m_Grade == grade);
    }

    public void SetActButton()
    {
        m_BackBtn.Node.SetActive(true);
        m_ForwardBtn.Node.SetActive(true);
        if (m_EndAct == 0)
        {
            m_BackBtn.Node.SetActive(false);
            m_ForwardBtn.Node.SetActive(false);
            Log.Warning("EndAct is Error     >>  ");
            return;
        }
        int position = (m_ActId - 1) % m_EndAct;
        if (position < 1)
            m_BackBtn.Node.SetActive(false);
        if (position + 1 >= m_EndAct)
            m_ForwardBtn.Node.SetActive(false);
    }

    public void SetTweenBG()
    {
        if (m_BGTextureTween is null)
            return;
        m_BGTextureTween.From = m_BGTex.Color;
        m_BGTextureTween.To = GradeTints[Math.Clamp(m_Grade, 1, 4) - 1];
        m_BGTextureTween.Restart();
    }

    /// <summary>Draws the act shown: its slots, its stars and its star rewards.</summary>
    public void SetAct()
    {
        var first = Stages.GetStartStageByDivision(m_Grade, m_ActId);
        var last = Stages.GetEndStageByDivision(m_Grade, m_ActId);
        ConnectActStage(first?.m_Division ?? m_ActId);
        BeginSupernovaAct();
        m_StarCount = 0;
        for (int stageId = first?.m_Stage_id ?? 1; stageId <= (last?.m_Stage_id ?? 0); stageId++)
        {
            if (Stages.GetStage(m_Grade, m_ActId, stageId) is not { } row)
                continue;
            if (zelGlobalData.GetEpisode(row.m_Index) is { } record)
            {
                SetEpisodeItem(row, record.star, aLocked: false, aNew: false);
                m_StarCount += record.star;
            }
            else
            {
                bool isNew = Records.Count + 1 == row.m_Index;
                SetEpisodeItem(row, 0, aLocked: !isNew, aNew: isNew);
            }
        }
        m_StarCountLabel.Text = string.Format(STAR_COUNT_LABEL, m_StarCount, m_EpisodeList.Count * STAR_MAX);
        string[] subtitle = (first?.GetSubtitle() ?? "").Split('/', 2);
        m_ActNumLabel.Text = subtitle[0];
        m_ActNameLabel.Text = subtitle.Length > 1 ? subtitle[1] : "";
        SetStarReward(m_StarCount);
        CheckEpisodeStarRewardNew();
    }

    private void ConnectActStage(int aAct)
    {
        if (m_ActList.Count == 0)
            return;
        int index = (aAct - 1) % m_ActList.Count;
        foreach (var (i, act) in m_ActList.Index())
            act.SetActive(i == index);
        var layout = new WindowBinder(m_ActList[index]);
        m_BossTexture = layout.TryFind("Stage5_Boss_Texture")?.Get<Picture>();
        m_EpisodeList.Clear();
        for (int n = 1; n <= StageSlots; n++)
            m_EpisodeList.Add(BindSlot(layout, n));
        BindEngine(layout);
    }

    private Episode BindSlot(WindowBinder layout, int n)
    {
        var slot = layout.Within($"Stage_{n}");
        var episode = new Episode
        {
            m_EpisodeBG = slot.Root,
            m_StageLabel = slot.Label($"Stage{n}_StageNum_Label"),
            m_StarSprite = slot.Series<Sprite>($"Stage{n}_StarIcon0{{0}}"),
            m_Present = slot.Find("Present"),
            m_OpenIcon = slot.Sprite($"Stage{n}_OpenIcon"),
            m_ClearIcon = slot.Find($"Stage{n}_Clear_icon"),
            m_RewardBG = slot.Find($"Stage{n}_RewardRibbon"),
            m_RewardText = slot.Label($"Stage{n}_RewardLabel"),
            m_SlotBG = slot.Sprite($"Stage{n}_BG"),
            m_Nova = slot.Find($"Stage{n}_Progress_Bar"),
            m_NovaGauge = slot.Sprite($"Stage{n}_Gauge"),
            m_NovaGaugeFx = slot.Find($"Stage{n}_BG_FX"),
            m_SuperNovaKey = slot.Find($"Stage{n}_SuperNovaKey_Info"),
            m_OpenContentsName = slot.Label($"Stage{n}_ContentsOpen"),
            m_StarLockBG = slot.Find("Star_LockBG"),
            m_Place = slot.Find<Picture>($"Stage{n}_Place"),
            m_Number = slot.Find($"Stage{n}_Number"),
            m_NumberLabel = slot.Label($"Stage{n}_Number_Label"),
        };
        Listener.Of(slot.Root).Click = OnClick_Stage;
        return episode;
    }

    private void SetEpisodeItem(zelTableStage.Stage aRow, int aStars, bool aLocked, bool aNew)
    {
        if (aRow.m_Stage_id < 1 || aRow.m_Stage_id > m_EpisodeList.Count)
            return;
        var slot = m_EpisodeList[aRow.m_Stage_id - 1];
        slot.m_SlotBG.SpriteName =
            zelGlobalData.ms_EpisodeSeason == EpisodeSeason.S1 ? "Img_StageBtn_object001" : "Img_StageBtn_object004";
        slot.m_IsLockStage = aLocked;
        // The card pictures the stage's place, and names the stage also while it is locked.
        slot.m_Place.Texture = zelGUIResManager.Instance.GetEpisodeBossTex(StageCardPicture + aRow.m_BG_Model);
        slot.m_Place.Greyscale = aLocked;
        slot.m_Number.SetActive(aLocked);
        slot.m_NumberLabel.Text = $"{aRow.m_Division}-{aRow.m_Stage_id}";
        slot.m_Present.SetActive(aNew);
        slot.m_RewardBG.SetActive(true);
        slot.m_StageLabel.Node.SetActive(!aLocked);
        slot.m_ClearIcon.SetActive(!aLocked && !aNew);
        slot.m_OpenIcon.Node.SetActive(!aLocked);
        slot.m_OpenIcon.Greyscale = aNew;
        slot.m_SlotBG.Color = aLocked ? Color.FromBytes(120, 130, 150, 255) : Color.White;
        bool opensContent = (aLocked || aNew) && aRow.m_Open_zone is [> 0, ..];
        slot.m_OpenContentsName.Node.SetActive(opensContent);
        slot.m_StarLockBG.SetActive(!opensContent);
        if (opensContent)
            slot.m_OpenContentsName.Text =
                zelGlobalData.GetStringByOpenContentsType((OpenContentsType)aRow.m_Open_zone[0]) + "\n OPEN";
        bool isBoss = aRow.m_Boss_Image is not ("" or "0");
        slot.m_StageLabel.Text = string.Format(
            isBoss ? BOSS_STAGE_LABEL : NORMAL_STAGE_LABEL,
            aRow.m_Division,
            aRow.m_Stage_id
        );
        SetRewardInfo(slot, aRow);
        foreach (var (k, star) in slot.m_StarSprite.Index())
            star.Node.SetActive(k < aStars);
        slot.m_Nova.SetActive(!aLocked && !aNew);
        slot.m_NovaGauge.FillAmount = 0;
        slot.m_NovaGaugeFx.SetActive(false);
        SetNovaInfo(slot, aRow.m_Index);
        if (aRow.m_Stage_id == StageSlots)
        {
            SetBossPicture(aRow);
            SetEngineLook();
        }
    }

    /// <summary>The act's boss, dimmed behind a bad screen while the act lies two or more acts ahead.</summary>
    private void SetBossPicture(zelTableStage.Stage aRow)
    {
        if (m_BossTexture is not { } boss)
            return;
        bool ahead = ProgressAct() + 1 < m_ActId;
        boss.Node.Get<AnimationPlayer>()?.Enabled = !ahead;
        if (boss.Node.Get<zelUIDisplayboardController>() is { } board)
        {
            if (ahead)
                board.m_BadTVSpeed = BossAheadNoiseSpeed;
            board.m_BadTVDistortion2 = ahead ? BossAheadDistortion : 0;
        }
        var tint = ahead ? BossAheadTint : BossInReachTint;
        // The tint's middle grey leaves the picture as it is; a plain picture takes the same tint as its colour.
        if (boss.Material is { } material)
            material.SetColor(TintProperty, tint);
        else
            boss.Color = new Color(tint.R * 2, tint.G * 2, tint.B * 2, tint.A * 2);
        boss.Texture = zelGUIResManager.Instance.GetEpisodeBossTex(aRow.m_Final_boss_texture);
    }

    // The act of the last stage played: 1 before any play, 0 when its row is missing.
    private static int ProgressAct()
    {
        int index = Records.Count > 0 ? Records[^1].episode_idx : 0;
        if (index < 1)
            return 1;
        if (Stages.GetStageByIndex(index) is { } row)
            return row.m_Division;
        Log.Warning("StageTable is Null      >>      " + index);
        return 0;
    }

    private static void SetRewardInfo(Episode aSlot, zelTableStage.Stage aRow)
    {
        var nova = zelTableStageNovaReward.Instance.GetStageNovaRewardByGroupAndStageIdx(
            zelGlobalData.ms_NovaGroup,
            aRow.m_Index
        );
        if (nova is null)
        {
            // The ribbon would otherwise go on naming the reward of the stage that the slot showed before.
            aSlot.m_RewardBG.SetActive(false);
            Log.Warning($"StageNovaRewardTable is Null! : {zelGlobalData.ms_NovaGroup}, {aRow.m_Index}");
            return;
        }
        if (zelTableStageReward.Instance.GetStageRewardByID(nova.m_Betting_0) is { } reward)
            aSlot.m_RewardText.Text = zelGlobalData.GetBasicAssetNameByAssetType(reward.reward_type);
        else
            Log.Warning("StageReward is Null! : " + nova.m_Betting_0);
    }

    /// <summary>Fills the three star-reward steps for the stars earned in the act.</summary>
    public void SetStarReward(int aStarCount)
    {
        var thresholds = zelTableStageRewardStar.Instance.GetStarCountListByAct(m_ActId);
        var claimed = zelGlobalData.GetEpiStarList(m_ActId);
        if (thresholds.Count == 0)
        {
            // An act without reward rows offers nothing to claim.
            foreach (var step in m_StarReward)
                ShowStarRewardState(step, zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL);
            Log.Warning("Not found zelTableStageRewardStar actID : " + m_ActId);
            return;
        }
        int before = 0;
        for (int i = 0; i < m_StarReward.Length; i++)
        {
            var step = m_StarReward[i];
            int need = i < thresholds.Count ? thresholds[i] : (i + 1) * 5;
            step.m_StarCount_Label.Text = need.ToString();
            ShowStarRewardState(
                step,
                claimed.Contains(need) ? zelGUILogic_EpisodeStarPopup.StarRewardState.CLEAR
                    : aStarCount >= need ? zelGUILogic_EpisodeStarPopup.StarRewardState.ACTIVE
                    : zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL
            );
            m_StarSlider[i].Value =
                need > before ? Math.Clamp((aStarCount - before) / (float)(need - before), 0, 1) : 1;
            before = need;
        }
    }

    private static void ShowStarRewardState(StarReward aStep, zelGUILogic_EpisodeStarPopup.StarRewardState aState)
    {
        aStep.m_StarRewardState = aState;
        aStep.m_NoClear.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.NORMAL);
        aStep.m_Active.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.ACTIVE);
        aStep.m_Clear.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.CLEAR);
        aStep.m_NewIcon.SetActive(aState == zelGUILogic_EpisodeStarPopup.StarRewardState.ACTIVE);
    }

    /// <summary>Marks the difficulties and arrows behind which a star reward waits.</summary>
    public void CheckEpisodeStarRewardNew()
    {
        m_EpisodeListStarNew.Clear();
        int perAct = zelTableStageChapter.StagesPerAct;
        int firstAct = ActBase + 1;
        int lastAct = zelGlobalData.ms_EpisodeEndID / perAct;
        for (int act = firstAct; act <= lastAct; act++)
        {
            var stars = ActStarSum(
                Stages.GetStageListByDivision(act).Select(row => zelGlobalData.GetEpisode(row.m_Index)?.star)
            );
            if (zelGlobalData.GetEpiStarList(act).Count < StarLevelsReached(stars))
                m_EpisodeListStarNew.Add(act);
        }
        for (int grade = 1; grade <= 4; grade++)
            m_GradeNews[grade - 1].SetActive(CheckStarRewardNewByGrade(grade));
        int gradeFirst = ActBase + m_EndAct * (m_Grade - 1) + 1;
        int gradeLast = ActBase + m_EndAct * m_Grade;
        m_BackNew.SetActive(m_EpisodeListStarNew.Exists(act => act >= gradeFirst && act < m_ActId));
        m_ForwardNew.SetActive(m_EpisodeListStarNew.Exists(act => act > m_ActId && act <= gradeLast));
    }

    /// <summary>The new mark counts reward levels every five stars, up to three, whatever the reward rows say.</summary>
    public static int StarLevelsReached(int aStars) => Math.Clamp(aStars / StarsPerRewardLevel, 0, 3);

    /// <summary>The stars of an act's stages in order, up to the first stage not yet played.</summary>
    public static int ActStarSum(IEnumerable<int?> aStarsInOrder) =>
        aStarsInOrder.TakeWhile(star => star.HasValue).Sum(star => star!.Value);

    private const int StarsPerRewardLevel = 5;

    public bool CheckStarRewardNewByGrade(int aGrade) =>
        m_EndAct > 0
        && m_EpisodeListStarNew.Exists(act =>
            act > ActBase + m_EndAct * (aGrade - 1) && act <= ActBase + m_EndAct * aGrade
        );
}
