/*
 * Runs the shooting stage's HUD from the opening banners to the end banner. Either DoShow finds
 * the player and calls DoInit, which sets the clock and clears the widgets. From then on OnUpdate
 * aims the A-unit from keys and stick, moves the aim mark, counts the rewards up and redraws the
 * clock. AddSkill fills the weapon slots and OnClick_Skill empties them, with the active state of
 * a slot's background telling whether it is taken. ShowEndEffect finally swaps the play HUD for
 * the reason the stage ended.
 */
namespace Ironlark.Client;

/// <summary>
/// The HUD of the shooting stages, where the pilot flies the A-unit: the clock, the machines shot down and the grade
/// they earn, the rewards, the item weapons and the gun. Keys and the stick aim the A-unit.
/// </summary>
public sealed partial class zelGUILogic_AunitIngame : WindowLogic, IJoystickHud
{
    private const float StartBannerSeconds = 3;
    /// <summary>
    /// Shared by the clock's warning and by the bonus time that lifts it, so both keep the same
    /// limit.
    /// </summary>
    private const float LastSeconds = 10;

    private Node m_Aunit;
    private Label m_AunitTimer;
    private Node m_Aunit_Mission;
    private Label m_Aunit_MissionCount_Label;
    private Sprite m_Aunit_Grade;
    private Sprite m_Aunit_Gauge;
    private List<Node> m_ListGradeDeco = [];
    private Node m_Aunit_RewardBG;
    private Label m_Aunit_RewardBG_Reward;
    private Label m_Aunit_RewardBG_BonusTime;
    private Node m_Aunit_RankBG;
    private Sprite m_Aunit_RankBG_Rank;
    private Label m_Aunit_AlarmMsg;
    private Node m_Aunit_FallBackTimeBG;
    private Label m_Aunit_FallBackTimeLabel;
    private Node m_AunitComboEff_Num;
    private List<Node> m_AunitComboEff_Way = [];
    private Node m_AunitComboEff_ActionKey;
    private Node m_ChatBG;
    private Label m_ChatText;
    private Tween? m_ChatTextTween;
    /// <summary>
    /// Seconds the chat line still has; at zero or below there is nothing to count down.
    /// </summary>
    private float m_ChatTime;
    private zelAUnitPlayer? m_AUnitPlayer;
    public int m_AunitKillCount;
    /// <summary>
    /// The whole second last shown in the big countdown, kept so that its animation restarts once a
    /// second and not in each frame.
    /// </summary>
    private int m_AunitTimeCount;
    public readonly List<AunitReward> m_listAunitReward = [];
    private Button m_Chat;
    private Button m_PauseMenu;
    private Node m_MoveController;
    private zelUIJoyStick? m_UIJoyStick;
    /// <summary>
    /// The order matters: OnClick_Skill turns the names Skill01_Active to Skill03_Active into
    /// positions 0 to 2 here.
    /// </summary>
    public readonly List<SkillBtn> m_SkillBtnList = [];
    private Picture m_Attack_Icon;

    // The stage's art carries no sight of its own, and without one the player cannot tell where the guns point.
    private Node? m_AimMark;

    // Where the guns' shots are seen to meet: far out among the flyers' paths.
    private const float AimDistance = 80;
    private Label m_LblBulletCount;
    private Node m_GameStartBG;
    private Node m_StageInfoBG;
    private Label m_StageInfoLabel;
    private Label m_NovaTitle;
    public SuperNovaResultType m_EndState;
    private Node m_EndEffect;
    private Node m_RankEndEffect;
    private Node m_TimeEndEffect;
    private Node m_BulletEndEffect;
    private Label m_LblEndSystem;
    /// <summary>
    /// While this is set, the pause button is hidden and the reward counters do not count up.
    /// </summary>
    public bool m_SuperNovaTuto;

