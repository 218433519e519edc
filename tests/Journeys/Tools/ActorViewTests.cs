/*
 * Runs the viewer's scene through Journey.Play and checks it from two sides: what the labels show,
 * and what the viewer, its panel and the built actors hold. The first two journeys wait for the
 * actor_create state before they tap anything; the third refuses the version file and expects the
 * patch state to last. Within a journey the steps build on each other, since a tapped tab decides
 * which list the next tap finds and the last built actor stays as the centre. The helpers at the
 * end read the labels, measure a button and fill a field.
 */
using Ironlark.Client;
using CreateActorType = Ironlark.Client.zelToolActorViewMain.CreateActorType;
using ToolState = Ironlark.Client.zelToolActorViewMain.ToolState;

namespace Ironlark.Journeys;

/// <summary>The actor viewer on a fresh data folder: it patches from the local server, then builds what is clicked.</summary>
public class ActorViewTests
{
    private static readonly JourneyOptions ActorView = new() { FirstScene = ToolScenes.ActorView };

    /// <summary>
    /// Looked up afresh at each read, and null while there is no game system or no centre, so the
    /// waits below can poll it before anything is built. A local taken from it stays with that one
    /// actor.
    /// </summary>
    private static zelActor? Center => zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull();

    [Fact]
    public void A_pilot_is_built_dressed_hit_killed_reborn_and_her_motion_recorded() =>
        Journey.Play(
            ActorView,
            game =>
            {
                var viewer = Scenes.Find<zelToolActorViewMain>()!;
                var panel = Scenes.Find<zelToolActorViewMainGUI>()!;

                // While the content arrives, the patch box tells which bundle of how many it has reached.
                game.WaitUntil(() => viewer.m_MaxCount > 1 && viewer.m_CurIndex > 0, 60);
                game.Snapshot("Tools/ActorViewPatch");
                // With an m_MaxCount of 12 this accepts "( 3 / 12 )". Only the two ends are
                // compared, so the test does not depend on which bundle the patch has reached at
                // this moment.
                Assert.Contains(
                    Shown(),
                    text =>
                        text.StartsWith("( ", StringComparison.Ordinal) && text.EndsWith($" / {viewer.m_MaxCount} )")
                );
                Assert.Contains(viewer.m_PopupMsg, Shown());
                Assert.Contains("  v ", viewer.m_PopupMsg);

                // The steps from here on need the fetched tables, so nothing is looked up or
                // tapped before this state is reached.
                game.WaitUntil(() => viewer.m_ToolState == ToolState.actor_create, 60);
                Assert.DoesNotContain(Shown(), text => text.StartsWith("( ", StringComparison.Ordinal));
                Assert.Equal(zelMainSystem.StartType.ToolActorView, zelMainSystem.ms_StartType);
                // The fetched tables set the best quality and both cameras' far planes.
                Assert.Equal(QualityLevel.Best, zelGlobalData.ms_QualityLevel);
                var battle = zelGameSystem.Instance;
                // Read from the fetched table, not written as a number, so a change to the table's
                // data does not break the check.
                var far = zelTableCommon.Instance.m_CameraFar_QualityLevel_BestHigh;
                Assert.Equal(
                    (far, far),
                    (battle.m_PlayCamera_Action!.m_Camera.Far, battle.m_PlayCamera_Normal!.m_Camera.Far)
                );
                game.Wait(0.5f);
                game.Screenshot("Tools/ActorView");
                // The right end of the top bar stands against the design width, unscaled, each button 70 wide.
                foreach (var (text, right) in new[] { ("Normal", 150), ("Origin", 220), ("Pause", 380), ("x0.3", 520) })
                    Assert.Equal(panel.m_DesignRect.X - right + 35, BarCentre(panel, text), 3f);

                // Her landing loads the stage's machines, and the viewer plays no stage.
                game.AllowError("not find level stage index: 0");
                game.TapText("Pilot");
                game.Wait(0.2f);
                // The number typed here must agree with the 10 in the table lookup below;
                // otherwise the name to tap and the index to wait for would belong to another row.
                TypeInto(game, "1", "10");
                var ghost = zelTableCharacter.Instance.GetDataByCharType(PCType.Ghost, 10)!;
                game.TapText(zelGlobalData.Str(ghost.m_Name_string));
                // The pattern fails on a null centre, so the wait goes on until an actor stands
                // there, and the index makes sure it is the one asked for.
                game.WaitUntil(() => Center is { m_TableID: var id } && id == ghost.m_Index, 30);
                var pilot = Center!;
                game.Wait(1);
                Assert.Equal(PCType.Ghost, pilot.m_PCType);
                // Her entrance hands the view on to play, and the map's lights, where it has any, come back on.
                Assert.Equal(zelGameSystem.GameState.PlayIng, battle.m_GameState);
                // The expression is a nullable bool: with no map or no light root it is null,
                // which differs from false and passes. Only a light root that is there and
                // switched off fails.
                Assert.NotEqual(false, battle.m_MapRender.OrNull()?.m_MapLightRoot?.ActiveSelf);
                // Her shots and skills are those that the scene names for her type, each at its level.
                Assert.Equal(
                    [20001, 20002, 20003, 20004],
                    pilot.m_ActorAI.m_NormalComboSkillList.Select(skill => skill.m_SkillID)
                );
                Assert.Equal(
                    [(20100, 1), (20200, 1), (20305, 3)],
                    pilot.m_ActorAI.m_ActionSkillList.Select(skill => (skill.m_SkillID, skill.m_SkillLevel))
                );
                Assert.Contains(panel.m_ViewSkillActionList, entry => entry.m_Memo.Contains("Action Skill"));
                game.Screenshot("Tools/ActorViewPilot");

                // A drone summoned beside her, from the row's typed id, which the store keeps.
                var summonsField = Sight
                    .All<TextInput>()
                    .Where(input => Sight.Shows(input.Node) && input.Value == "0")
                    .ElementAt(2);
                game.Type(Sight.Address(summonsField.Node), "50001");
                game.Wait(0.2f);
                // More than one shown label reads "Create", so this takes the third by position,
                // as the field above is the third that holds "0". A new button or field ahead of
                // either shifts the choice. The tap goes to the label's parent node.
                var create = Sight
                    .Labels()
                    .Where(label => Sight.Shows(label.Node) && Sight.Reading(label) == "Create")
                    .ElementAt(2);
                game.Tap(create.Node.Parent!);
                game.WaitUntil(
                    () =>
                        Scenes
                            .FindAll<zelActor>()
                            .Any(actor =>
                                actor.m_ActorPlayerType == ActorPlayerType.PVPDrone && actor.m_TableID == 50001
                            ),
                    20
                );
                Assert.Equal(50001, Preferences.GetInt("Edit_Quarn_ActorView_Summons_Drone_RID"));
                game.Wait(1);
                game.Screenshot("Tools/ActorViewSummons");

                // An item of her own type, from the list the item button builds; the model takes it on.
                game.TapText("Item");
                game.Wait(0.2f);
                // Copied into a list before the tap, because equipping changes the map. The row
                // chosen must be one not yet worn, or the wait below would be met at once and
                // prove nothing.
                var worn = pilot.m_EquipModelMap.Values.Select(slot => slot.m_ItemID).ToList();
                var row = panel.m_DrawBoneEquipList.First(row => !worn.Contains(row.m_ID));
                // The spaces close off the ID: "12  " cannot be the start of a row whose ID is
                // 120.
                game.TapRow(row.m_ID.ToString(System.Globalization.CultureInfo.InvariantCulture) + "  ");
                game.WaitUntil(() => pilot.m_EquipModelMap.Values.Any(slot => slot.m_ItemID == row.m_ID), 20);
                // The wait only shows that a slot has taken the item's ID; this shows that models
                // were attached for it too.
                Assert.NotEmpty(pilot.m_EquipModelMap.Values.First(slot => slot.m_ItemID == row.m_ID).m_ModelList);

                game.TapText("Action");
                game.Wait(0.2f);
                // Taken just before the hit. The test asks only that HP falls, not by how much.
                float full = pilot.m_CurHP;
                game.TapText("Action   Hit");
                game.Wait(1);
                Assert.True(pilot.m_CurHP < full, $"a hit takes HP: {pilot.m_CurHP} of {full}");

                game.TapText("Action   DeadExplosion");
                game.Wait(1);
                Assert.Equal(0, pilot.m_CurHP);
                game.TapText("Action   Rebirth");
                game.Wait(1);
                // Compared with the maximum, not with the HP noted before the hit, as rebirth
                // starts from the 0 checked above.
                Assert.Equal(pilot.GetMaxHP(), pilot.m_CurHP);

                // A motion played while the record switch is on leaves its movie.
                game.TapText("Motion");
                game.Wait(0.2f);
                // The leading space is part of the label. The same tap switches recording on here
                // and off further down.
                game.TapText(" Record");
                game.Wait(0.2f);
                Assert.True(panel.m_IsRecord);
                var motion = panel.m_ViewSkillActionList[0];
                game.TapRow(motion.m_Key + "   ");
                game.Wait(1);
                var recorder = zelRecordController.Instance;
                // Checked while the switch is still on; the second tap below ends the recording,
                // and only then are the movie's name and file examined.
                Assert.True(recorder.IsCapturing());
                game.Screenshot("Tools/ActorViewRecording");
                game.TapText(" Record");
                game.Wait(0.5f);
                Assert.False(panel.m_IsRecord);
                // The movie is named after the pilot's motion database and the motion.
                Assert.StartsWith(
                    $"Snd_Kestrel_{motion.m_Key}-",
                    Path.GetFileName(zelRecordController._lastCapturePath)
                );
                Assert.True(File.Exists(zelRecordController._lastCapturePath));

                // A pilot whose entry in the scene names no shots gets none, whatever her weapon fires.
                viewer.GetPCSkill(PCType.Rory)!.m_NormalComboSkillList.Clear();
                // The entry is emptied before this build because the new pilot takes her shots
                // from it. Nothing is typed again, so the 10 entered for the first pilot still has
                // to stand for the lookup below.
                game.TapText("Bone");
                game.Wait(0.2f);
                var wren = zelTableCharacter.Instance.GetDataByCharType(PCType.Rory, 10)!;
                game.TapText(zelGlobalData.Str(wren.m_Name_string));
                game.WaitUntil(() => Center is { m_TableID: var id } && id == wren.m_Index, 30);
                Assert.Empty(Center!.m_ActorAI.m_NormalComboSkillList);
                // The journey ends with her standing as the centre, so the scene's end takes her after its tables.
            }
        );

