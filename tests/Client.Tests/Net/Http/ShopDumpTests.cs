/*
 * Prints purchase, stock list and lotto replies and compares the lines gathered in the inherited
 * m_lines with exact text. Several replies are printed twice, once filled and once without their
 * main list, to show what remains when the list is missing. One expected list covers the prints of
 * a whole test, so a line too many, too few or out of order fails it. Some lines, such as
 * headings, bracketed inner rows and the free list, carry no masked token, and the expected text
 * keeps that difference.
 */
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The developer dump of the shop and lotto replies.</summary>
public sealed class ShopDumpTests : DumpTest
{
    [Fact]
    public void Shop_purchases_tell_what_was_got_by_kind_id_amount_and_index_and_the_free_list_has_no_token()
    {
        // The awaken values and the option row are there to be left out: the expected line for
        // this item ends with item_idx 77 and the token, and no Option line follows it.
        GrantedItem Sword() =>
            new()
            {
                item_type = 8,
                item_id = 100101,
                amount = 1,
                item_idx = "77",
                awaken_type = 2,
                awaken_level = 1,
                option =
                [
                    new()
                    {
                        position = 1,
                        index = 3,
                        value = 40,
                    },
                ],
                socket = [],
            };
        new ShopNormalBuy
        {
            token = 7,
            result =
            [
                new()
                {
                    // skill_list is filled but not told; the expected line goes from item_idx 90
                    // straight to the token.
                    item_type = 23,
                    item_id = 4,
                    amount = 1,
                    item_idx = "90",
                    skill_list = [new() { slot = 1, skill_id = 9 }],
                },
            ],
            bonus = new() { item_type = 1, amount = 10 },
        }.Print();
        // Both purchases carry the same bonus, this one without a result, and the expected list
        // has one bonus line for the two. In that line the unset item_id reads 0 and the unset
        // item_idx leaves nothing after its colon.
        new ShopNormalBuy
        {
            token = 7,
            bonus = new() { item_type = 1, amount = 10 },
        }.Print();
        new ShopFreeBuy { token = 7, result = [Sword()] }.Print();
        // This row is the only one here whose line ends with its last field, last_time, instead of
        // the masked token.
        new ShopFreeList
        {
            token = 7,
            result =
            [
                new()
                {
                    shop_idx = 3,
                    shop_count = 2,
                    last_time = "2026-12-30 10:00:00",
                },
            ],
        }.Print();

        Assert.Equal(
            [
                "\t\t item_type : 23\t item_id : 4\t amount : 1\t item_idx : 90\t token : ***",
                "\t\t bonus item_type : 1\t bonus item_id : 0\t bonus amount : 10\t bonus item_idx : \t token : ***",
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : 77\t token : ***",
                "\t\t shop_idx : 3\t shop_count : 2\t last_time : 2026-12-30 10:00:00",
            ],
            m_lines
        );
    }