    /// <summary>Runs the level script's interface commands: the stage banner, the start banner and the play.</summary>
    public void DoShow(List<LevelDataUICommand> aLevelDataUICommand)
    {
        zelGlobalData.RecordSuperNovaKills(0);
        // Commands run in list order, and one without a case below is passed over.
        foreach (var command in aLevelDataUICommand)
        {
            switch (command)
            {
                case LevelDataUICommand.Episode_BlackBG:
                    zelMainSystem.HideLoadingGameTip();
                    // The play HUD stays hidden behind the stage banner until the Aunit_InGame
                    // command turns it on.
                    m_Aunit.SetActive(false);
                    m_Window.DoShow();
                    m_StageInfoLabel.Text = zelTableStage
                        .Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex)!
                        .GetSubtitle();
                    m_StageInfoBG.SetActive(true);
                    m_NovaTitle.Text = Str(NovaCaption);
                    break;
                case LevelDataUICommand.GameStartBG:
                    StartRoutine(ShowGameStartUI());
                    break;
                case LevelDataUICommand.Aunit_InGame:
                    // The player must be found before DoInit, which reads the full magazine from
                    // it.
                    m_AUnitPlayer = Scenes.Find<zelAUnitPlayer>();
                    DoInit();
                    m_Aunit.SetActive(true);
                    break;
            }
        }
    }

    /// <summary>Shows the HUD straight away, for a test scene without a level script.</summary>
    public void DoShow()
    {
        zelGlobalData.RecordSuperNovaKills(0);
        zelMainSystem.HideLoadingGameTip();
        m_AUnitPlayer = Scenes.Find<zelAUnitPlayer>();
        DoInit();
        m_Window.DoShow();
    }

    /// <summary>
    /// Puts the HUD in its starting state. A stage missing from the table is logged and leaves the
    /// clock as it was, while the rest is still reset.
    /// </summary>
    private void DoInit()
    {
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is { } stage)
            zelGlobalData.SetPlayClock(stage.m_Limit_Time);
        else
            Log.Error("StageTable is Null! : " + zelGlobalData.ms_PlayStageIndex);
        foreach (var node in (Node[])[m_Aunit_AlarmMsg.Node, m_Aunit_RankBG, m_Aunit_RewardBG, m_Aunit_FallBackTimeBG])
            node.SetActive(false);
        AunitSetActiveComboEff(false);
        m_EndEffect.SetActive(false);
        m_ChatBG.SetActive(false);
        m_ChatTime = 0;
        m_Aunit_MissionCount_Label.Text = "0";
        m_listAunitReward.ForEach(reward => reward.m_lblAunitGetReward.Text = "0");
        m_Aunit_Gauge.FillAmount = 0;
        // Play opens at grade B with an empty gauge; the first kill replaces both from the grade
        // table.
        zelGlobalData.SetTrainingRankGradeIcon(m_Aunit_Grade, IngameRankGradeType.B);
        ShowGradeDecoration(IngameRankGradeType.B);
        m_LblBulletCount.Text = m_AUnitPlayer?.m_MaxBulletCount.ToString() ?? "";
        // The tutorial applies once the episode list holds five entries or more and its group is
        // not yet done.
        m_SuperNovaTuto =
            zelGlobalData.ms_PlayEpisodeList.Count >= 5
            && !zelGlobalData.IsDoneTutorial(TutorialGroupState.TU_F_SuperNova);
        m_PauseMenu.Node.SetActive(!m_SuperNovaTuto);
        SetUserSkill();
        // Clears the red, blinking clock that an earlier play may have left behind.
        AunitTimeEffect(false);
    }

    private void SetUserSkill()
    {
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } pilot)
            m_Attack_Icon.Texture = pilot.GetAttackIconImage();
        else
            Log.Error("zelActor is Null!");
        // Hiding the background is what frees a slot for AddSkill; resetting the type alone would
        // not.
        foreach (var button in m_SkillBtnList)
        {
            button.Reset();
            button.m_SkillBG.SetActive(false);
        }
    }

    private void ShowGradeDecoration(IngameRankGradeType aGrade)
    {
        // All go off first so that no earlier grade's decoration stays lit; a grade past the end
        // of the list then shows none.
        m_ListGradeDeco.ForEach(decoration => decoration.SetActive(false));
        if ((int)aGrade < m_ListGradeDeco.Count)
            m_ListGradeDeco[(int)aGrade].SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!m_Init || m_UIJoyStick is null || m_AUnitPlayer.OrNull() is not { } player)
            return;
        UpdateInput(player);
        // The stick's axes are swapped and its vertical is negated: x 0.5 and y 1 become (-1, 0.5,
        // 0). It comes after the keys, so with both in use the stick's call is the later one.
        if (m_UIJoyStick.m_Pressed)
            player.DirControl(new Vector3(-m_UIJoyStick.joyStickPosY, m_UIJoyStick.joyStickPosX, 0));
        FollowAim(player);
        if (!m_SuperNovaTuto)
            m_listAunitReward.ForEach(reward => reward.Update(Time.DeltaTime));
        // Outside play, and in tutorial stages, the clock's text is left as it stands.
        if (
            zelGameSystem.InstanceOrNull is { m_GameState: zelGameSystem.GameState.PlayIng }
            && !zelGameSystem.IsTutorialStage()
        )
            UpdateTime();
        if (m_ChatTime > 0)
        {
            m_ChatTime -= Time.DeltaTime;
            // Reached only while time was left, so the chat line is hidden once, in the frame its
            // time runs out.
            if (m_ChatTime <= 0)
                m_ChatBG.SetActive(false);
        }
    }

    /// <summary>Puts the aim mark where the guns' shots meet, far ahead of the turret.</summary>
    private void FollowAim(zelAUnitPlayer aPlayer)
    {
        if (m_AimMark is null || Viewer() is not { } camera || aPlayer.GunPoints() is not { Count: > 0 } guns)
            return;
        // Averages the points that lie AimDistance ahead of each gun: two parallel guns at x -1
        // and 1 give a point at x 0, 80 units out.
        var ahead = Vector3.Zero;
        foreach (var gun in guns)
            ahead += gun.Position + gun.Forward * AimDistance;
        var seen = camera.WorldToScreen(ahead / guns.Count);
        // A point behind the camera still projects to some place on the screen, so the mark shows
        // only for points beyond the near plane.
        m_AimMark.SetActive(seen.Z > camera.Near);
        m_AimMark.LocalPosition = new Vector3(Canvas.FromScreen(seen.AsVector2()), 0);
    }

    /// <summary>The camera that shows the turret's view: the deepest one that draws the world onto the screen.</summary>
    public static Camera? Viewer()
    {
        Camera? viewer = null;
        var cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            // Flat cameras and those drawing into a target are passed over; of two with equal
            // depth the first one found stays.
            if (!camera.Orthographic && camera.Target is null && (viewer is null || camera.Depth > viewer.Depth))
                viewer = camera;
        }
        return viewer;
    }

    /// <summary>Held keys aim the A-unit; two keys of one set make a diagonal, and later rules win.</summary>
    private static void UpdateInput(zelAUnitPlayer aPlayer)
    {
        // With no aim key held there is no call at all. The direction table must cover the indices
        // 0 to 7.
        if (AimIndex() is { } index)
            aPlayer.DirControl(zelGameDefines.ms_AunitControlDirVector[index]);
    }

    /// <summary>
    /// Gives the index of the held direction, or null with no aim key down. Each match overwrites
    /// the one before: A and W give 0, then 3, then 4, while A and D together end at 1.
    /// </summary>
    public static int? AimIndex()
    {
        bool Held(Key key) => Input.IsHeld(key);
        // Both keys must come from the same set: A with the up arrow makes no diagonal and ends at
        // 3, straight up.
        bool Pair(Key a, Key b, Key c, Key d) => Held(a) && Held(b) || Held(c) && Held(d);
        int? index = null;
        if (Held(Key.A) || Held(Key.Left))
            index = 0;
        if (Held(Key.D) || Held(Key.Right))
            index = 1;
        if (Held(Key.W) || Held(Key.Up))
            index = 3;
        if (Held(Key.S) || Held(Key.Down))
            index = 2;
        // The diagonals must stay below the single keys, which would otherwise overwrite them.
        if (Pair(Key.A, Key.W, Key.Left, Key.Up))
            index = 4;
        if (Pair(Key.A, Key.S, Key.Left, Key.Down))
            index = 5;
        if (Pair(Key.D, Key.W, Key.Right, Key.Up))
            index = 6;
        if (Pair(Key.D, Key.S, Key.Right, Key.Down))
            index = 7;
        return index;
    }

    /// <summary>The seconds left, red and blinking over the last ten.</summary>
    private void UpdateTime()
    {
        float left = zelGlobalData.ms_StagePlayTimeSec;
        if (left <= 0)
            return;
        // Rounded up, so 9.2 seconds read as 10 and the clock does not show 00 while time is left.
        m_AunitTimer.Text = $"[i]{(int)MathF.Ceiling(left):D2}[/i]";
        if (left <= LastSeconds)
            AunitTimeEffect(true);
        else
            m_Aunit_FallBackTimeBG.SetActive(false);
    }

    /// <summary>
    /// Switches the last seconds' warning. Turning it off restores colour and opacity but leaves
    /// the big countdown to UpdateTime; turning it on is repeated each frame, so the countdown
    /// restarts only when its number changes.
    /// </summary>
    private void AunitTimeEffect(bool aActive)
    {
        var blink = m_AunitTimer.Node.Require<TweenAlpha>();
        if (!aActive)
        {
            m_AunitTimer.Color = new Color(0, 229 / 255f, 86 / 255f, 1);
            // Stopped mid-blink, the clock would stay as faint as the blink left it.
            blink.Enabled = false;
            m_AunitTimer.Alpha = 1;
            return;
        }
        int shown = (int)MathF.Ceiling(zelGlobalData.ms_StagePlayTimeSec);
        // From 9.9 down to 9.1 the rounded number stays 10, so nothing restarts until it becomes
        // 9.
        if (shown != m_AunitTimeCount)
        {
            m_AunitTimeCount = shown;
            m_Aunit_FallBackTimeBG.SetActive(false);
            m_Aunit_FallBackTimeLabel.Text = $"[i]{shown}[/i]";
            m_Aunit_FallBackTimeBG.SetActive(true);
            m_Aunit_FallBackTimeBG.RestartTweens();
        }
        m_AunitTimer.Color = new Color(1, 0, 0, 1);
        blink.Enabled = true;
    }

    /// <summary>
    /// Puts a dropped weapon into the first free slot. If the same type is met before one, nothing
    /// changes, and with no slot free the drop is lost.
    /// </summary>
    public void AddSkill(zelAUnitPlayer.SkillType aSkillType)
    {
        // Negative types stand for no weapon here and take no slot.
        if (aSkillType < 0)
            return;
        foreach (var button in m_SkillBtnList)
        {
            if (button.m_SkillBG.ActiveSelf)
            {
                if (button.m_SkillType == aSkillType)
                    return;
                continue;
            }
            // Without a description row the slot is still taken, with the icon it already had.
            if (zelTableSkillDes.Instance.GetAUnitSkillDesBySkillType(aSkillType) is { } description)
                button.m_Skill_Icon.Texture = description.GetIconIngameImage();
            button.m_SkillBG.SetActive(true);
            button.m_SkillType = aSkillType;
            return;
        }
    }

    /// <summary>
    /// Counts below one read as 0, so a negative number is not shown.
    /// </summary>
    public void SetBulletCount(int aCur, int aMax) => m_LblBulletCount.Text = aCur < 1 ? "0" : aCur.ToString();

    public void InitHP(float aCur, float aMax) { }

    public void SetHP(float aCur) { }

    public void OnPlayerDie() { }

    /// <summary>
    /// Fires the weapon in the slot that was pressed. A dead pilot, an unknown button name or a
    /// position past the list does nothing.
    /// </summary>
    private void OnClick_Skill(Node aSender)
    {
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } center && center.IsDie())
            return;
        int index = aSender.Name switch
        {
            "Skill01_Active" => 0,
            "Skill02_Active" => 1,
            "Skill03_Active" => 2,
            _ => -1,
        };
        if (index < 0 || index >= m_SkillBtnList.Count)
            return;
        var button = m_SkillBtnList[index];
        zelAUnitPlayer.ms_CurrentAUnitPlayer!.UsedSkill(button.m_SkillType);
        // Hiding the slot spends the weapon and makes room for the next drop.
        button.m_SkillBG.SetActive(false);
    }

    private void OnClick_Attack() => m_AUnitPlayer.OrNull()?.DoFire(zelAUnitPlayer.SkillType.Normal);

    private void OnClick_Chat() => Flow.ShowChat().Run();

    private void OnClick_Menu()
    {
        // Scaled time stops before the menu opens, so play does not run on while it loads.
        Time.Scale = 0;
        StartRoutine(ShowIngamePauseMenu());
    }

    private Routine ShowIngamePauseMenu()
    {
        yield return Wait.For(Flow.ShowIngamePauseMenu());
    }

    public Routine ShowGameStartUI()
    {
        m_GameStartBG.SetActive(true);
        yield return Wait.Seconds(StartBannerSeconds);
        m_GameStartBG.SetActive(false);
    }

    /// <summary>
    /// Fades the stick by node name: Controller and Move_BG stay faintly visible at 0.02 when
    /// released, and other widgets keep their alpha.
    /// </summary>
    public void SetJoySickAlphaByPress(bool aPress)
    {
        foreach (var widget in m_MoveController.GetAllInChildren<Widget>())
        {
            if (widget.Node.Name == "Controller")
                widget.Alpha = aPress ? 0.58f : 0.02f;
            else if (widget.Node.Name == "Move_BG")
                widget.Alpha = aPress ? 0.32f : 0.02f;
        }
    }

    public void SetChatBG(zelGlobalData.ChattingData aChattingData)
    {
        // Messages that arrive before the window is set up are dropped, as there are no widgets to
        // show them yet.
        if (!m_Init)
            return;
        // The returned time is what OnUpdate counts down before it hides the line.
        m_ChatTime = ChatTicker.Show(aChattingData, m_ChatText, m_ChatTextTween, m_ChatBG);
    }

    /// <summary>The end banner: why the stage is over.</summary>
    public void ShowEndEffect(SuperNovaResultType aEndState)
    {
        // Set before the routine starts, because EndGameEffect takes its reason from this field
        // and not from a parameter.
        m_EndState = aEndState;
        StopRoutines(nameof(EndGameEffect));
        StartRoutine(EndGameEffect());
    }

    private Routine EndGameEffect()
    {
        // With no result the play HUD stays up and no banner shows.
        if (m_EndState == SuperNovaResultType.None)
            yield break;
        m_Aunit.SetActive(false);
        // All three are cleared so that a banner from an earlier call does not show beside the new
        // one.
        foreach (var effect in (Node[])[m_RankEndEffect, m_TimeEndEffect, m_BulletEndEffect])
            effect.SetActive(false);
        (var shown, int text) = m_EndState switch
        {
            SuperNovaResultType.EmptyBullet => (m_BulletEndEffect, Text.AunitOutOfRounds),
            SuperNovaResultType.TimeOver => (m_TimeEndEffect, Text.AunitTimeUp),
            _ => (m_RankEndEffect, Text.AunitTopGrade),
        };
        // Results other than EmptyBullet and TimeOver end up with the top grade's banner.
        shown.SetActive(true);
        m_LblEndSystem.Text = Str(text);
        m_EndEffect.SetActive(true);
        // Keeps the routine alive for three seconds with the banner up; nothing is hidden
        // afterwards.
        yield return Wait.Seconds(3);
    }

    /// <summary>The caption over the stage's name while its black screen is up: the stage is a supernova's.</summary>
    internal static int NovaCaption => Text.SuperNovaTitle;
}
