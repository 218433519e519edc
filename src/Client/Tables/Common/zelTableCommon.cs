/*
 * Holds single tuning values and small row lists, and answers lookups over them. The keyed lookups
 * scan their list from the front and return the first exact match, or null or 0 when there is
 * none, so a later row with the same key goes unseen. Rows with pictures name a bundle version and
 * keep their texture after the first successful load through Picture; since callers get the
 * table's own rows, they share that texture. Two methods also depend on zelGlobalData:
 * GetLoadingDataList on an option, and SetCamera_QualityLevel on the current quality level.
 */
namespace Ironlark.Client;

/// <summary>The game's single constants and small lists. Prices are in minerals unless their names say otherwise.</summary>
[Table("Table_Common")]
public sealed partial class zelTableCommon : zelTableObject<zelTableCommon>
{
    public string m_RewardAtlas = "";
    public string m_MoneyAtlas = "";
    /// <summary>
    /// Read in two steps, attacker first and target second: m_LightArmor.m_HeavyArmor is the factor
    /// for a light attacker against a heavy target.
    /// </summary>
    public ArmorTypePropertyDamage m_ArmorTypePropertyDamage = new();

    /// <summary>The first revive's price. The second costs twice as much, and so on.</summary>
    public int m_FirstRevivePrice;

    public int m_EquipmentSlotPrice = 100;

    /// <summary>The highest number of the lotto: its numbers run from 1 to this.</summary>
    public int m_LottoNumberCount = 45;
    public int m_GlobalWeaponRandomPushRate = 10;
    public float m_GlobalWeaponRandomPushPower = 2;
    public string m_CharacterSelTexPrevName = "DayStage_info_Image_0";
    public List<int> m_Outpost_AllClear_Price = [];
    public int m_PVPDroneRefreshPrice;
    public int m_ShipAttackListRefreshPrice;
    public int m_ShipGatherMovingTime;
    public int m_ShipArrangeTime;
    public int m_ChangeNicknamePrice;
    public int m_CharacterMaxLevel = 50;
    public int m_DroneMaxLevel = 50;
    public int m_AutoPlayPrice;
    public int m_MaxEnhanceRegistCount;
    public int m_MaxSkillPoint;
    public int m_PriceSkillPoint;
    public int m_BuyAddSkillPoint;
    public float m_ComboTimeDuration;
    public GearLevel m_GearLevel = new();
    public int m_SkillInitPrice;
    public int m_DroneResearchInitPrice;
    public int m_PVPVS1WinScore;
    public int m_PVPVS1LoseScore;
    public int m_PVPVS1WinPoint;
    public int m_PVPVS1LosePoint;
    public List<string> m_TrainingStageName = [];
    public List<string> m_TrainingDateName = [];
    public int m_OutpostFreeSweepCount;
    public int m_OutpostAddSweepCount;
    public int m_CustomizingBuyPrice;
    public float m_LoadingCycleTime;
    public int m_ShopSpecialRefresh = 100;

    /// <summary>In gold.</summary>
    public int m_ClanCreatePrice = 50000;

    public int m_ScenarioTicketID = 900001;

    /// <summary>Per started ten minutes that a drone search has left.</summary>
    public int m_ScenarioClearPrice = 10;

    public int m_GachaUseMax = 50;
    /// <summary>
    /// SetCamera_QualityLevel uses this distance for QualityLevel.Best, and the next field for
    /// High. Both start at 200, so the two levels see equally far until one value is changed.
    /// </summary>
    public float m_CameraFar_QualityLevel_BestHigh = 200;
    public float m_CameraFar_QualityLevel_High = 200;
    public float m_CameraFar_QualityLevel_Medium = 40;
    public float m_CameraFar_QualityLevel_Low = 30;

    /// <summary>Gold for liking the best player of the honour list.</summary>
    public int m_WorshipReward;

    public DayOfWeek m_PVPVSSingleDay;
    public DayOfWeek m_PVPDroneDay;
    public float m_NoticeAlarmTime = 5;
    public int m_MaxLabCount;
    public int m_BeyondMaxLevel = 5;
    public int m_BeyondMaxMatCount = 15;
    public List<GearScore> m_GearScore = [];
    public List<EquipOptionChangePrice> m_EquipOptionChangePrice = [];
    public List<IngamePauseMenuTip> m_IngamePauseMenuTip = [];
    public List<CharacterCreatePrice> m_CharacterCreatePrice = [];
    public List<StageOpenStateData> m_StageOpenStateList = [];
    public List<LoadingData> m_LoadingDataList = [];
    public List<RaidTexData> m_RaidTexData = [];
    public List<RaidFixedTextData> m_RaidFixedTextDataOutList = [];
    public List<RaidFixedTextData> m_RaidFixedTextDataInList = [];
    public List<RaidFixedTextData> m_RaidFixedTextDataLoadingList = [];
    public List<RaidEmoticonData> m_RaidEmoticonDataList = [];
    public List<SinglePvpBetting> m_SinglePvpBetting = [];
    public List<ShopVisitRefresh> m_ShopVisitRefreshList = [];
    public List<RemainsShopPrice> m_RemainsShopPrice = [];
    public List<Language> m_LanguageList = [];

