using Network;

namespace Game.Tests.Framework.Net;

/// <summary>A protocol-buffer body of tiny empty records, each two bytes on the wire and a whole record in memory:
/// decoding is refused once its budget is spent, and never allocates far past it.</summary>
public sealed class DecodeBudgetTests
{
    static byte[] Army(int cards)
    {
        // A report whose attacking army is that many empty cards (field 3 of the battle block, field 2 of the report).
        var info = new byte[cards * 2];
        for (int i = 0; i < cards; i++) info[i * 2] = 3 << 3 | 2;
        var fight = new List<byte> { 2 << 3 | 2 };
        fight.AddRange(Varint(info.Length));
        fight.AddRange(info);
        return [.. fight];
    }

    static IEnumerable<byte> Varint(int value)
    {
        for (; value >= 0x80; value >>= 7) yield return (byte)(value | 0x80);
        yield return (byte)value;
    }

    [Fact]
    public void A_body_of_empty_records_past_the_budget_is_refused_before_the_budget_is_overrun()
    {
        var body = Army(4_000_000);
        ProtobufCoder.Decode(Army(1), typeof(BattleFightValue));
        long before = GC.GetAllocatedBytesForCurrentThread();

        var refused = Assert.Throws<InvalidDataException>(() => ProtobufCoder.Decode(body, typeof(BattleFightValue)));

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Contains("more than the limit of " + ProtobufCoder.MaxDecodedBytes, refused.Message);
        // One record, or one growth of the list being filled, past the budget at most.
        Assert.True(allocated < ProtobufCoder.MaxDecodedBytes * 9 / 8, $"{allocated >> 20} MB allocated");
    }

    [Fact]
    public void A_body_within_the_budget_decodes_whole()
    {
        var report = (BattleFightValue)ProtobufCoder.Decode(Army(10_000), typeof(BattleFightValue));

        Assert.Equal(10_000, report.battleInfo!.akArmy.Length);
    }
}
