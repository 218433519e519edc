/*
 * Sends sample bodies through HttpJson and back, requests in one test and replies in the other,
 * and compares the text exactly. Each case pairs a record type with a body, and the type is what
 * finds the command to read with. Because absent keys are written with their defaults, as 0 for a
 * number, a surplus number key in a record shows up as well.
 */
namespace Ironlark.Protocol.Tests;

/// <summary>
/// Bodies as the API writes them, with keys in their order. Reading and writing one again must give the same text: a
/// misspelt key is dropped on reading, and a key declared out of place moves on writing.
/// </summary>
public class RecordTextTests
{
    /// <summary>
    /// Key order differs between similar requests and cannot be copied from one to another:
    /// EquipmentEquip has slot before play_type, EquipmentRelease after it. Quotes matter too. An
    /// index is quoted only when a double cannot hold it, as with 9007199254740993, so the small
    /// but quoted equip_idx "1203" has to be declared as text to come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(HttpRequest.PlayOutpostStart),
        """{"token":7,"user_idx":42,"stage_idx":30101,"character_type":2}"""
    )]
    [InlineData(
        typeof(HttpRequest.PlayEpisodePass1),
        """{"token":7,"user_idx":42,"character_type":2,"episode_idx":101,"booster_list":[10002,10032]}"""
    )]
    [InlineData(
        typeof(HttpRequest.EquipmentEquip),
        """{"token":7,"user_idx":42,"character_type":2,"slot":6,"play_type":1,"equip_idx":"1203"}"""
    )]
    [InlineData(
        typeof(HttpRequest.EquipmentRelease),
        """{"token":7,"user_idx":42,"character_type":2,"play_type":3,"slot":12}"""
    )]
    [InlineData(typeof(HttpRequest.PvpPositionSet), """{"token":7,"user_idx":42,"position":2,"drone_id":5}""")]
    [InlineData(typeof(HttpRequest.MissionEventInit), """{"token":7,"user_idx":42,"group_id":3,"mission_id":9001}""")]
    [InlineData(
        typeof(HttpRequest.HonorFirstCharacter),
        """{"token":7,"user_idx":42,"other_idx":43,"other_type":3,"play_type":2}"""
    )]
    [InlineData(
        typeof(HttpRequest.ShipEnemyDrone),
        """{"token":7,"user_idx":42,"target_idx":43,"target_type":4,"drone_list":[11,12]}"""
    )]
    [InlineData(
        typeof(HttpRequest.ClanMemberRaegisterApply),
        """{"token":7,"user_idx":42,"req_user_idx":"9007199254740993","apply":2}"""
    )]
    [InlineData(
        typeof(HttpRequest.TargetEquipmentInfo),
        """{"token":7,"user_idx":42,"target_idx":43,"equip_idx":"88"}"""
    )]
    public void RequestsKeepTheirKeysAndOrder(Type record, string body) =>
        Assert.Equal(body, HttpJson.Write(HttpJson.ReadRequest(HttpCommand.Of(record), body)));

    /// <summary>
    /// The two inventory replies show why each record needs its own case: InventorySelect puts
    /// option and socket before the awaken keys, InventoryGacha puts them after. Other values guard
    /// the types: rank -1 needs a signed number, rank_percent 12.5 a fractional one, and an empty
    /// notice or list must come back empty, not null.
    /// </summary>
    [Theory]
    [InlineData(
        typeof(HttpResponse.InventorySelect),
        """
            {"result_code":0,"token":3,"result":[{"item_type":8,"item_id":1203,"amount":1,"item_idx":"77",
            "option":[{"position":4,"index":2,"value":9}],"socket":[{"socket_idx":1,"socket_type":2,"chip_id":0}],
            "awaken_type":1,"awaken_level":2}]}
            """
    )]
    [InlineData(
        typeof(HttpResponse.InventoryGacha),
        """
            {"result_code":0,"token":3,"result":[{"item_type":8,"item_id":1203,"amount":1,"item_idx":"77",
            "awaken_type":1,"awaken_level":2,"option":[],"socket":[]}],"bonus":{"item_type":5,"item_id":62102,
            "amount":1,"awaken_type":0,"awaken_level":0}}
            """
    )]
    [InlineData(
        typeof(HttpResponse.ShipDefenceReady),
        """
            {"result_code":0,"token":3,"clan_name":"Iron","result":[{"ship_id":5,"level":10,"position_slot":1,
            "skill_list":[2],"drone_list":[11,12]}]}
            """
    )]
    [InlineData(
        typeof(HttpResponse.ClanSearchList),
        """
            {"result_code":0,"token":3,"clan_offset":20,"result":[{"clan_idx":9,"name":"Iron","level":2,
            "contribution_week":50,"join_type":1,"join_level":10,"now":4,"skin":1,"symbol":2,"notice":"",
            "rank":-1,"pre_rank":-1,"is_apply":0}]}
            """
    )]
    [InlineData(
        typeof(HttpResponse.DroneList),
        """
            {"result_code":0,"token":3,"result":[{"before_level":4,"before_exp":10,"drone_id":1203,"level":5,"exp":20,
            "rank_level":1,"part1":1,"part2":2,"part3":3,"skill1":1,"skill2":0,"skill3":0,"skill4":0,"skill5":0,
            "skill6":0}]}
            """
    )]
    [InlineData(
        typeof(HttpResponse.Vs1Info),
        """
            {"result_code":0,"token":3,"result":{"point":30,"win":4,"lose":2,"streak":1,"season":7,"rank":12,
            "rank_percent":12.5,"score":1500}}
            """
    )]
    public void RepliesKeepTheirKeysAndOrder(Type record, string body)
    {
        // The samples are wrapped to fit the source, but the writer puts everything on one line,
        // so the breaks must go before the texts can match. They stand between keys, so no value
        // changes. Single then throws unless exactly one command has this response type, which a
        // new case must satisfy.
        var flat = body.ReplaceLineEndings("");
        var command = HttpCommand.All.Single(command => command.Response == record);
        Assert.Equal(flat, HttpJson.Write(HttpJson.ReadResponse(command, flat)));
    }
}
