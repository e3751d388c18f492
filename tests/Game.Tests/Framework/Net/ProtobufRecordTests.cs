/*
 * Checks the record classes against protocol-buffer bytes, calling ProtobufCoder directly, with no
 * connection and no shared state. Some tests decode hand-written hex, which Bytes turns into an
 * array, and compare members; others encode a record and compare the hex, or decode it again. Only
 * the literal bytes pin a field number: a round trip would still pass if a number changed, since
 * both directions use the same record class.
 */
using Network;

namespace Game.Tests.Framework.Net;

/// <summary>The records decoded from protocol-buffer replies keep the server's field numbers and wire types.</summary>
public class ProtobufRecordTests
{
    /// <summary>
    /// Convert.FromHexString throws on blanks, so the spaces that set the fields apart are taken
    /// out first.
    /// </summary>
    static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    [Fact]
    public void A_reward_reads_its_text_kind_from_field_3_and_its_count_from_field_5()
    {
        // field 3 "exp", field 5 = 120, field 2 = 9, field 4 = 2, field 1 = 6
        var value = ProtobufCoder.Decode<ResourceValue>(Bytes("1A 03 65 78 70  28 78  10 09  20 02  08 06"));
        Assert.Equal((6, 9, 2, 120L, "exp"), (value.tid, value.bid, value.id, value.num, value.ctype));
    }

    [Fact]
    public void A_negative_int32_travels_as_a_ten_byte_varint_both_ways()
    {
        // -1 is widened to 64 bits: nine bytes of seven bits cover 63 of them, and the closing 01
        // carries the last.
        Assert.Equal("08FFFFFFFFFFFFFFFFFF01", Convert.ToHexString(ProtobufCoder.Encode(new ActionResult { status = -1 })!));
        Assert.Equal(-1, ProtobufCoder.Decode<ActionResult>(Bytes("08 FF FF FF FF FF FF FF FF FF 01")).status);
    }

    [Fact]
    public void Unknown_fields_of_every_wire_type_are_skipped()
    {
        // field 99 varint, field 98 fixed64, field 97 length-delimited, field 96 fixed32, then result = 1
        var value = ProtobufCoder.Decode<ActionResult>(Bytes(
            "98 06 05  91 06 0102030405060708  8A 06 02 AA BB  85 06 01020304  10 01"));
        // result stands last in the bytes, so a skip of the wrong length would lose it. A tag is
        // number * 8 + wire type: 99 * 8 + 0 = 792, written 98 06.
        Assert.Equal(1, value.result);
    }

    [Fact]
    public void A_course_without_updates_has_two_empty_update_lists_and_repeats_are_one_entry_each()
    {
        var course = ProtobufCoder.Decode<BattleCourseValue>(Bytes("28 02"));
        Assert.Equal(2, course.round);
        Assert.Empty(course.killer_update);
        Assert.Empty(course.be_killer_update);

        var fight = new BattleFightValue { rewardInfo = [new ResourceValue { id = 1 }, new ResourceValue { id = 2 }] };
        // Two separate field-4 entries, never one packed block.
        Assert.Equal("22022001" + "22022002", Convert.ToHexString(ProtobufCoder.Encode(fight)!));
    }

    [Fact]
    public void A_whole_fight_reply_reads_back_with_its_nested_records()
    {
        var fight = new BattleFightValue
        {
            actionResult = new ActionResult { result = 1 },
            battleInfo = new BattleInfoValue
            {
                akObj = new BattleUserValue { userid = "7", power = 1L << 40 },
                dfArmy = [new BattleCardValue { hero_id = 3, hp = -5 }],
                result = [new BattleCourseValue { be_killer_update = [new BattleActionValue { killNum = -20, isDie = "Y" }] }],
                battle_first = 1,
            },
            hellreward = new BattleHellRewardValue { reward = [new BattleHellRewardInfoValue { star = 3 }] },
            kill_hp = 1L << 33,
        };
        // The shifted values do not fit in 32 bits, so a member narrowed to int would fail here.
        var back = ProtobufCoder.Decode<BattleFightValue>(ProtobufCoder.Encode(fight)!);
        Assert.Equal(1L << 40, back.battleInfo!.akObj!.power);
        Assert.Equal(-5, back.battleInfo.dfArmy.Single().hp);
        Assert.Equal(-20, back.battleInfo.result.Single().be_killer_update.Single().killNum);
        Assert.Equal(3, back.hellreward!.reward.Single().star);
        Assert.Equal(1L << 33, back.kill_hp);
    }

    [Fact]
    public void The_team_battle_and_idle_records_use_their_field_numbers()
    {
        // BattleTeamFightValue field 2 -> teamInfo; BattleTeamInfoValue field 6 -> battleRoundInfo;
        // BattleTeamRoundValue field 3 = winSide 1, field 2 = "k".
        var team = ProtobufCoder.Decode<BattleTeamFightValue>(Bytes("12 07 32 05 18 01 12 01 6B  30 02"));
        // The outer block is 7 bytes long and ends at 6B, so 30 02 belongs to the outer record:
        // its field 6 is win, not battleRoundInfo.
        Assert.Equal(2, team.win);
        Assert.Equal((1, "k"), (team.teamInfo!.battleRoundInfo.Single().winSide, team.teamInfo.battleRoundInfo[0].battleKey));

        // 8B AC 28 holds seven bits a byte, lowest first: 11 + 44 * 128 + 40 * 16384 = 661003.
        var idle = ProtobufCoder.Decode<HandUpBattleListValue>(Bytes("0A 02 10 01  10 8B AC 28  18 1E  28 05"));
        Assert.Equal((1, 661003, 30, 5), (idle.actionResult!.result, idle.gid, idle.ctime, idle.hgbox));
    }
}
