/*
 * Connects the fields of the A-unit HUD to the widgets of its window. Bind takes the controls
 * itself, leaves skills, rewards, mission and banners to helpers, and then starts to follow
 * arriving chat lines. Widgets are found by name, so the names here must match those in the
 * window, and numbered ones are gathered as series. The chat button and the alarm message start
 * hidden.
 */
namespace Ironlark.Client;

// Finds the widgets of the A-unit HUD and attaches its buttons.
public sealed partial class zelGUILogic_AunitIngame
{
    protected override void Bind(WindowBinder window)
    {
        BindSkills(window);
        m_LblBulletCount = window.Label("Bullet_Count");
        m_Attack_Icon = window.Find<Picture>("Attack_Icon");
        m_AimMark = window.Find("Aim_Mark");
        window.Button("Attack_Active", OnClick_Attack);
        m_Chat = window.Button("Aunit_Chat_Btn", OnClick_Chat);
        m_PauseMenu = window.Button("Aunit_Menu_Btn", OnClick_Menu);
        m_MoveController = window.Find("Aunit_MoveControl");
        m_UIJoyStick = window.Find("Aunit_Move_Btn").Get<zelUIJoyStick>();
        BindRewards(window);
        BindMission(window);
        BindBanners(window);
        m_Chat.Node.SetActive(false);
        // Comes after BindBanners, so the chat widgets are set before a line can arrive. Lines for
        // a bar other than Nova are ignored.
        Follow(
            zelGlobalData.ChatLineArrived,
            chat =>
            {
                if (chat.Bar == zelGlobalData.ChatBar.Nova)
                    SetChatBG(chat.Line);
            }
        );
    }

    private void BindSkills(WindowBinder window)
    {
        // Emptied first, so that binding again does not double the entries.
        m_SkillBtnList.Clear();
        foreach (var ready in window.Series("Skill0{0}_Active"))
        {
            // The two digits at positions 5 and 6 tie a skill's widgets together: Skill01_Active
            // gives 01, which leads to Aunit_Skill01_Btn and Skill01_Icon. Only the active effect
            // may be missing, as it alone goes through TryFind.
            string n = ready.Name[5..7];
            m_SkillBtnList.Add(
                new SkillBtn
                {
                    m_SkillBG = window.Find($"Aunit_Skill{n}_Btn"),
                    m_Skill_ActiveBG = ready,
                    m_Skill_ActiveBtn = ready.Get<Button>(),
                    m_Skill_Icon = window.Find<Picture>($"Skill{n}_Icon"),
                    m_Skill_ActiveEff = window.TryFind($"Skill{n}_Active_Effect"),
                }
            );
            Listener.Of(ready).Click = OnClick_Skill;
        }
    }

    private void BindRewards(WindowBinder window)
    {
        m_listAunitReward.Clear();
        // Labels and effects pair by position: the first label, at index 0, gets Money01_FX. The
        // numbers agree only while the labels run from 1 without a gap.
        foreach (var (i, label) in window.Series<Label>("Number0{0}_Label").Index())
            m_listAunitReward.Add(
                new AunitReward { m_lblAunitGetReward = label, m_FX = window.Find($"Money0{i + 1}_FX") }
            );
    }

    private void BindMission(WindowBinder window)
    {
        m_Aunit_Mission = window.Find("AunitMission");
        var mission = window.Within("AunitMission");
        m_AunitComboEff_Way = mission.Series("After{0}");
        m_AunitComboEff_ActionKey = mission.Find("After_hit");
        m_AunitComboEff_Num = mission.Find("glow2");
        // The list keeps this order, so ActiveC_Label sits at index 0 and ActiveSS_Label at index
        // 4.
        m_ListGradeDeco =
        [
            .. ((string[])["C", "B", "A", "S", "SS"]).Select(grade => mission.Find($"Active{grade}_Label")),
        ];
        m_Aunit_MissionCount_Label = window.Label("Aunit_Count_Label");
        m_Aunit_Grade = window.Sprite("AunitGrade");
        m_Aunit_Gauge = window.Sprite("Aunit_Gauge");
    }

    private void BindBanners(WindowBinder window)
    {
        m_Aunit = window.Find("Aunit");
        m_AunitTimer = window.Label("Aunit_Timer_Label");
        m_Aunit_RewardBG = window.Find("Kill_reward");
        m_Aunit_RewardBG_Reward = window.Label("Aunit_Reward_Label");
        m_Aunit_RewardBG_BonusTime = window.Label("Aunit_TimeReward_Label");
        m_Aunit_RankBG = window.Find("Kill_RankAttain");
        m_Aunit_RankBG_Rank = window.Sprite("Aunit_Rank_Icon");
        m_Aunit_AlarmMsg = window.Label("Aunit_Alarm");
        m_Aunit_AlarmMsg.Node.SetActive(false);
        m_Aunit_FallBackTimeBG = window.Find("Kill_Fallbacktime");
        m_Aunit_FallBackTimeLabel = window.Label("Aunit_Time_Number");
        m_ChatBG = window.Find("Chat");
        m_ChatText = window.Label("ChatText");
        m_ChatTextTween = m_ChatText.Node.Get<Tween>();
        m_GameStartBG = window.Find("GameStart");
        m_StageInfoBG = window.Find("StageInfoBG");
        m_StageInfoLabel = window.Label("StageInfoLabel");
        m_NovaTitle = window.Label("Nova_StageInfo_Label");
        m_EndEffect = window.Find("GameEnd");
        // Names as short as Rank, Time and Bullet are looked up inside GameEnd, so a widget of the
        // same name elsewhere in the window is not taken.
        m_RankEndEffect = window.Within("GameEnd").Find("Rank");
        m_TimeEndEffect = window.Within("GameEnd").Find("Time");
        m_BulletEndEffect = window.Within("GameEnd").Find("Bullet");
        m_LblEndSystem = window.Within("GameEnd").Label("GameEnd_InfoLabel");
    }
}
