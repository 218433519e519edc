/*
 * Lists the main skills of the pilot in ms_Preview_PCType and plays the one that is pressed. Bind
 * collects the buttons, and DoShow clears the selection and fills each button from the skill
 * table, so the pilot has to be set before DoShow. A press marks its button and passes the stored
 * skill id to the scene's zelSkillViewMain.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>In the skill view scene, a pilot chosen in character select shows one of her main skills at a press.</summary>
public sealed class zelGUILogic_PreviewSkill : WindowLogic
{
    /// <summary>The button of one skill tab.</summary>
    public sealed class SkillBtnData
    {
        public Node m_SkillBG;
        public Picture m_SkillIcon;
        public Label m_SkillName;
        public Node m_SkillSelect;
        public int m_SkillID;
    }

    private List<SkillBtnData> m_SkillBtnDataList = [];
    private zelSkillViewMain? m_SkillViewMain;

    protected override void Bind(WindowBinder window)
    {
        window.Button("Back_Btn", OnClick_BackBtn);
        // The index starts at 0 but the node names at 1: the first button takes MainSkill1_Icon,
        // MainSkill1_Name and MainSkill1_Select.
        m_SkillBtnDataList = window
            .Series("MainSkill{0}")
            .Select(
                (node, i) =>
                    new SkillBtnData
                    {
                        m_SkillBG = node,
                        m_SkillIcon = window.Find<Picture>($"MainSkill{i + 1}_Icon"),
                        m_SkillName = window.Label($"MainSkill{i + 1}_Name"),
                        m_SkillSelect = window.Find($"MainSkill{i + 1}_Select"),
                    }
            )
            .ToList();
        m_SkillBtnDataList.ForEach(button => Listener.Of(button.m_SkillBG).Click = OnClick_SkillBG);
        m_SkillViewMain = zelSkillViewMain.InstanceOrNull;
    }

    public void DoShow()
    {
        m_Window.DoShow();
        DoInit();
        DoBuild();
    }

    private void DoInit() => m_SkillBtnDataList.ForEach(button => button.m_SkillSelect.SetActive(false));

    private void DoBuild()
    {
        for (int i = 0; i < m_SkillBtnDataList.Count; i++)
        {
            var button = m_SkillBtnDataList[i];
            // Tabs count from 1, hence i + 1. A tab without a skill row is skipped and its button
            // keeps what it had, with m_SkillID at 0 if it was never filled.
            if (zelTableSkillDes.Instance.GetActiveSkillDesByJobType((int)ms_Preview_PCType, i + 1) is not { } skill)
                continue;
            button.m_SkillIcon.Texture = skill.GetIconIngameImage();
            button.m_SkillName.Text = skill.GetSkill_name();
            button.m_SkillID = skill.m_Skill_id;
        }
    }

    /// <summary>
    /// Clears each button's mark on the way and selects the one whose node name equals the pressed
    /// one's, so the names must differ from each other.
    /// </summary>
    private void OnClick_SkillBG(Node aButton)
    {
        for (int i = 0; i < m_SkillBtnDataList.Count; i++)
        {
            m_SkillBtnDataList[i].m_SkillSelect.SetActive(false);
            if (m_SkillBtnDataList[i].m_SkillBG.Name == aButton.Name)
                SelectSkill(i);
        }
    }

    private void SelectSkill(int aIndex)
    {
        m_SkillBtnDataList[aIndex].m_SkillSelect.SetActive(true);
        // Without a skill view in the scene the button is still marked, but nothing is played.
        m_SkillViewMain.OrNull()?.ViewSkill(m_SkillBtnDataList[aIndex].m_SkillID);
    }

    /// <summary>Goes back to character select, from the back button or, on a desktop, Escape.</summary>
    public void OnClick_BackBtn()
    {
        zelMainSystem.ShowLock();
        zelMainSystem.LoadScene(zelMainSystem.LobbyScene, zelMainSystem.LoadingWindow, GameState.CharacterSelect, true);
    }
}
