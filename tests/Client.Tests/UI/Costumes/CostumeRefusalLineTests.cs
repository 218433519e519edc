/*
 * Puts the costume window through five server refusals, each with the developers' switch off and
 * on. Cases supplies the step, the refused path, its code and the expected line; the test fills
 * the tables, queues the answers, opens the window and then performs the step through its buttons
 * or a direct call. It then checks the error lines, the notes and the popup shown to the player.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>
/// The costume window keeps the lines of the refusals that it explains for the developers: each is an error while
/// their switch is on, and nothing while it is off.
/// </summary>
public sealed class CostumeRefusalLineTests() : StateStage("costumes", "slots")
{
    private const int Owned = 5;
    private const int ForSale = 6;
    private const int MissionOfOwned = 900;

    public enum Step
    {
        Wear,
        TakeOff,
        Buy,
        ReloadMissions,
        ClaimMission,
    }

    /// <summary>
    /// The number ending each line is the integer value of the refusal's code, so the texts depend
    /// on ResultCodeType: NONE_GET_COSTUME is written as 254.
    /// </summary>
    public static TheoryData<Step, string, int, string, bool> Cases()
    {
        (Step, string, int, string)[] refusals =
        [
            (Step.Wear, "/costume/equip", (int)ResultCodeType.NONE_GET_COSTUME, "CostumeEquip recv Error: 254"),
            (Step.TakeOff, "/costume/equip", (int)ResultCodeType.NONE_COSTUME, "CostumeEquip recv Error: 251"),
            (Step.Buy, "/shop/normal/buy", (int)ResultCodeType.OVERLAP_PURCHASE, "ShopNormalBuy recv Error: 253"),
            (
                Step.ReloadMissions,
                "/mission/list/doing",
                (int)ResultCodeType.ERROR_CHARACTERTYPE,
                "MissionListDoing recv Error: 31"
            ),
            (
                Step.ClaimMission,
                "/mission/complete",
                (int)ResultCodeType.ERROR_CHARACTERTYPE,
                "MissionComplete recv Error: 31"
            ),
        ];
        var cases = new TheoryData<Step, string, int, string, bool>();
        foreach (var (step, path, code, line) in refusals)
        {
            cases.Add(step, path, code, line, false);
            cases.Add(step, path, code, line, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnExplainedRefusalIsADevelopersErrorLine(
        Step aStep,
        string aPath,
        int aCode,
        string aLine,
        bool aLogging
    )
    {
        zelTableCostume.Instance.m_CostumeList =
        [
            new() { m_Id = Owned, m_Limit_job = (PCType)Pilot },
            new() { m_Id = ForSale, m_Limit_job = (PCType)Pilot },
        ];
        // The shop row below names group 60 rather than a costume, and group 60 leads to costume
        // 6, so both rows must agree for the purchase step.
        zelTableItemGroup.Instance.m_ItemGroup = [new() { m_Index = 60, m_Ghost_item = ForSale }];
        zelTableShopPaid.Instance.m_ShopPaid =
        [
            new()
            {
                m_Shop_id = 7,
                m_Item_type = UserAssetType.Costume,
                m_Item_type_id = 60,
                m_Price_type = UserAssetType.Mineral,
                m_Price_kor = 100,
            },
        ];
        zelTableMission.Instance.m_Mission = [new() { m_Id = MissionOfOwned, m_Costume_id = Owned }];
        zelGlobalData.ms_MissionListCompleteUnrewarded = [MissionOfOwned];
        zelGlobalData.ms_Userinfo.cash = 1000;
        // Only TakeOff starts with the costume worn, as the other steps need it off or do not
        // depend on it.
        zelGlobalData.ms_CostumeList = [new() { costume_id = Owned, is_equip = aStep == Step.TakeOff ? 1 : 0 }];
        Answer("/costume/equip");
        Answer("/mission/list/doing", members: "\"result\":[],");
        // Comes after the two accepted answers, so that the refusal is the one that counts when
        // aPath is one of theirs.
        Answer(aPath, aCode, "\"result\":[],");
        Flow.m_GameState = GameState.Costume;
        Flow.Open<zelGUILogic_Costume>(window => window.DoShow()).Run();
        Run();
        // Set once the window is open, so that aLogging governs the lines written from the step
        // onwards.
        zelGlobalData.ms_WriteLog = aLogging;

        switch (aStep)
        {
            // One tap serves both steps: Wear has the wear itself refused, while ReloadMissions
            // has it accepted and the mission list refused.
            case Step.Wear or Step.ReloadMissions:
                Tap("Equip_Btn");
                break;
            case Step.TakeOff:
                Tap("UnEquip_Btn");
                break;
            case Step.Buy:
                Windows.Get<zelGUILogic_Costume>()!.SelectCostume(ForSale, ForSale);
                Tap("Buy_Btn");
                // Buying asks a yes/no question first, so the press is aimed at the Okay_Btn found
                // inside that window.
                var question = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmPopupYesNo")!;
                PressAt(question.Node.FindDeep("Okay_Btn")!.Position.AsVector2());
                break;
            case Step.ClaimMission:
                Windows.Get<zelGUILogic_Costume>()!.AcceptReward();
                break;
        }
        Run(0.5f);

        // RemoveAll returns how many lines it took out, so the expected line is counted and
        // cleared in one call.
        Assert.Equal(aLogging ? 1 : 0, Errors.RemoveAll(line => line == aLine));
        Assert.DoesNotContain(Notes, line => line.Contains("recv Error", StringComparison.Ordinal));
        // The player's popup is due whether or not the switch is on.
        Assert.Contains("FrmPopup", Shown);
    }
}
