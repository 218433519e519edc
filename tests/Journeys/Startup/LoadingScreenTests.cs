/*
 * Checks what the loading screen shows when one picture follows another, since boxes set by the
 * first can still stand when the second comes up. Each test cuts the shared loading list to a
 * single entry, so the picture is known in advance, then shows, hides, swaps the entry and shows
 * again. The full list goes back in place after the last check.
 */
using static Ironlark.Client.zelTableCommon;

namespace Ironlark.Journeys;

/// <summary>The screen that covers the way into a battle, with its pictures and their texts.</summary>
public class LoadingScreenTests
{
    [Fact]
    public void APictureOfNoKindLeavesTheBoxesAsThePictureBeforeLeftThem() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var pictures = zelTableCommon.Instance.m_LoadingDataList;
            var titled = pictures.Find(picture => picture.m_LoadingType == LoadingType.TextImage)!;
            var flow = zelMainSystem.Instance;

            // A titled picture goes first to turn TitleBG on; without it the later check would
            // have nothing left over to find.
            zelTableCommon.Instance.m_LoadingDataList = [titled];
            flow.ShowLoadingGame().Run();
            game.WaitFor("FrmLoadingGame/TitleBG");
            flow.HideLoadingGame().Run();
            game.WaitForGone("FrmLoadingGame");

            zelTableCommon.Instance.m_LoadingDataList =
            [
                new()
                {
                    // The title index is filled in on purpose: the label must stay empty because
                    // of the kind, not for want of a text.
                    m_LoadingType = LoadingType.None,
                    m_LoadingTex = titled.m_LoadingTex,
                    m_Title_StringIndex = titled.m_Title_StringIndex,
                },
            ];
            flow.ShowLoadingGame().Run();
            game.WaitFor("FrmLoadingGame");
            Assert.True(game.IsShown("FrmLoadingGame/TitleBG"));
            Assert.Equal("", game.TextOf("FrmLoadingGame/TitleLabel"));
            zelTableCommon.Instance.m_LoadingDataList = pictures;
        });

    /// <summary>An equipment picture shows a slot at each position it names and hides the rest.</summary>
    [Fact]
    public void AnEquipmentPictureShowsOnlyThePositionsItsItemsTake() =>
        Bench.Play(game =>
        {
            game.InstallContent();
            var pictures = zelTableCommon.Instance.m_LoadingDataList;
            var titled = pictures.Find(picture => picture.m_LoadingType == LoadingType.TextImage)!;
            // Ids come from the item table itself, so each slot gets an item that exists.
            int[] items = [.. zelTableItem.Instance.m_Item.Take(3).Select(item => item.m_Id)];
            var flow = zelMainSystem.Instance;
            LoadingData Picture(int count) =>
                new()
                {
                    m_LoadingType = LoadingType.Equipment,
                    m_LoadingTex = titled.m_LoadingTex,
                    m_IDList = [.. items.Take(count)],
                };

            // Three items light up EquipPos3, which the two-item picture after it must turn off
            // again.
            zelTableCommon.Instance.m_LoadingDataList = [Picture(3)];
            flow.ShowLoadingGame().Run();
            game.WaitFor("FrmLoadingGame/EquipPos3");
            flow.HideLoadingGame().Run();
            game.WaitForGone("FrmLoadingGame");

            zelTableCommon.Instance.m_LoadingDataList = [Picture(2)];
            flow.ShowLoadingGame().Run();
            game.WaitFor("FrmLoadingGame/EquipGradeBG");
            // With two items, positions 1 and 2 show and 3 to 6 do not.
            Assert.Equal(
                [true, true, false, false, false, false],
                Enumerable.Range(1, 6).Select(i => game.IsShown($"FrmLoadingGame/EquipPos{i}")).ToArray()
            );
            // Positions count from 1 and the array from 0, so EquipPos2 holds items[1].
            Assert.Equal(items[1], game.Find<zelGUI_EquipItem>("FrmLoadingGame/EquipPos2").m_EquipID);
            game.Screenshot("Common/LoadingGameEquipment");
            zelTableCommon.Instance.m_LoadingDataList = pictures;
        });
}
