using static Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client;

/// <summary>What the equipment popups tell the player when the server refuses them, and what they share around a change.</summary>
internal static class EquipReplies
{
    public static Reply<T> ExplainEquip<T>(this Reply<T> reply)
        where T : HttpResponse.Response => reply.Explain(EquipmentRefusals.Equip);

    public static Reply<T> ExplainLock<T>(this Reply<T> reply)
        where T : HttpResponse.Response => reply.Explain(EquipmentRefusals.Lock);

    public static Reply<T> ExplainSale<T>(this Reply<T> reply)
        where T : HttpResponse.Response => reply.Explain(EquipmentRefusals.Sale);

    public static Reply<T> ExplainRelease<T>(this Reply<T> reply)
        where T : HttpResponse.Response => reply.Explain(EquipmentRefusals.Release);

    /// <summary>Starts the gear-score notice of a change to a play type's set.</summary>
    public static void NoteScoreBefore(EquipmentPlayType aPlayType, bool aNamesPlayType = true) =>
        zelGlobalData.ms_GearScoreAlarmData.Start(aPlayType, aNamesPlayType);

    public static void ShowScoreAfter(EquipmentPlayType aPlayType)
    {
        zelGlobalData.ms_GearScoreAlarmData.After(aPlayType);
        zelMainSystem.ShowGearScoreAlarmPopup();
    }

    /// <summary>Rebuilds the equipment screen in its browsing state, which also lifts the input lock.</summary>
    public static void RefreshEquipMain() =>
        Windows.Bound<zelGUILogic_EquipMain>()?.DoShow(zelGUILogic_EquipMain.LabState.Common, "", true, default);

    public static void DressLobbyPilot()
    {
        if (zelLobbyMain.InstanceOrNull is { } lobby)
            lobby.StartRoutine(lobby.UpdateCharacter());
    }

    public static void PlaySound(SoundGameState aSound) => zelSoundSystem.InstanceOrNull?.PlayUISoundEffect(aSound);

    /// <summary>The play type whose set the equipment screen shows; the Episode set until it shows one.</summary>
    public static EquipmentPlayType ShownPlayType =>
        Windows.Get<zelGUILogic_EquipMain>()?.m_EquipmentPlayType is { } shown and not EquipmentPlayType.None
            ? shown
            : EquipmentPlayType.Episode;

    /// <summary>Lets a lock change through at most once in this many seconds.</summary>
    public const float LockGuardSeconds = 2;
}