    [Fact]
    public void Each_kind_is_built_from_its_list_and_a_search_narrows_the_list() =>
        Journey.Play(
            ActorView,
            game =>
            {
                var viewer = Scenes.Find<zelToolActorViewMain>()!;
                var panel = Scenes.Find<zelToolActorViewMainGUI>()!;
                game.WaitUntil(() => viewer.m_ToolState == ToolState.actor_create, 60);

                game.TapText("Mob");
                game.Wait(0.2f);
                int all = panel.m_DrawBoneEquipList.Count;
                var monster = zelTableMonster.Instance.m_Monster[0];
                // The search field is found by being empty, so this must come before anything is
                // typed into it.
                TypeInto(game, "", monster.GetNameString());
                game.TapText("Find");
                game.Wait(0.2f);
                // Narrowing is read from each row's state, not from the length of the list. With
                // 40 rows, 1 to 39 may stay Idle: the searched monster must remain and at least
                // one other row must drop out.
                int found = panel.m_DrawBoneEquipList.Count(row =>
                    row.m_ItemState == zelToolActorViewMainGUI.DrawListItemState.Idle
                );
                Assert.InRange(found, 1, all - 1);
                game.Screenshot("Tools/ActorViewMonsters");

                game.TapRow(monster.m_ID + "  ");
                game.WaitUntil(
                    () => Center is { m_ActorPlayerType: ActorPlayerType.Monster } c && c.m_TableID == monster.m_ID,
                    30
                );
                Assert.Equal(monster.m_ID, panel.m_MonsterLastSelectID);
                game.TapText("All");
                game.Wait(0.2f);
                Assert.All(
                    panel.m_DrawBoneEquipList,
                    row => Assert.Equal(zelToolActorViewMainGUI.DrawListItemState.Idle, row.m_ItemState)
                );

                game.TapText("PvP");
                game.Wait(0.2f);
                var drone = zelTableDrone.Instance.m_Drone[0];
                // The viewer's own drone record names no drone, so its abilities are looked up in vain.
                game.AllowError("Drone is Null! : 0");
                game.TapRow(drone.m_Index + " ");
                // Kind and ID are both matched, since the IDs come from separate tables and one
                // number could occur in two of them.
                game.WaitUntil(
                    () => Center is { m_ActorPlayerType: ActorPlayerType.PVPDrone } c && c.m_TableID == drone.m_Index,
                    30
                );
                // Building from the list leaves this record alone: it still holds drone 0, rank 1
                // and level 0 although another drone now stands as the centre.
                Assert.Equal(
                    (0, 1, 0),
                    (viewer.m_DroneInfo.m_Drone_id, viewer.m_DroneInfo.m_RankLevel, viewer.m_DroneInfo.m_Level)
                );
                game.Wait(1);
                game.Screenshot("Tools/ActorViewDrone");

                game.TapText("Ship");
                game.Wait(0.2f);
                var ship = zelTableShip.Instance.m_Ship[0];
                game.TapRow(ship.m_Id + " ");
                game.WaitUntil(
                    () => Center is { m_ActorPlayerType: ActorPlayerType.Ship } c && c.m_TableID == ship.m_Id,
                    30
                );
                game.Wait(1);
                game.Screenshot("Tools/ActorViewShip");

                // The scene's bot, a monster at its point, which is never the centre.
                game.TapText("Bots");
                var point = Scenes.Find<zelToolActorViewMain>()!.Node.FindDeep("Bot-1")!.Position;
                // The bot is sought among all actors because the centre never points to it, and
                // within 1.5 of its point, so it need not stand there exactly.
                game.WaitUntil(
                    () =>
                        Scenes
                            .FindAll<zelActor>()
                            .Any(actor =>
                                actor is { m_ActorPlayerType: ActorPlayerType.Monster, m_TableID: 101, IsCenter: false }
                                && Vector3.Distance(actor.Node.Position, point) < 1.5f
                            ),
                    20
                );
                // The ship built earlier is still the centre after the bot appears.
                Assert.Equal(ActorPlayerType.Ship, Center!.m_ActorPlayerType);

                game.TapText("Drone");
                game.Wait(0.2f);
                Assert.Equal(CreateActorType.DroneSingle, viewer.m_CreateActorType);
                Assert.Equal(zelTableDrone.Instance.m_Drone.Count, panel.m_DrawBoneEquipList.Count);
            }
        );

