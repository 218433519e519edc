namespace Ironlark.Journeys;

public class AccountTests
{
    [Fact]
    public void ANicknameIsRefusedUntilItIsRightAndFree() =>
        Journey.Play(game =>
        {
            using (var rival = new Api(game.ServerAddress))
            {
                rival.SignIn("rival", "rival-key");
                rival.Ask<HttpResponse.Response>(new HttpRequest.UserNickname { nickname = "Kestrel" });
            }
            game.AllowError("DUPLICATE_NICKNAME");
            game.ReachTitle();
            game.Tap("BoxCollider");
            game.Screenshot("Account/Nickname");
            // The field carries the game's one input hint, the chat's as well, and no rule of its own.
            Assert.Equal(
                Localized.Str(Text.InputHint),
                game.Find<TextInput>("FrmNicknameCreate/Input_Label").Hint?.Text
            );

            (string Name, string Complaint)[] wrongs =
            [
                ("A", "must be 2 to 8 characters"),
                ("Skylark99", "must be 2 to 8 characters"),
                ("Ada Voss", "only hold letters and digits"),
                ("Ada!", "only hold letters and digits"),
                ("fuck", "is not allowed"),
                ("Kestrel", "already taken"),
            ];
            foreach (var (name, complaint) in wrongs)
            {
                game.Type("FrmNicknameCreate/Input_Label", name);
                game.Key(Key.Enter);
                game.WaitForText(complaint);
                game.Tap("FrmPopup/Okay_Btn");
                game.WaitForGone("FrmPopup");
            }
            // At the title Escape asks to quit, beneath a refusal, which stays as it is; its ✕ closes it, the
            // question is declined, and the name can be typed again.
            game.Type("FrmNicknameCreate/Input_Label", "A");
            game.Key(Key.Enter);
            game.WaitFor("FrmPopup/Close_Btn");
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmPopup"));
            game.Tap("FrmPopup/Close_Btn");
            game.WaitForGone("FrmPopup");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmNicknameCreate"));

            // The hint is no nickname, so an empty field cannot send it.
            game.Type("FrmNicknameCreate/Input_Label", "");
            game.Tap("FrmNicknameCreate/Okay_Btn");
            game.WaitFor("FrmPopup");
            game.Tap("FrmPopup/Okay_Btn");

            game.EnterNickname("Skylark");
            game.WaitForState(GameState.CharacterSelect);
            Assert.Equal("Skylark", zelGlobalData.ms_Nickname);

            // Her entrance is filmed in the stage's own camera and light, which stay on; she stands on the select's
            // stage without a shadow.
            var lobby = zelLobbyMain.Instance;
            game.WaitUntil(() => lobby.m_CharacterSelectActor.IsAlive);
            Assert.False(lobby.m_IsEnableDrag_CharacterSel);
            Assert.True(lobby.m_CharacterSelectLight!.ActiveSelf && lobby.m_CharacterSelectLookAtCam!.Node.ActiveSelf);
            game.Snapshot("Account/Entrance");
            game.WaitUntil(() => lobby.m_IsEnableDrag_CharacterSel, 10);
            Assert.False(lobby.m_CharacterSelectActor!.m_Shadow.OrNull()?.ActiveSelf ?? false);

            // The hair styles and faces on offer keep their own pictures, whatever dye and style are chosen.
            game.Settle();
            var offered = OfferedLooks(game);
            Assert.All(offered, name => Assert.Matches(@"^Icon_[A-Za-z]+_(Hair|Face)_\d$", name));
            var dyes = game.Find("Customizing_04_Grid").GetAllInChildren<zelGUI_Customizing_HairColor_ListItem>();
            game.Tap(dyes[2].Node);
            Assert.Equal(offered, OfferedLooks(game));
            game.WaitForTyped();
            game.Screenshot("Account/Dyed");

            var styles = game.Find("Customizing_01_Grid")
                .GetAllInChildren<zelGUI_CharacterSelect_Customizing_ListItem>();
            game.Tap(styles[1].Node);
            Assert.Equal(offered, OfferedLooks(game));
            game.WaitForTyped();
            game.Screenshot("Account/Styled");
        });

    /// <summary>The pictures of the hair styles and the faces on offer, in their order.</summary>
    private static List<string?> OfferedLooks(Game game) =>
        [
            .. ((string[])["Customizing_01_Grid", "Customizing_02_Grid"]).SelectMany(grid =>
                game.Find(grid)
                    .GetAllInChildren<zelGUI_CharacterSelect_Customizing_ListItem>()
                    .Select(choice => choice.Icon?.Name)
            ),
        ];

