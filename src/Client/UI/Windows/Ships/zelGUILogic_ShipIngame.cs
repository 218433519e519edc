using ShipSkill = Ironlark.Client.zelTableShipPassive.ShipPassive;

namespace Ironlark.Client;

/// <summary>
/// The navy battle's overlay: both sides' panels with their fleets' hit points, five ship rows a side, the banner of
/// a special skill that the player's fleet fires, the playback speed, the skip and the pause. The battle drives it.
/// </summary>
public sealed class zelGUILogic_ShipIngame : WindowLogic
{
    /// <summary>The playback speeds, as time-scale factors.</summary>
    public enum Speed
    {
        None = 1,
        Twice = 2,
        Quadruplication = 4,
    }

    /// <summary>One side's panel: its pilot, and the share of its fleet's hit points left.</summary>
    public sealed class UserInfo(WindowBinder panel)
    {
        public readonly Picture m_CharImage = panel.Find<Picture>("User_ChrImg");
        public readonly Label m_Level = panel.Label("User_Level");
        public readonly Label m_Nickname = panel.Label("User_Name");
        private readonly Label m_Per = panel.Label("HP_bar_Number");
        private readonly ProgressBar m_SliderBar = panel.Find<ProgressBar>("HP_bar");
        private readonly Sprite m_HPBarDeco = panel.Sprite("HP_Gauge_Deco");

        public void SetHP(float aValue)
        {
            float value = MathF.Max(aValue, 0);
            m_SliderBar.Value = value;
            m_HPBarDeco.FillAmount = value;
            m_Per.Text = Localized.Str(Text.NavySideHP, Percent(value));
        }
    }

    public const string m_StrListItemName_L = "PF_ShipIngameRed_ListItem";
    public const string m_StrListItemName_R = "PF_ShipIngameBlue_ListItem";
    private const int RowsPerSide = 5;
    private const float StartBannerDelay = 0.2f;
    private const float StartBannerTime = 5;

    private UserInfo m_UserInfo_Red;
    private UserInfo m_UserInfo_Blue;
    private Button m_BtnSkip;
    private Node m_GameStart;
    private List<SlotHolder> m_ShipRed_PosList;
    private List<SlotHolder> m_ShipBlue_PosList;
    private readonly List<zelGUI_ShipIngame_ListItem> m_ListItem = [];
    private Node m_SpecialSkillBG;
    private Picture m_SpecialSkillTex;
    private Label m_SpecialSkillDesc;
    private Label m_SpeedLabel;

    protected override void Bind(WindowBinder window)
    {
        m_GameStart = window.Find("GameStart");
        m_UserInfo_Red = new UserInfo(window.Within("User_Red"));
        m_UserInfo_Blue = new UserInfo(window.Within("User_Blue"));
        m_ShipRed_PosList = window.Within("Ship_Red").Holders("Ship0{0}");
        m_ShipBlue_PosList = window.Within("Ship_Blue").Holders("Ship0{0}");
        m_SpecialSkillBG = window.Find("Skill_Info");
        m_SpecialSkillTex = window.Find<Picture>("Skill_Img");
        m_SpecialSkillDesc = window.Label("Skill_Stat1");
        m_BtnSkip = window.Button("Skip_Btn", HideSkipButton);
        window.Button("Speed_Btn", OnClick_SpeedBtn);
        m_SpeedLabel = window.Label("Speed_Label");
        window.Button("Menu_Btn", OnClick_Menu);
    }

    /// <summary>The share of a fleet's hit points, in whole percent taken up.</summary>
    public static int Percent(float aShare) => (int)MathF.Ceiling(aShare * 100);

    /// <summary>The speed after the button's press: 1, 2, 4 and round again; another speed stays.</summary>
    public static float? NextSpeed(float aSpeed) =>
        aSpeed switch
        {
            (float)Speed.None => (float)Speed.Twice,
            (float)Speed.Twice => (float)Speed.Quadruplication,
            (float)Speed.Quadruplication => (float)Speed.None,
            _ => null,
        };

    public void DoShow()
    {
        DoInit();
        SetListItem();
        SetUserInfo();
        m_Window.DoShow();
        Flow.HideLoading().Run();
    }

    private void DoInit()
    {
        SetSpeed(zelGlobalData.ms_ShipIngameSpeed);
        foreach (var position in m_ShipRed_PosList.Concat(m_ShipBlue_PosList))
            position.Clear();
        m_SpecialSkillBG.SetActive(false);
        m_ListItem.Clear();
    }

    private void SetListItem()
    {
        foreach (var position in m_ShipRed_PosList.Take(RowsPerSide))
            m_ListItem.Add(position.Show<zelGUI_ShipIngame_ListItem>(m_StrListItemName_L));
        foreach (var position in m_ShipBlue_PosList.Take(RowsPerSide))
            m_ListItem.Add(position.Show<zelGUI_ShipIngame_ListItem>(m_StrListItemName_R));
        m_ListItem.ForEach(row => row.Hide());
    }

