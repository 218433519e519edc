using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Where the player chooses, recruits and customises a pilot, who stands in the lobby scene behind it.</summary>
public sealed partial class zelGUILogic_CharacterSelect : WindowLogic
{
    private const PCType FirstPilot = PCType.Ghost;

    private sealed record CharacterBtn(PCType Type, Node m_PossessionLabel, Node m_SelectedEff, Node m_MainStarIcon);

    [Unsaved]
    public PCType m_SelectCharacterIndex;

    private readonly List<CharacterBtn> m_CharacterBtn = [];
    private Node m_Back;

    private int Selected => (int)m_SelectCharacterIndex;
    private bool IsOwned => GetCharacterByType(Selected) is not null;
    private zelTableCharacter.CharacterData? SelectedRow =>
        zelTableCharacter.Instance.GetDataByCharType(m_SelectCharacterIndex, 1);

    protected override void Bind(WindowBinder window)
    {
        m_Back = window.Find("Back");
        window.Button("Back_Btn", GoToLobby);
        window.Button("SkillVeiw_Btn", OnClick_PreviewSkillBtn);
        window.Button("CostumeVeiw_Btn", OnClick_PreviewCostumeBtn);
        Listener.Of(window.Find("CharacterDragArea")).Drag = (_, delta) => Scenes.Find<zelLobbyEvent>()?.OnDrag(delta);

        m_CharacterBtn.Clear();
        foreach (
            var (index, _) in window
                .Buttons("Character0{0}_Btn", index => OnClick_Character(FirstPilot + index))
                .Index()
        )
        {
            int n = index + 1;
            m_CharacterBtn.Add(
                new(
                    FirstPilot + index,
                    window.Find($"State0{n}_Label"),
                    window.Find($"Character0{n}_Active_FX"),
                    window.Find($"Character0{n}_MainIcon")
                )
            );
        }

        BindPanels(window);
        BindActions(window);
        BindCustomizing(window);
        m_Window.OnHide += _ => Time.Scale = 1;
    }

    public Routine SetData(EnterCharacterType aEnterCharacterType)
    {
        UseModelQuality(QaulityModel.Lobby);
        m_CharacterBtn.ForEach(button => button.m_SelectedEff.SetActive(false));
        var previewed = TakePreviewPilot();
        // With no way in named, the areas, the marks and the pilot in view stay as the last opening left them.
        if (aEnterCharacterType == EnterCharacterType.None)
        {
            if (previewed != PCType.None)
                m_SelectCharacterIndex = previewed;
        }
        else
        {
            ShowForEntry(aEnterCharacterType, previewed);
        }

        // The first model stands as a pilot of the account's once it has any, and never on a first sign-in.
        bool ownsAny =
            aEnterCharacterType is EnterCharacterType.Login or EnterCharacterType.Lobby
            && m_CharacterBtn.Any(button => GetCharacterByType((int)button.Type) is not null);
        // Where the pilot has no row or no model, the window is ready at once and stands without one.
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            yield return Wait.For(BuildFirstModel(lobby, ownsAny));
        else
            yield return Wait.Frame;
    }

    private void ShowForEntry(EnterCharacterType aEnterCharacterType, PCType aPreviewed)
    {
        m_Back.SetActive(aEnterCharacterType == EnterCharacterType.Lobby);
        PlaceCharacterInfo(aEnterCharacterType);
        // A first sign-in marks no pilot as the account's or as its duel pilot, even where it already holds one.
        bool isFirst = aEnterCharacterType == EnterCharacterType.New_Login;
        m_CharacterBtn.ForEach(button =>
            button.m_PossessionLabel.SetActive(!isFirst && GetCharacterByType((int)button.Type) is not null)
        );
        if (isFirst)
            m_CharacterBtn.ForEach(button => button.m_MainStarIcon.SetActive(false));
        else
            ShowDuelStar();

        // Back from a skill preview, the pilot who was previewed is still the one in view, and told of in the panels.
        // The preview is taken once: kept for good, it would put that pilot, not the player's own, in view at every
        // later opening, with the panels of another.
        var usual =
            aEnterCharacterType == EnterCharacterType.New_Login ? FirstPilot : (PCType)ms_LastSelect_CharacterID;
        m_SelectCharacterIndex = aPreviewed != PCType.None ? aPreviewed : usual;
        SetExplain();
    }

    public void DoShow()
    {
        m_Window.DoShow();
        Flow.HideLoading().Run();
    }

    private Routine BuildFirstModel(zelLobbyMain aLobby, bool aOwnsAny)
    {
        if (SelectedRow is not { } row)
        {
            DebugLog.Write("CharacterTable is Null  >>  ");
            yield break;
        }

        aLobby.InitCharacterSelectCameraData();
        yield return Wait.For(row.Load());
        if (row.GetModel() is not { } model)
        {
            DebugLog.Write("GetModel is Null    >>  ");
            yield break;
        }
        zelLobbyMain.PoseTemplate(model);
        yield return BuildModel(aLobby, row, aOwnsAny);
        yield return Wait.Frame;
    }

    private RoutineHandle BuildModel(zelLobbyMain aLobby, zelTableCharacter.CharacterData aRow, bool aIsOwned) =>
        aLobby.StartRoutine(
            aLobby.MakePC_CharacterSelect(
                aRow,
                aIsOwned,
                m_SelectClothesIndex,
                m_SelectHairIndex,
                m_SelectFaceIndex,
                true
            )
        );

    private void OnClick_Character(PCType aType)
    {
        Time.Scale = 1;
        if (aType == m_SelectCharacterIndex)
            return;

        m_SelectCharacterIndex = aType;
        // The lobby lifts the lock when the new model stands.
        zelMainSystem.ShowLock();
        SetExplain();
        if (zelLobbyMain.InstanceOrNull is { } lobby && SelectedRow is { } row)
            BuildModel(lobby, row, IsOwned);
    }

    private void ShowDuelStar() =>
        m_CharacterBtn.ForEach(button =>
            button.m_MainStarIcon.SetActive((int)button.Type == ms_Userinfo.vs1_character)
        );

    private static void GoToLobby() => zelMainSystem.SetGameState(GameState.Lobby, aShowLoading: true);

    private void OnClick_PreviewSkillBtn()
    {
        ChoosePreview(m_SelectCharacterIndex, m_SelectClothesIndex, m_SelectHairIndex, m_SelectFaceIndex);
        zelMainSystem.ShowLock();
        zelMainSystem.LoadScene(
            zelMainSystem.SkillViewScene,
            zelMainSystem.LoadingWindow,
            GameState.PreviewSkill,
            true
        );
    }

    private void OnClick_PreviewCostumeBtn()
    {
        zelLobbyMain.InstanceOrNull?.StopCharacterSelectIntro();
        zelLobbyMain.InstanceOrNull?.m_CharacterSelectLight.OrNull()?.SetActive(true);
        zelMainSystem.SetGameState(GameState.PreviewCostume, aShowLoading: true);
    }
}