    [Fact]
    public void The_special_shop_and_the_package_list_tell_their_inner_rows_in_brackets()
    {
        // refresh_count is set to 2 but is absent from the expected line, which tells group_id and
        // the slots, with a comma after the last one too.
        new ShopBlackList
        {
            token = 7,
            group_id = 3,
            refresh_count = 2,
            slot_list = [1, 6],
        }.Print();
        // Without slot_list this reply writes nothing: the only line for group 3 is the one with
        // the slots [1, 6, ].
        new ShopBlackList { token = 7, group_id = 3 }.Print();
        // The refresh has no slots either, yet its group_id is told, unlike that of the list reply
        // above.
        new ShopBlackRefresh
        {
            token = 7,
            group_id = 4,
            refresh_count = 1,
        }.Print();
        new ShopBlackBuy
        {
            token = 7,
            result = new()
            {
                item_type = 8,
                item_id = 100101,
                amount = 1,
                item_idx = "77",
                awaken_type = 2,
                option =
                [
                    new()
                    {
                        // Here the option row does get a line, in brackets after the item and
                        // without a token. awaken_type and the one socket are filled too and must
                        // stay out.
                        position = 1,
                        index = 3,
                        value = 40,
                    },
                ],
                socket = [new() { socket_idx = 1 }],
            },
        }.Print();
        new ShopPackageList
        {
            token = 7,
            result =
            [
                new()
                {
                    // package_group is the one field of this row that the expected line leaves
                    // out; every other plain field is told in the order set here.
                    order = 1,
                    package_name = "Starter",
                    package_id = 5,
                    package_group = 1,
                    image_path = "p",
                    image_name = "n",
                    buy_count = 1,
                    start_time = "s",
                    end_time = "e",
                    detail_list =
                    [
                        new()
                        {
                            // The detail row follows its package on a line of its own that opens
                            // with DetailList and has no token. It shares labels such as
                            // package_id with its package, so the values differ (6 against 5) to
                            // show which row was told.
                            package_id = 6,
                            package_order = 1,
                            package_name = "Step",
                            image_path = "p2",
                            image_name = "n2",
                            buy_count = 1,
                            condition_type = 11,
                            condition_count = 3,
                        },
                    ],
                },
            ],
        }.Print();

        Assert.Equal(
            [
                "\t\t group_id : 3\t slot_list : [1, 6, ]\t token : ***",
                "\t\t group_id : 4\t token : ***",
                "\t\t item_type : 8\t item_id : 100101\t amount : 1\t item_idx : 77\t token : ***",
                "Option [position : 1\t index : 3\t value : 40]",
                "\t\t order : 1\t package_name : Starter\t package_id : 5\t image_path : p\t image_name : n"
                    + "\t buy_count : 1\t start_time : s\t end_time : e\t token : ***",
                "DetailList [package_id : 6\t package_order : 1\t package_name : Step\t image_path : p2"
                    + "\t image_name : n2\t buy_count : 1\t condition_type : 11\t condition_count : 3]",
            ],
            m_lines
        );
    }

    [Fact]
    public void A_lotto_seasons_money_and_numbers_are_told_under_headings_and_a_purchase_ends_with_the_next_season()
    {
        // One reply gives five lines: the result row, then the heading Money with its row, then
        // the heading Value_List with the bare list. The headings and the bare list have no token,
        // while the money row does.
        new LottoHistoryPrev
        {
            token = 7,
            result = [new() { auto = 1, values = [3, 9] }],
            money = [new() { order = 1, money = 500 }],
            value_list = [3, 4],
        }.Print();
        new LottoHistoryHonor
        {
            token = 7,
            result =
            [
                new()
                {
                    order = 2,
                    nickname = "Vex",
                    count = 1,
                },
            ],
        }.Print();
        new LottoShopBuy
        {
            token = 7,
            next_season = 4,
            result =
            [
                new()
                {
                    item_type = 36,
                    item_id = 0,
                    amount = 1,
                },
            ],
        }.Print();
        // Both purchases name season 4, but the expected list has a single next_season line for
        // the two, after the item row.
        new LottoShopBuy { token = 7, next_season = 4 }.Print();
        new LottoInfo
        {
            token = 7,
            season_idx = 3,
            result = new()
            {
                gather_money = 5000,
                start_date = "s",
                end_date = "e",
                raffle_date = "r",
            },
        }.Print();
        // season_idx is told at the end of the result's line, so without a result it is not told
        // at all and this print adds nothing.
        new LottoInfo { token = 7, season_idx = 3 }.Print();

        Assert.Equal(
            [
                "\t\t auto : 1\t values : [3, 9, ]\t token : ***",
                "Money    >>",
                "\t\t order : 1\t money : 500\t token : ***",
                "Value_List    >>",
                "[3, 4, ]",
                "\t\t order : 2\t nickname : Vex\t count : 1\t token : ***",
                "\t\t item_type : 36\t item_id : 0\t amount : 1\t token : ***",
                "\t\t next_season : 4\t token : ***",
                "\t\t gather_money : 5000\t start_date : s\t end_date : e\t raffle_date : r\t season_idx : 3\t token : ***",
            ],
            m_lines
        );
    }
}
