using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>A raid room's chat line. It travels as JSON, so the names and their order are fixed.</summary>
    public sealed class RaidChattingData
    {
        public RaidChattingType m_RaidChattingType;
        public RaidChaatingTextType m_RaidChattingTextType;
        public ulong m_UserIdx;
        public int m_CharacterType;
        public string m_UserNickname = "";
        public string m_Message = "";
        public int m_RaidChattingTextTypeIdx;

        public string Encode() => JsonSerializer.Serialize(this, RaidChatJson.Default.RaidChattingData);

        /// <summary>The text comes from another player, so it may be anything.</summary>
        public static RaidChattingData? Decode(string aText)
        {
            try
            {
                return JsonSerializer.Deserialize(aText, RaidChatJson.Default.RaidChattingData);
            }
            catch (JsonException)
            {
                return null;
            }
        }
    }

    public static List<RaidChattingData> ms_RaidChattingData = [];

    /// <summary>Where in a raid the player is when a room's chat line arrives.</summary>
    public enum RaidRoom
    {
        Waiting,
        Loading,
        Battle,
    }

    /// <summary>Raised when a raid room's chat line arrives, with where in the raid the player is.</summary>
    public static readonly StateEvent<(RaidRoom Room, RaidChattingData Line)> RaidChatLineArrived = new();

    /// <summary>Sends a line to the room; it comes back in the last argument only if it could be sent.</summary>
    public static void Send_RaidChatting(
        RaidChattingType aRaidChattingType,
        RaidChaatingTextType aRaidChaatingTextType,
        string aMessage,
        int aIndex,
        out RaidChattingData? aSendRaidChattingData
    )
    {
        var line = new RaidChattingData
        {
            m_RaidChattingType = aRaidChattingType,
            m_RaidChattingTextType = aRaidChaatingTextType,
            m_UserIdx = ms_UserIdx,
            m_UserNickname = ms_Nickname,
            m_Message = aMessage,
            m_RaidChattingTextTypeIdx = aIndex,
        };
        aSendRaidChattingData = TCPObject.Instance.m_TCPGame.Send_R_ROOM_CHAT_REQ(line.Encode()) ? line : null;
    }

    public static void ParseRaidChattingData(pn.RRoomChatNoti aRRoomChatNoti)
    {
        if (
            RaidChattingData.Decode(aRRoomChatNoti.message ?? "")
            is not { m_RaidChattingType: RaidChattingType.Normal } line
        )
            return;

        line.m_UserIdx = aRRoomChatNoti.user_idx;
        RaidRoom? room = zelMainSystem.Instance.m_GameState switch
        {
            GameState.RaidReal_Ingame => RaidRoom.Battle,
            GameState.RaidReal_LoadingGame => RaidRoom.Loading,
            GameState.RaidReal_UserRoom => RaidRoom.Waiting,
            _ => null,
        };
        if (room is { } shown)
            RaidChatLineArrived.Raise((shown, line));
    }
}

// Generated rather than reflected: the reflecting serializer keeps every type it has seen for good.
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(zelGlobalData.RaidChattingData))]
internal sealed partial class RaidChatJson : JsonSerializerContext;