    private void SetUserInfo()
    {
        Fill(m_UserInfo_Red, zelGlobalData.ms_RedShipUserInfo);
        Fill(m_UserInfo_Blue, zelGlobalData.ms_BlueShipUserInfo);

        static void Fill(UserInfo aPanel, zelGlobalData.ShipUserInfo? aUser)
        {
            // A side that the navy start has not named, as when the overlay is shown by itself, keeps the template's
            // picture and texts: read, the missing side would end the show before its rows are made.
            if (aUser is not null)
            {
                zelGlobalData.SetCharIcon(aPanel.m_CharImage, (int)aUser.m_PCType);
                aPanel.m_Level.Text = Localized.Str(Text.NavyLevel, aUser.m_Level);
                aPanel.m_Nickname.Text = aUser.m_Nickname;
            }
            aPanel.SetHP(1);
        }
    }

    /// <summary>Fills the row of a ship's side and place, and shows every row.</summary>
    public void AddtShip(zelActor aShip)
    {
        int index = aShip.m_GameTeamType switch
        {
            GameTeamType.Red => aShip.m_Ship_Slot,
            GameTeamType.Blue => aShip.m_Ship_Slot + RowsPerSide,
            _ => -1,
        };
        if (index >= 0 && index < m_ListItem.Count)
            m_ListItem[index].SetData(aShip);
        m_ListItem.ForEach(row => row.Node.SetActive(true));
    }

    private zelGUI_ShipIngame_ListItem? RowOf(int aClientID) => m_ListItem.Find(row => row.m_ClientID == aClientID);

    public void OnConditionPassive(int aClientID, ShipSkill aPassive) => RowOf(aClientID)!.SetDroneTeam(aPassive);

    public void OnShipSkill_Action_type_ON_Evnet(int aClientID, bool aActive) =>
        RowOf(aClientID)!.ShowSpecialSkillEffect(aActive);

    /// <summary>A ship attacks: the player's special skill is announced, and the ship's armed mark goes.</summary>
    public void UsedSkill(int aClientID, ShipSkill aSkill)
    {
        if (RowOf(aClientID) is not { } row)
            return;
        if (
            row.m_Team == GameTeamType.Red
            && aSkill.m_Type is >= ShipPassiveType.SpecialSingle and <= ShipPassiveType.SpecialRearward
        )
            ShowSpecialSkill(aSkill);
        row.ShowSpecialSkillEffect(false);
    }

    private void ShowSpecialSkill(ShipSkill aSkill)
    {
        m_SpecialSkillBG.SetActive(false);
        m_SpecialSkillTex.Texture = aSkill.GetIconImage();
        m_SpecialSkillDesc.Text = aSkill.GetName();
        m_SpecialSkillBG.SetActive(true);
        zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(SoundGameState.Navy_Skill_UI);
    }

    public void OnSkillEffect(int aClientID, ShipSkill aPassive)
    {
        if (aPassive.m_Category == ShipPassiveCategory.ConditionPassive)
            RowOf(aClientID)!.ShowDroneTeamEffect();
    }

    /// <summary>A ship's hit points, and so its side's share.</summary>
    public void SetShipHP(int aClientID, float aCurHP, float aMaxHP)
    {
        if (RowOf(aClientID) is not { } row)
            return;
        row.SetHP(MathF.Max(aCurHP, 0), aMaxHP);
        var side = m_ListItem.Where(other => other.m_Team == row.m_Team).ToList();
        float share = side.Sum(other => other.m_CurHP) / side.Sum(other => other.m_MaxHP);
        switch (row.m_Team)
        {
            case GameTeamType.Red:
                m_UserInfo_Red.SetHP(share);
                break;
            case GameTeamType.Blue:
                m_UserInfo_Blue.SetHP(share);
                break;
        }
    }

    /// <summary>A sunk ship's row goes; its last hit points still count for its side.</summary>
    public void SetDie(int aClientID) => RowOf(aClientID)!.Node.SetActive(false);

    private void OnClick_SpeedBtn()
    {
        if (NextSpeed(zelGlobalData.ms_ShipIngameSpeed) is { } next)
            SetSpeed(next);
    }

    public void SetSpeed(float aSpeed)
    {
        zelGlobalData.SetShipIngameSpeed(aSpeed);
        zelGameSystem.NavyPlaySpeed(aSpeed);
        m_SpeedLabel.Text = Localized.Str(Text.NavySpeed, aSpeed);
    }

    private void HideSkipButton()
    {
        m_BtnSkip.Node.SetActive(false);
        Restart(ShowGameStartUI());
    }

    private Routine ShowGameStartUI()
    {
        m_GameStart.SetActive(true);
        yield return Wait.Seconds(StartBannerDelay);
        SetEnableIngameBtn(true);
        yield return Wait.Seconds(StartBannerTime);
        m_GameStart.SetActive(true);
    }

    private void SetEnableIngameBtn(bool aEnable)
    {
        foreach (var button in m_Window.Node.GetAllInChildren<Button>())
            button.Interactable = aEnable;
    }

    private void OnClick_Menu()
    {
        Time.Scale = 0;
        Flow.ShowIngamePauseMenu().Run();
    }
}
