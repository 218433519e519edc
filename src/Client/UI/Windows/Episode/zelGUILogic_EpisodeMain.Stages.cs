namespace Ironlark.Client;

// The act's five stage slots: each stage's card, stars, reward ribbon and open content, and the boss
// picture that dims while the act lies ahead of the player.
public sealed partial class zelGUILogic_EpisodeMain
{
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
            m_EpisodeSeason == EpisodeSeason.S1 ? "Img_StageBtn_object001" : "Img_StageBtn_object004";
        slot.m_IsLockStage = aLocked;
        // The card pictures the stage's place, and names the stage also while it is locked.
        slot.m_Place.Texture = zelGUIResManager.Instance.GetEpisodeBossTex(StageCardPicture + aRow.m_BG_Model);
        slot.m_Place.Greyscale = aLocked;
        slot.m_Number.SetActive(aLocked);
        slot.m_NumberLabel.Text = $"{aRow.GetShownAct()}-{aRow.m_Stage_id}";
        slot.m_Present.SetActive(aNew);
        slot.m_RewardBG.SetActive(true);
        slot.m_StageLabel.Node.SetActive(!aLocked);
        slot.m_ClearIcon.SetActive(!aLocked && !aNew);
        slot.m_OpenIcon.Node.SetActive(!aLocked);
        slot.m_OpenIcon.Greyscale = aNew;
        slot.m_SlotBG.Color = aLocked ? Color.FromBytes(120, 130, 150, 255) : Color.White;
        // The card names every door that the clear opens and a screen leads to, as the notice after it will.
        var doors = zelGlobalData.OpenedDoors(aRow.m_Open_zone);
        bool opensContent = (aLocked || aNew) && doors.Count > 0;
        slot.m_OpenContentsName.Node.SetActive(opensContent);
        slot.m_StarLockBG.SetActive(!opensContent);
        if (opensContent)
            slot.m_OpenContentsName.Text = Str(
                Text.StageOpensDoors,
                string.Join(", ", doors.Select(zelGlobalData.GetStringByOpenContentsType))
            );
        bool isBoss = aRow.m_Boss_Image is not ("" or "0");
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
}
