/*
 * Tests the text that pn_serializer.Describe makes of a record: the exact layout for three chosen
 * messages, then the masking of the token for each type in SampleRecords.Types.
 */
using pn;

namespace Ironlark.Protocol.Tests;

public class DescribeTests
{
    [Fact]
    public void A_message_lists_its_fields_and_masks_its_token()
    {
        // The message id is left out of the text, and each field is led by a tab.
        Assert.Equal(
            "\t peer_idx: 1\t user_idx: 2\t token: ***",
            pn_serializer.Describe(
                new AgentAuthReq
                {
                    peer_idx = 1,
                    user_idx = 2,
                    token = 12345,
                }
            )
        );
        // The one entry of character_custom is followed by a comma although none comes after it,
        // and empty lists print as [].
        Assert.Equal(
            "\t user_idx: 7\t user_info: {\t user_idx: 0\t nickname: ab\t character_type: 0"
                + "\t character_custom: [{\t custom_type: 1\t custom_idx: 2 }, ]\t character_level: 0\t vs1_score: 0"
                + "\t user_stat: []\t equipment_list: []\t drone_list: []\t skill_list: [] }",
            pn_serializer.Describe(
                new AgentVS1MatchNoti
                {
                    user_idx = 7,
                    user_info = new()
                    {
                        nickname = "ab",
                        character_custom =
                        {
                            new() { custom_type = 1, custom_idx = 2 },
                        },
                    },
                }
            )
        );
        Assert.Equal("\t data: 3 bytes", pn_serializer.Describe(new VS1PlayData { data = [1, 2, 3] }));
    }

    [Fact]
    public void No_record_shows_a_token()
    {
        // A fixed seed repeats the same sample values on every run.
        var random = new Random(3);
        foreach (Type type in SampleRecords.Types)
        {
            SocketRecord record = SampleRecords.Make(type, random);
            // Types without a token property skip the assignment and are still described.
            type.GetProperty("token")?.SetValue(record, 987_654_321);
            Assert.DoesNotContain("987654321", pn_serializer.Describe(record));
        }
    }
}
