/*
 * Pays out what episode clears have built up in EpisodeProgress. Star rewards are steps of an act
 * that are reached and then remembered in ClaimedStars, so each is paid once and the stars stay.
 * Clear points are a balance that each purchase lowers. The two listing methods show the same
 * records to the client.
 */
namespace Ironlark.Server;

/// <summary>The rewards for stars and clear points. Both arrive by mail, since the client books neither.</summary>
[Commands]
internal static class EpisodeRewardCommands
{
    public static HttpResponse.PlayEpisodeStarList ClaimedStars(Pilot pilot, HttpRequest.PlayEpisodeStarList _) =>
        new() { result = pilot.Get<EpisodeProgress>().ClaimedStars.ConvertAll(one => one.ToWire()) };

    public static void ClaimStars(Pilot pilot, HttpRequest.PlayEpisodeStarReward request)
    {
        var (act, stars) = (request.act_id, request.star);
        var progress = pilot.Get<EpisodeProgress>();
        var stages = pilot.Tables.Where<StageRow>(stage => stage.IsEpisode && stage.Division == act);
        var lines = pilot.Tables.Where<StarRewardRow>(row => row.Division == act && row.StarCount == stars);
        Require(stages.Count > 0, Code.NONE_ACT_OR_EPISODEID);
        // The number must equal a step in the table exactly; a number between two steps has no
        // lines and is refused.
        Require(lines.Count > 0, Code.STAR_COUNT_ERROR_REWARD);
        Require(!progress.ClaimedStars.Any(step => step.act_id == act && step.star == stars), Code.ALREADY_GET_REWARD);
        // Adds up the best stars of the act's stages, an uncleared one counting 0: stages with 3,
        // 2 and none give 5, enough for a step of 5 but not of 6.
        Require(stages.Sum(stage => progress.Stars.GetValueOrDefault(stage.Index)) >= stars, Code.LACK_STAR_COUNT);

        progress.ClaimedStars.Add(new() { act_id = act, star = stars });
        // A step may have several reward lines, and each becomes its own mail.
        foreach (var line in lines)
            pilot.SendMail(new Reward(line.RewardType, line.RewardId, line.Amount), line.RewardTitleString);
    }

    public static HttpResponse.PlayEpisodePointList ClearPoints(Pilot pilot, HttpRequest.PlayEpisodePointList _)
    {
        var points = pilot.Get<EpisodeProgress>().ClearPoints;
        return new()
        {
            result =
            [
                .. points.Select(row => new HttpResponse.PlayEpisodePointList.Result
                {
                    type = row.Key,
                    clear_point = row.Value,
                }),
            ],
        };
    }

    public static void SpendClearPoints(Pilot pilot, HttpRequest.PlayEpisodePointReward request)
    {
        var progress = pilot.Get<EpisodeProgress>();
        var offer = pilot.Tables.Find<ClearRewardRow>(row => row.Index == request.reward_id);
        Require(offer != null, Code.NONE_REWARDINFO);
        Require(progress.ClearPoints.GetValueOrDefault(offer.Type) >= offer.ClearPoint, Code.LACK_POINT);
        // Spending is adding a negative amount: 30 points less an offer of 20 leave 10. No claim
        // is recorded, so the offer can be bought again while the points last.
        progress.AddClearPoints(offer.Type, -offer.ClearPoint);
        pilot.SendMail(new Reward(offer.RewardType, offer.RewardId, offer.Amount), offer.ShopNameString);
    }
}
