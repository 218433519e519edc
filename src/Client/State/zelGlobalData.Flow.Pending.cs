/*
 * Holds static session state for tutorials, previews, episodes, rewards and the clan, beside
 * operations that callers run on the player's state. Only IsDoneTutorial reads one of these
 * fields; the other methods report to NotBuilt.Reach under the shared name "State", directly or
 * through Missing. Those that go through Missing then hand back the constant or argument passed to
 * it, so their answer does not vary with the fields.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public enum LoginType
    {
        Develop,
        Common,
    }

    public sealed class RewardData : AssetAmount;

    public sealed class BannerData
    {
        public Texture? m_Tex;
    }

    public static bool m_IsShowLoadingGameTip,
        ms_BrevoltSDKReStart;
    public static int ms_ShowEpisodeGrade,
        ms_ShowEpisodeAct,
        ms_EpisodeStartID,
        ms_EpisodeEndID,
        ms_PlayStageIndex;
    public static int ms_Preview_CustomizingIndex,
        ms_Preview_Hair,
        ms_Preview_Face,
        ms_PlayTrainingDivisionID;
    public static int ms_SendTutorialGroupID,
        ms_TutorialMainIdx,
        ms_ShowWarning,
        ms_JoyStickMove;
    public static PCType ms_Preview_PCType;
    public static ForceTutorialState ms_ForceTutorialState;
    public static TutorialGroupState ms_TutorialComplete;
    public static List<int> ms_TutorialGroupID = [];
    public static List<RewardData> ms_RewardDataList = [];
    public static List<HttpResponse.PlayEpisodeList.Result> ms_PlayEpisodeList = [];
    public static HttpResponse.UserInfo.Result ms_Userinfo = new();
    public static HttpResponse.ClanBasic.Result? ms_MyClanInfo;
    public LoginType m_LoginType;
    public string m_TutorialSkipToken = "";

    /// <summary>
    /// The list holds plain numbers, so the group is cast to its enum value before the search.
    /// While the list is empty, no group counts as done.
    /// </summary>
    public static bool IsDoneTutorial(TutorialGroupState aGroup) => ms_TutorialGroupID.Contains((int)aGroup);

    public static void SkipAllForceTutorial(ForceTutorialState aState, Action aThen) => NotBuilt.Reach("State");

    public static void DoSendTracking(string aEvent) => NotBuilt.Reach("State");

    public static void SetMannerMode(MannerModeOption aOption, bool aOn) => NotBuilt.Reach("State");

    public static void AddUserAsset(UserAssetType aType, int aID, int aAmount, bool aGroupID) =>
        NotBuilt.Reach("State");

    public static void SetIconSpriteName(Node aNode, UserAssetType aType, int aID, bool aGroupID) =>
        NotBuilt.Reach("State");

    public static void AddEquipment(string aIdx, int aID, object aOptions, object aSockets, object aAwaken) =>
        NotBuilt.Reach("State");

    /// <summary>
    /// The chained assignment stores the single result of Missing in both out parameters, so day
    /// and hour both come back as 0.
    /// </summary>
    public static void GetShopPackageMontlyRemainDay(int aID, out int aDay, out int aHour) =>
        aDay = aHour = Missing("State", 0);

    public static void Free() => NotBuilt.Reach("State");

    /// <summary>
    /// The path doubles as the fallback value, so the caller gets back exactly the string it passed
    /// in.
    /// </summary>
    public static string GetContentURL(string aPath) => Missing("State", aPath);

    public static bool CheckNew_ShopFree() => Missing("State", false);

    public static bool SetAccumulateNewMark() => Missing("State", false);

    public static bool GetEventMissionUnrewared(int aID) => Missing("State", false);

    public static bool GetEventMissionUnrewared_ChangeEvent(int aID) => Missing("State", false);

    /// <summary>
    /// Answers true, unlike the neighbouring checks that go through Missing with false.
    /// </summary>
    public static bool GetShopPackageMontlyLimit(int aID) => Missing("State", true);

    public static bool ShowPackageViewByViewType(PackageViewType aType) => Missing("State", false);

    /// <summary>
    /// The type argument is spelled out because the compiler cannot infer T from a bare null.
    /// </summary>
    public static object? GetEpisode(int aIndex) => Missing<object?>("State", null);

    public static HttpResponse.EquipmentListEquipments.Result? GetEquipInfoByIdx(string aIdx) =>
        Missing<HttpResponse.EquipmentListEquipments.Result?>("State", null);

    /// <summary>
    /// The result is null for any type, so callers must test it before use; GetStat does so with a
    /// pattern and falls back to an array of zeros.
    /// </summary>
    public static HttpResponse.CharacterList.Result? GetCharacterByType(int aType) =>
        Missing<HttpResponse.CharacterList.Result?>("State", null);
}