    [Fact]
    public void A_version_file_that_cannot_be_had_keeps_the_viewer_at_its_patch_with_nothing_to_click() =>
        Journey.Play(
            ActorView,
            game =>
            {
                // This and the refused answer must be in place before the first wait, because the
                // viewer asks for the version file by itself as time runs, without a tap.
                game.AllowError("패치파일을 받을수 없음.");
                game.Network.Answer("/local_google_1/info.xml", "gone", System.Net.HttpStatusCode.NotFound);
                var viewer = Scenes.Find<zelToolActorViewMain>()!;
                // A fixed wait, as there is no change to wait for: the test is that the state
                // stays the same.
                game.Wait(5);
                Assert.Equal(ToolState.patch, viewer.m_ToolState);
                Assert.Equal("The patch file could not be fetched.", viewer.m_PopupMsg);
                Assert.Contains(viewer.m_PopupMsg, Shown());
                // The refusal stops the patch at its first file, so the list of bundles is not
                // even requested.
                Assert.DoesNotContain(game.Network.Paths, path => path.EndsWith("/patch.xml"));
                Assert.DoesNotContain("Pilot", Shown());
                game.Screenshot("Tools/ActorViewPatchRefused");
            }
        );

    /// <summary>How far from the canvas's left edge the middle of a shown label stands.</summary>
    private static float BarCentre(zelToolActorViewMainGUI panel, string text)
    {
        var label = Sight.Labels().First(label => Sight.Shows(label.Node) && Sight.Reading(label) == text);
        // The bounds are measured from the canvas's middle, so half the width is added to count
        // from its left edge. On a canvas 1000 wide, a label from -400 to -330 has its middle at
        // -365, which gives 135.
        var area = label.Node.WidgetBounds(relativeTo: panel.m_Canvas!.Node);
        return (area.Min.X + area.Max.X) / 2 + Canvas.Width / 2;
    }

    private static List<string> Shown() =>
        [.. Sight.Labels().Where(label => Sight.Shows(label.Node)).Select(Sight.Reading)];

    /// <summary>Types into the first shown field of the panel that holds the text.</summary>
    private static void TypeInto(Game game, string holding, string text)
    {
        // Matches on the whole current value, and First throws if no shown field holds it. Once
        // "1" has become "10", looking for "1" no longer finds that field.
        var field = Sight.All<TextInput>().First(input => Sight.Shows(input.Node) && input.Value == holding);
        game.Type(Sight.Address(field.Node), text);
    }
}
