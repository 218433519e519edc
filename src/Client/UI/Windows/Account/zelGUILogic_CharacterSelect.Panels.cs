/*
 * Describes the pilot in view on the character window, redrawing from m_SelectCharacterIndex.
 * BindPanels has to run first: it fills the fields that the other methods use and records the
 * panel's resting height. PlaceCharacterInfo then sets that height by the way in. SetExplain is
 * the redraw to call after the index changes; it sends a pilot on the account to SetCharacterInfo,
 * with level, experience and gear, and any other to SetStat, with the ability bars of the table
 * row.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// What is told about the pilot in view.
public sealed partial class zelGUILogic_CharacterSelect
{
    /// <summary>
    /// Ability points are divided by this to fill a bar, so 7 gives 0.7. Being a float, it keeps
    /// the division from cutting to a whole number.
    /// </summary>
    private const float HighestAbility = 10;

    // On a first sign-in the pilot's panel stands this much higher than on a later one.
    private const float FirstSignInRise = 490 - 410;

    private Node m_CharacterInfo;
    private float _characterInfoY;
    private Node m_CharacterStatBG;
    private Label m_CharacterName;
    private Label m_UserName;
    private Label m_Level;
    private Label m_Exp;
    private ProgressBar m_ExpBar;
    private Label m_GearScore;
    private Label[] _statLabels;
    private List<ProgressBar> _abilityBars;
    private Label m_Explain;

    private void BindPanels(WindowBinder window)
    {
        m_CharacterInfo = window.Find("Character_Info");
        // Read once, before anything moves the panel. PlaceCharacterInfo always counts from this
        // height, so repeated openings don't add one rise to another.
        _characterInfoY = m_CharacterInfo.LocalPosition.Y;
        m_CharacterStatBG = window.Find("Stat");
        m_CharacterName = window.Label("Character_Name");
        m_UserName = window.Label("Uesr_Name");
        m_Level = window.Label("Level_Label");
        m_Exp = window.Label("EXP_Label");
        m_ExpBar = window.Find<ProgressBar>("EXP_Bar");
        m_GearScore = window.Label("GearScore_Label");
        _statLabels = [window.Label("Damage_Label"), window.Label("Defense_Label"), window.Label("HP_Label")];
        _abilityBars = window.Series<ProgressBar>("Slider{0}");
        m_Explain = window.Label("Explain");
    }

    /// <summary>Raises the pilot's panel on a first sign-in; any other way in leaves it where it was.</summary>
    private void PlaceCharacterInfo(EnterCharacterType aEnterCharacterType)
    {
        // New_Login gives the resting height plus 80, Login and Lobby the resting height itself.
        // Any other value gives null, and the panel isn't touched.
        float? y = aEnterCharacterType switch
        {
            EnterCharacterType.New_Login => _characterInfoY + FirstSignInRise,
            EnterCharacterType.Login or EnterCharacterType.Lobby => _characterInfoY,
            _ => null,
        };
        if (y is { } shown)
            m_CharacterInfo.LocalPosition = m_CharacterInfo.LocalPosition with { Y = shown };
    }

    private void SetExplain()
    {
        m_CharacterBtn.ForEach(button => button.m_SelectedEff.SetActive(button.Type == m_SelectCharacterIndex));
        m_CharacterName.Text = GetCharName(m_SelectCharacterIndex);
        // Exactly one of the two panels shows, by whether the account holds the pilot.
        m_CharacterInfo.SetActive(IsOwned);
        m_CharacterStatBG.SetActive(!IsOwned);
        SetCustomizing();
        SetActions();

        // The account's record comes first; the table row serves only a pilot without one. With
        // neither, the figures stay as they were.
        if (GetCharacterByType(Selected) is { } pilot)
            SetCharacterInfo(pilot);
        else if (SelectedRow is { } row)
            SetStat(row);

        m_Explain.Text = SelectedRow?.GetDes();
        m_Explain.Node.Require<zelUITypeWriterEffect>().DoStart();
    }

    private void SetCharacterInfo(HttpResponse.CharacterList.Result aPilot)
    {
        // Experience is measured against the row of the level above: 250 of a needed 1000 gives
        // 0.25, shown as 25.00%. Where that row is missing, or needs 0, the share is 0 and nothing
        // is divided.
        var next = zelTableCharacterExp.Instance.GetCharacterExpDataByLevel(aPilot.level + 1);
        float share = next is { m_Need_exp: > 0 } ? (float)aPilot.exp / next.m_Need_exp : 0;
        m_UserName.Text = ms_Nickname;
        m_Level.Text = $"{aPilot.level}";
        m_ExpBar.Value = share;
        m_Exp.Text = $"{share * 100:0.00}%";

        // The pilot last selected on the account takes the central gear score, any other the score
        // of its sub character. Without a sub character the result is null and the label isn't
        // written.
        int? score =
            Selected == ms_LastSelect_CharacterID
                ? GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All)
                : GetSubCharacter(Selected)?.GetGearScore(GearScoreType.All);
        if (score is { } shown)
            m_GearScore.Text = $"{shown:n0}";
        // Pairs by position: GetStat's values must come in the order damage, defence, HP, as
        // _statLabels was bound.
        foreach (var (label, value) in _statLabels.Zip(GetStat(Selected)))
            label.Text = $"{value}";
    }

    private void SetStat(zelTableCharacter.CharacterData aRow)
    {
        int[] abilities = [aRow.m_Ability_1, aRow.m_Ability_2, aRow.m_Ability_3, aRow.m_Ability_4, aRow.m_Ability_5];
        // The first bar takes m_Ability_1 and so on; Zip stops at the shorter list, so a missing
        // bar drops its ability without an error.
        foreach (var (bar, ability) in _abilityBars.Zip(abilities))
            bar.Value = ability / HighestAbility;
    }
}