    /// <summary>
    /// A stat without a row weighs 0, so it adds nothing to a score built from these weights.
    /// </summary>
    public float GetGearScoreValueByType(OptionType aType) =>
        m_GearScore.Find(row => row.m_Type == aType)?.m_Value ?? 0;

    /// <summary>
    /// Passes straight on to GetGearScoreValueByType, so a change to the search or the 0 fallback
    /// there reaches the callers of both.
    /// </summary>
    public float GetGearScoreValue(OptionType aOptionType) => GetGearScoreValueByType(aOptionType);

    /// <summary>
    /// A result of 0 means either a row priced at 0 or a grade without a row; the caller can't tell
    /// them apart.
    /// </summary>
    public int GetEquipOptionChangePriceByGrade(int aGrade) =>
        m_EquipOptionChangePrice.Find(row => row.m_Grade == aGrade)?.m_Price ?? 0;

    public IngamePauseMenuTip? GetIngamePauseMenuTip(StageType aStageType) =>
        m_IngamePauseMenuTip.Find(row => row.m_StageType == aStageType);

    /// <summary>
    /// Matches the exact number and doesn't fall back to the nearest row: with rows for 1 to 3,
    /// asking for 4 gives null.
    /// </summary>
    public CharacterCreatePrice? GetCharCreatePrice(int aNum) => m_CharacterCreatePrice.Find(row => row.m_Num == aNum);

    /// <summary>
    /// Null means that the mode has no row, which differs from a row whose m_StageOpen is false;
    /// the caller decides how to treat it.
    /// </summary>
    public StageOpenStateData? GetStageOpenStateData(StageType aStageType) =>
        m_StageOpenStateList.Find(row => row.m_StageType == aStageType);

    public enum LoadingType
    {
        None,
        TextImage,
        OnlyImage,
        Equipment,
    }

    /// <summary>
    /// With the option on, this hands out the table's own list, adult rows included, so adding or
    /// removing entries would alter the table. With it off, the result is a new list without the
    /// adult rows, though the rows in it are still the shared ones.
    /// </summary>
    public List<LoadingData> GetLoadingDataList() =>
        zelGlobalData.GetMannerMode(MannerModeOption.LoadingTipON)
            ? m_LoadingDataList
            : m_LoadingDataList.FindAll(row => !row.m_IsAdult);

    public RaidTexData? GetRaidTexData(int aStageIdx) => m_RaidTexData.Find(row => row.m_StageIdx == aStageIdx);

    /// <summary>
    /// The outside, inside and loading texts are three separate lists, each with its own index. The
    /// same number can name a different line in each, so an index must go back to the lookup of the
    /// list it came from.
    /// </summary>
    public RaidFixedTextData? GetRaidFixedTextDataOutByIndex(int aIndex) =>
        m_RaidFixedTextDataOutList.Find(row => row.m_Index == aIndex);

    public RaidFixedTextData? GetRaidFixedTextDataInByIndex(int aIndex) =>
        m_RaidFixedTextDataInList.Find(row => row.m_Index == aIndex);

    public RaidFixedTextData? GetRaidFixedTextDataLoadingByIndex(int aIndex) =>
        m_RaidFixedTextDataLoadingList.Find(row => row.m_Index == aIndex);

    public RaidEmoticonData? GetRaidEmoticonDataByIndex(int aIndex) =>
        m_RaidEmoticonDataList.Find(row => row.m_Index == aIndex);

    /// <summary>
    /// The price sits under the exact index; past the last row the result is 0, not the last price.
    /// </summary>
    public int GetShopShopVisitRefreshMoneyByIndex(int aIndex) =>
        m_ShopVisitRefreshList.Find(row => row.m_Index == aIndex)?.m_Money ?? 0;

    /// <summary>
    /// Needs a row for the exact count. With prices for 1, 2 and 3, a count of 4 gives 0.
    /// </summary>
    public int GetRemainsShopPriceByCount(int aCount) =>
        m_RemainsShopPrice.Find(row => row.m_Count == aCount)?.m_Price ?? 0;

    /// <summary>
    /// Does nothing for a null camera, and the level isn't even read then. A level outside the four
    /// listed writes the camera's own distance back, which leaves the view as it was.
    /// </summary>
    public void SetCamera_QualityLevel(Camera? aCam) =>
        aCam?.Far = zelGlobalData.ms_QualityLevel switch
        {
            QualityLevel.Low => m_CameraFar_QualityLevel_Low,
            QualityLevel.Medium => m_CameraFar_QualityLevel_Medium,
            QualityLevel.High => m_CameraFar_QualityLevel_High,
            QualityLevel.Best => m_CameraFar_QualityLevel_BestHigh,
            _ => aCam.Far,
        };

    /// <summary>
    /// Looks only in a bundle that the loader returns for this version, and gives null when there
    /// is none. The row getters store the result with ??=, which keeps no null, so a picture asked
    /// for too early is looked up again on the next call.
    /// </summary>
    private static Texture? Picture(string aVersion, string aName) =>
        zelAssetbundleLoader.Loaded(RowAssets.InterfaceBundles, aVersion)?.Load<Texture>(aName);

