using static Ironlark.Client.ChainStep;
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client;

// The pilots who are not selected, of whom the client keeps only what the character select shows.
public sealed partial class HttpObject
{
    private const string EmptySlot = "0";

    /// <summary>
    /// The same download for the lobby's change of pilot, which fetches only the gear, skills, costumes and looks. A
    /// refusal ends it with the lobby's own popups and the input lock lifted, and the player stays in the lobby: there
    /// is no retry, as there is while signing in, where nothing works until all of it is loaded.
    /// </summary>
    public static void LoadOtherPilotsFromLobby(Refusals aRefusals, Action aThen)
    {
        var others = ms_CharacterList.ConvertAll(pilot => pilot.character_type).FindAll(type => type != Pilot);
        ForgetOtherPilots();
        RequestChain
            .Of(others.SelectMany(type => LoadOtherPilot(type, aPlayLists: false)))
            .Explain(aRefusals)
            .LiftsLockWhenRefused()
            .Start(aThen);
    }

    /// <summary>
    /// Lists the pilot only when all of it has arrived: a download that broke off would otherwise leave a half record,
    /// which the next loading takes for a pilot already loaded and never fills.
    /// </summary>
    /// <param name="aPlayLists">Also fetch the outposts, supply base, drones and drone missions, which signing
    /// in needs; the lobby's pilot change asks only for the gear, skills, costumes and looks.</param>
    private static IEnumerable<ChainStep> LoadOtherPilot(int type, bool aPlayLists)
    {
        var pilot = new SubCharList { m_CharacterType = type };
        yield return Ask<EquipmentListSlots>(
            then => Net.Send_EquipmentListSlots(type, (int)EquipmentPlayType.Episode, then),
            reply => pilot.m_EquipmentListSlots = reply.result
        );
        var worn = pilot.m_EquipmentListSlots.ConvertAll(slot => slot.equip_idx).FindAll(index => index != EmptySlot);
        // A pilot who wears nothing has no pieces whose details could be asked for. One who wears some has each kind
        // of detail asked at least once, also where her pieces came back empty.
        if (worn.Count > 0)
        {
            yield return Items(pilot, worn);
            foreach (
                var step in Options(pilot)
                    .Concat(Sockets(pilot))
                    .Concat(Awakenings(pilot, aEvenForNone: true))
                    .Concat(BeyondSlots(pilot))
            )
                yield return step;
        }

        yield return Ask<SkillList>(
            then => Net.Send_SkillList(type, (int)SkillPlayType.Episode, then),
            reply => pilot.m_SkillList_Episode = reply.result
        );
        if (aPlayLists)
            foreach (var step in PlayLists(pilot))
                yield return step;
        yield return Ask<CostumeList>(
            then => Net.Send_CostumeList(type, then),
            reply => pilot.m_CostumeList = reply.result
        );
        if (aPlayLists)
            yield return Ask<DroneMissionList>(
                then => Net.Send_DroneMissionList(type, then),
                reply => pilot.m_DroneMissionList = reply.result
            );
        yield return Ask<CharacterCustomInfo>(
            then => Net.Send_CharacterCustomInfo(type, then),
            reply => pilot.m_CustomizingList = reply.result
        );
        StoreOtherPilot(pilot);
    }

    private static IEnumerable<ChainStep> PlayLists(SubCharList pilot)
    {
        var type = pilot.m_CharacterType;
        yield return Ask<PlayOutpostList>(
            then => Net.Send_PlayOutpostList(type, then),
            reply => pilot.m_OutpostInfo = reply.result
        );
        yield return Ask<PlaySupplyList>(
            then => Net.Send_PlaySupplyList(type, then),
            reply => pilot.m_SupplyInfo = reply.result
        );
        yield return Ask<DroneList>(then => Net.Send_DroneList(type, then), reply => pilot.m_DroneList = reply.result);
    }
}