    [Fact]
    public void BeforeTheTutorialEndsARecruitIsLockedAndNamesNoPrice() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("Character02_Btn");
            game.WaitForTyped();
            Assert.True(game.IsShown("Lock_Label"));
            Assert.False(game.IsShown("Buy_Label"));
            Assert.False(game.Find<Button>("Buy_Btn").Interactable);
        });

    /// <summary>
    /// Shrike greets with a blade in the raised hand; she holds it along the hand's sideways axis, so a greeting
    /// made as the others make it ran it out flat from her shoulder, far past her side.
    /// </summary>
    [Fact]
    public void ShrikeGreetsOnThePilotChoiceWithHerBladesHeldCloseToHer() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("Character03_Btn");
            var lobby = zelLobbyMain.Instance;
            game.WaitUntil(() => lobby.m_CharacterSelectActor?.m_PCType == PCType.Samurai);
            var pilot = lobby.m_CharacterSelectActor!;
            game.WaitUntil(() => pilot.m_MotionContorller!.IsPlayMotionKey("Intro"));
            // The greeting's hand is up from 0.8 s to 1.6 s.
            game.Wait(1.2f);
            Assert.True(pilot.m_MotionContorller!.IsPlayMotionKey("Intro"));
            var blades = pilot.Node.GetAllInChildren<Renderer>().Where(part => part.Node.Name == "Blade").ToList();
            Assert.Equal(2, blades.Count);
            foreach (var blade in blades)
            {
                var box = blade.Bounds;
                float reach = MathF.Abs(box.Center.X - pilot.Node.Position.X) + box.Extents.X;
                Assert.True(reach < SideReach, $"A blade reaches {reach:0.00} out from her side");
            }
            game.Screenshot("Account/Shrike");
        });

    /// <summary>How far from her middle a blade held close reaches sideways: a little past her shoulders.</summary>
    private const float SideReach = 0.6f;

    /// <summary>The pilot looked at in the skill preview is still in view on the way back, and only then.</summary>
    [Fact]
    public void ThePreviewedPilotIsInViewOnlyOnTheWayBackFromThePreview() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("Character02_Btn");
            game.Tap("SkillVeiw_Btn");
            game.WaitForState(GameState.PreviewSkill);
            game.WaitFor("FrmPreviewSkill/MainSkill4");
            game.Tap("FrmPreviewSkill/Back_Btn");
            game.WaitForState(GameState.CharacterSelect);
            Assert.Equal(PCType.Rory, Selected());

            game.Tap("FrmCharacterSelect/Back_Btn");
            game.WaitForState(GameState.Lobby);
            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            Assert.Equal(PCType.Ghost, Selected());

            static PCType Selected() =>
                Ironlark.Client.Windows.Get<zelGUILogic_CharacterSelect>()!.m_SelectCharacterIndex;
        });

    /// <summary>
    /// Back from the skill preview, the look that a pilot not yet recruited was trying on gives way to her first one,
    /// in the first outfit, as every showing of a pilot starts.
    /// </summary>
    [Fact]
    public void BackFromTheSkillPreviewAPilotShowsHerFirstLookAgain() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            game.Tap("Character02_Btn");
            game.Settle();
            var select = Ironlark.Client.Windows.Get<zelGUILogic_CharacterSelect>()!;
            var first = (select.m_SelectHairIndex, select.m_SelectFaceIndex);
            foreach (var list in (string[])["Customizing_01_Grid", "Customizing_02_Grid"])
                game.Tap(game.Find(list).GetAllInChildren<zelGUI_CharacterSelect_Customizing_ListItem>()[1].Node);
            game.Tap("Customizing03_Btn02");
            Assert.NotEqual(first, (select.m_SelectHairIndex, select.m_SelectFaceIndex));

            game.Tap("SkillVeiw_Btn");
            game.WaitForState(GameState.PreviewSkill);
            game.WaitFor("FrmPreviewSkill/MainSkill4");
            game.Tap("FrmPreviewSkill/Back_Btn");
            game.WaitForState(GameState.CharacterSelect);
            // The scene is loaded again, and the window with it.
            select = Ironlark.Client.Windows.Get<zelGUILogic_CharacterSelect>()!;
            Assert.Equal(PCType.Rory, select.m_SelectCharacterIndex);
            Assert.Equal(first, (select.m_SelectHairIndex, select.m_SelectFaceIndex));
            Assert.True(game.IsShown("Customizing03_Select01"), "the first outfit is chosen");
            Assert.False(game.IsShown("Customizing03_Select02"), "the outfit tried on is not");
        });

    [Fact]
    public void ASecondPilotIsRecruitedFromTheLobbyMenuAndFliesNext() =>
        Journey.Play(
            game =>
            {
                game.ReachLobby(prepare: api => api.ClearStages(4));
                game.Tap("Menu_Btn");
                game.Tap("Character_Btn");
                game.WaitForState(GameState.CharacterSelect);
                game.Tap("Character02_Btn");
                game.WaitForTyped();
                game.Screenshot("Account/Recruit");
                game.Tap("Buy_Btn");
                game.WaitForState(GameState.Lobby, 60);
                Assert.Equal((int)PCType.Rory, zelGlobalData.ms_LastSelect_CharacterID);
                Assert.Equal(2, zelGlobalData.ms_CharacterList.Count);
            },
            game =>
            {
                game.ReachTitle();
                game.SignIn();
                Assert.Equal((int)PCType.Rory, zelGlobalData.ms_LastSelect_CharacterID);
                game.Tap("Character01_Btn");
                game.Tap("Select_Btn");
                game.WaitForState(GameState.Lobby, 60);
                Assert.Equal((int)PCType.Ghost, zelGlobalData.ms_LastSelect_CharacterID);
            }
        );

    [Fact]
    public void ThePilotChangeFetchesOnlyWhatTheSelectShows() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
                api.Ask<HttpResponse.Response>(
                    new HttpRequest.CharacterCreate
                    {
                        character_type = (int)PCType.Rory,
                        hair_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Hair),
                        face_idx = zelTableItem.Instance.GetDefaultFaceAndHair(PCType.Rory, CustomizingType.Face),
                    }
                )
            );
            zelGlobalData.ms_SubCharList.Clear();
            string[] left = ["/play/outpost/list", "/play/supply/list", "/drone/list", "/drone/mission/list"];
            var before = Array.ConvertAll(left, game.Network.CountOf);
            var costumes = game.Network.CountOf("/costume/list");

            game.Tap("Menu_Btn");
            game.Tap("Character_Btn");
            game.WaitForState(GameState.CharacterSelect);
            Assert.Equal(before, Array.ConvertAll(left, game.Network.CountOf));
            Assert.Equal(costumes + 1, game.Network.CountOf("/costume/list"));
            Assert.Equal((int)PCType.Rory, Assert.Single(zelGlobalData.ms_SubCharList).m_CharacterType);
        });

    [Fact]
    public void TheBackKeyInTheLobbyAsksBeforeTheGameEnds() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            game.Screenshot("Lobby/QuitQuestion");
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);

            // The key asks again over the question itself, and over any window, which stays as it is beneath.
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            game.Key(Key.Escape);
            game.Settle();
            Assert.True(game.IsShown("FrmPopupYesNo"));
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Tap("Option");
            game.WaitFor("FrmGameSetup");
            game.Tap("Tab_Btn06");
            game.Key(Key.Escape);
            game.WaitFor("FrmPopupYesNo");
            Assert.True(game.IsShown("FrmGameSetup"));
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForGone("FrmPopupYesNo");

            // A page that no browser can show is told, not passed over in silence.
            game.Platform.HasBrowser = false;
            zelGlobalData.ms_WriteLog = true;
            game.Tap("Guide_Btn");
            game.WaitForText("This page cannot be opened");
            Assert.Contains(game.LogLines, line => line.StartsWith("URL 이동       >>      http"));
            game.Tap("FrmPopup/Okay_Btn");
            game.Tap("FrmGameSetup/Close_Btn");
            game.WaitForGone("FrmGameSetup");

            game.Key(Key.Escape);
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForQuit();
        });

    [Fact]
    public void AnUnregisteredAccountIsGoneAndTheGameStartsAfresh() =>
        Journey.Play(game =>
        {
            game.ReachLobby("Ada");
            ulong before = zelGlobalData.ms_UserIdx;
            game.Tap("Option");
            game.Tap("Tab_Btn06");
            game.Tap("Unregister_Btn");
            game.WaitForText("cannot be undone");
            game.Screenshot("Lobby/UnregisterQuestion");
            // Enter, the key of every other yes, cannot delete an account.
            game.Key(Key.Enter);
            game.Wait(1);
            Assert.Equal(
                (true, false, 0),
                (
                    game.IsShown("FrmPopupYesNo"),
                    game.IsShown("FrmPopupYesNo/Okay_Btn/Keycap"),
                    game.Platform.OpenedPages.Count
                )
            );
            Assert.Equal(GameState.Lobby, zelMainSystem.Instance.m_GameState);
            int bundles = game.Network.CountOf(BuiltContent.BundleExtension);
            game.Tap("FrmPopupYesNo/Okay_Btn");

            // Only the account is forgotten: the content on disk and the presentation chosen stay.
            game.WaitForState(GameState.Title, 60);
            Assert.Equal(
                (bundles, false),
                (game.Network.CountOf(BuiltContent.BundleExtension), game.IsShown("FrmWarning"))
            );
            game.Tap("BoxCollider");
            game.WaitFor("FrmNicknameCreate");
            Assert.NotEqual(before, zelGlobalData.ms_UserIdx);
            game.ComparesAccount = false;
        });
}
