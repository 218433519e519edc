namespace Ironlark.Client;

// The act's five stage slots: each stage's card, stars, reward ribbon and open content, and the boss
// picture that dims while the act lies ahead of the player.
public sealed partial class zelGUILogic_EpisodeMain
{
    /// <summary>Draws the act shown: its slots, its stars and its star rewards.</summary>
    public void SetAct()
    {
        // An act that has no stages of this difficulty draws nothing, and the act drawn before stays.
        if (
            Stages.GetStartStageByDivision(m_Grade, m_ActId) is not { } start
            || Stages.GetEndStageByDivision(m_Grade, m_ActId) is not { } end
            || Stages.GetStage(m_Grade, m_ActId, start.m_Stage_id) is not { } first
        )
            return;
        ConnectActStage(first.m_Division);
        BeginSupernovaAct();
        int total = 0;
        for (int stageId = start.m_Stage_id; stageId <= end.m_Stage_id; stageId++)
        {
            if (Stages.GetStage(m_Grade, m_ActId, stageId) is not { } row)
                continue;
            if (zelGlobalData.GetEpisode(row.m_Index) is { } record)
            {
                SetEpisodeItem(row, record.star, aLocked: false, aNew: false);
                total += record.star;
            }
            else
            {
                bool isNew = Records.Count + 1 == row.m_Index;
                SetEpisodeItem(row, 0, aLocked: !isNew, aNew: isNew);
            }
        }
        m_StarCountLabel.Text = string.Format(STAR_COUNT_LABEL, total, m_EpisodeList.Count * STAR_MAX);
        string[] subtitle = first.GetSubtitle().Split('/');
        m_ActNumLabel.Text = subtitle[0];
        if (subtitle.Length > 1)
            m_ActNameLabel.Text = subtitle[1];
        SetStarReward(total);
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
        m_BossTexture = layout.Find<Picture>("Stage5_Boss_Texture");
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
        };
        var pulse = slot.Root.Require<TweenScale>();
        pulse.ResetToBeginning();
        pulse.Enabled = false;
        Listener.Of(slot.Root).Click = OnClick_Stage;
        return episode;
    }

    private void SetEpisodeItem(zelTableStage.Stage aRow, int aStars, bool aLocked, bool aNew)
    {
        if (aRow.m_Stage_id < 1 || aRow.m_Stage_id > m_EpisodeList.Count)
            return;
        var slot = m_EpisodeList[aRow.m_Stage_id - 1];
        slot.m_SlotBG.SpriteName =
            m_EpisodeSeason == EpisodeSeason.S1 ? "Img_StageBtn_object001" : "Img_StageBtn_object004";
        slot.m_IsLockStage = aLocked;
        slot.m_Present.SetActive(aNew);
        slot.m_RewardBG.SetActive(true);
        slot.m_StageLabel.Node.SetActive(!aLocked);
        slot.m_ClearIcon.SetActive(!aLocked && !aNew);
        slot.m_OpenIcon.Node.SetActive(!aLocked);
        slot.m_OpenIcon.Greyscale = aNew;
        if (aNew)
            slot.m_EpisodeBG.Require<TweenScale>().PlayForward();
        int opens = aRow.m_Open_zone.Count > 0 ? aRow.m_Open_zone[0] : 0;
        bool opensContent = (aLocked || aNew) && opens > 0;
        slot.m_OpenContentsName.Node.SetActive(opensContent);
        slot.m_StarLockBG.SetActive(!opensContent);
        if (opensContent)
            slot.m_OpenContentsName.Text = Str(
                Text.StageOpensDoors,
                zelGlobalData.GetStringByOpenContentsType((OpenContentsType)opens)
            );
        bool isBoss = aRow.m_Boss_Image is not ("" or "0");
        // Numbered as the act's tab is: by the division, Normal's first stage read "3-1".
        slot.m_StageLabel.Text = string.Format(
            isBoss ? BOSS_STAGE_LABEL : NORMAL_STAGE_LABEL,
            aRow.GetShownAct(),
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
        var boss = m_BossTexture;
        bool ahead = ProgressAct() + 1 < m_ActId;
        boss.Node.Get<AnimationPlayer>()!.Enabled = !ahead;
        var board = boss.Node.Get<zelUIDisplayboardController>()!;
        if (ahead)
            board.m_BadTVSpeed = BossAheadNoiseSpeed;
        board.m_BadTVDistortion2 = ahead ? BossAheadDistortion : 0;
        var tint = ahead ? BossAheadTint : BossInReachTint;
        // The tint's middle grey leaves the picture as it is. The boss pictures come without a material of their
        // own, so a plain picture takes the same tint as its colour, or the act ahead would not show dimmed.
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
        DebugLog.Write("StageTable is Null      >>      " + index);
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
            DebugLog.Write($"StageNovaRewardTable is Null! : {zelGlobalData.ms_NovaGroup}, {aRow.m_Index}");
            return;
        }
        if (zelTableStageReward.Instance.GetStageRewardByID(nova.m_Betting_0) is { } reward)
            aSlot.m_RewardText.Text = zelGlobalData.GetBasicAssetNameByAssetType(reward.reward_type);
        else
            DebugLog.Write("StageReward is Null! : " + nova.m_Betting_0);
    }
}