    /// <summary>The gear-score weight of one stat.</summary>
    public sealed class GearScore
    {
        public OptionType m_Type;
        public float m_Value;
    }

    /// <summary>Damage factors by the attacker's armour class.</summary>
    public sealed class ArmorTypePropertyDamage
    {
        public ArmorTypePropertyDamageData m_LightArmor = new();
        public ArmorTypePropertyDamageData m_NormalArmor = new();
        public ArmorTypePropertyDamageData m_HeavyArmor = new();
    }

    /// <summary>Damage factors by the target's armour class.</summary>
    public sealed class ArmorTypePropertyDamageData
    {
        public float m_LightArmor;
        public float m_NormalArmor;
        public float m_HeavyArmor;
    }

    /// <summary>The price of re-rolling an option.</summary>
    public sealed class EquipOptionChangePrice
    {
        public int m_Grade;
        public int m_Price;
    }

    /// <summary>The pause menu's tips for one play mode.</summary>
    public sealed class IngamePauseMenuTip
    {
        public StageType m_StageType;
        public List<string> m_TipInfo = [];
        public List<int> m_TipInfo_StringIndex = [];

        /// <summary>
        /// Goes by the string ids, not by the texts in m_TipInfo. A position outside the list,
        /// negative ones included, doesn't throw: ElementAtOrDefault gives 0, and Str is asked for
        /// id 0.
        /// </summary>
        public string GetTipInfoString(int iNum) => Str(m_TipInfo_StringIndex.ElementAtOrDefault(iNum));
    }

    /// <summary>The price of an account's n-th pilot.</summary>
    public sealed class CharacterCreatePrice
    {
        public int m_Num;
        public UserAssetType m_AssetType;
        public int m_Amount;
    }

    /// <summary>How much stronger monsters get, in percent, by how the pilot's gear compares with the stage.</summary>
    public sealed class GearLevel
    {
        public int m_EasyNum;
        public int m_NormalNum;
        public int m_HardNum;
    }

    /// <summary>Whether a play mode is offered.</summary>
    public sealed class StageOpenStateData
    {
        public StageType m_StageType;
        public bool m_StageOpen;
    }

    /// <summary>One loading screen.</summary>
    public sealed class LoadingData
    {
        public LoadingType m_LoadingType;
        public string m_LoadingTex = "";
        public int m_Title_StringIndex;
        public int m_SubTitle_StringIndex;
        public List<int> m_IDList = [];
        public bool m_IsAdult;
        public string m_Version = FirstVersion;

        /// <summary>
        /// Empty until GetGUITex first finds the picture. Changing m_Version or m_LoadingTex after
        /// that has no effect on GetGUITex unless this is set back to null.
        /// </summary>
        internal Texture? m_UITexture;

        public Texture? GetGUITex() => m_UITexture ??= Picture(m_Version, m_LoadingTex);
    }

    /// <summary>The pictures of one raid dungeon.</summary>
    public sealed class RaidTexData
    {
        public int m_StageIdx;
        public string m_DungeonTex = "";
        public string m_LoadingTex = "";
        public string m_Version = FirstVersion;

        /// <summary>
        /// The two pictures are cached apart, so asking for the dungeon picture doesn't load the
        /// loading picture, and a miss on one doesn't hold back the other.
        /// </summary>
        internal Texture? m_DungeonTexture;
        internal Texture? m_LoadingTexture;

        public Texture? GetDungeonTexure() => m_DungeonTexture ??= Picture(m_Version, m_DungeonTex);

        public Texture? GetLoadingTexture() => m_LoadingTexture ??= Picture(m_Version, m_LoadingTex);
    }

    /// <summary>A ready-made raid chat line.</summary>
    public sealed class RaidFixedTextData
    {
        public string m_Text = "";
        public int m_Index;
        public int m_StringId;
    }

    /// <summary>A raid chat emoticon.</summary>
    public sealed class RaidEmoticonData
    {
        public int m_Index;
        public string m_IconTexName = "";
        public int m_Sort;
        /// <summary>
        /// Starts at a later version than the other picture rows, which use FirstVersion. A row
        /// that sets no version of its own therefore looks for its icon under 1.1.4.
        /// </summary>
        public string m_Version = "1.1.4";

        internal Texture? m_EmoticonTex;

        public Texture? GetEmoticonTexture() => m_EmoticonTex ??= Picture(m_Version, m_IconTexName);
    }

    /// <summary>A stake offered for duels.</summary>
    public sealed class SinglePvpBetting
    {
        public UserAssetType m_ItemType;
        public int m_Value;
    }

    /// <summary>The price of the special shop's n-th refresh.</summary>
    public sealed class ShopVisitRefresh
    {
        public int m_Index;
        public int m_Money;
    }

    /// <summary>The price of the n-th digging buff.</summary>
    public sealed class RemainsShopPrice
    {
        public int m_Count;
        public int m_Price;
    }

    /// <summary>A language that the player may choose.</summary>
    public sealed class Language
    {
        public int m_Index;
        public LanguageType m_LanguageType;
    }
}
