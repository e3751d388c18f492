using Network;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// Fight reports decoded into the records of an earlier report: every value must be what the serializer gives for the
/// body alone, whatever the records held before, and the old holders must serve again where the shapes agree.
/// </summary>
public class RecordReuseReaderTests
{
    readonly RecordReuseReader mReader = new();

    /// <summary>The test server's fight reports, the idle loop's rich lineup among them.</summary>
    static readonly Dictionary<string, byte[]> Fights = BattleFixtures.All()
        .Where(f => f.Value.Type == nameof(BattleFightValue)).ToDictionary(f => f.Key, f => f.Value.ToBytes());

    public static TheoryData<string> FightNames() => new(Fights.Keys.Order());

    /// <summary>The serializer's record, encoded again, or the word "fails".</summary>
    static string Serializer(byte[] body)
    {
        try { return Convert.ToHexString(ProtobufCoder.Encode(ProtobufCoder.Decode(body, typeof(BattleFightValue)))!); }
        catch (Exception) { return "fails"; }
    }

    string Reused(byte[] body, object? into)
    {
        try { return Convert.ToHexString(ProtobufCoder.Encode(mReader.Read(body, 0, body.Length, typeof(BattleFightValue), into))!); }
        catch (InvalidDataException) { return "fails"; }
    }

    static BattleFightValue Fresh(string name) => ProtobufCoder.Decode<BattleFightValue>(Fights[name]);

    [Theory]
    [MemberData(nameof(FightNames))]
    public void A_report_read_into_any_other_report_or_into_nothing_reads_as_the_serializer_reads_it(string name)
    {
        var body = Fights[name];
        string expected = Serializer(body);
        Assert.Equal(expected, Reused(body, null));
        foreach (var before in Fights.Keys) Assert.True(expected == Reused(body, Fresh(before)), $"{name} into {before}");
    }

    [Fact]
    public void The_same_report_again_keeps_every_holder_array_and_text()
    {
        var body = Fights[BenchFight];
        var first = (BattleFightValue)mReader.Read(body, 0, body.Length, typeof(BattleFightValue), null);
        var (info, courses, army, user, key) = (first.battleInfo!, first.battleInfo!.result, first.battleInfo.akArmy, first.battleInfo.akObj, first.battleInfo.battle_key);
        var course = courses[^1];
        var hits = course.be_killer_update;
        var again = mReader.Read(body, 0, body.Length, typeof(BattleFightValue), first);
        Assert.Same(first, again);
        Assert.Same(info, first.battleInfo);
        Assert.Same(courses, info.result);
        Assert.Same(army, info.akArmy);
        Assert.Same(user, info.akObj);
        Assert.Same(key, info.battle_key);
        Assert.Same(course, info.result[^1]);
        Assert.Same(hits, course.be_killer_update);
    }

    const string BenchFight = "42-6-courses";

    /// <summary>Bodies the serializer reads as merges or must refuse: two bodies one after the other (a second copy of
    /// every singular record merged into the first, the arrays of both), each cut short at every byte, a field number
    /// no member has, and a member's wire type wrong.</summary>
    public static TheoryData<string, byte[]> OddBodies()
    {
        var data = new TheoryData<string, byte[]>();
        var rich = Fights[BenchFight];
        var plain = Fights["42-6"];
        data.Add("the plain fight after the rich one", [.. rich, .. plain]);
        data.Add("the rich fight after itself", [.. rich, .. rich]);
        for (int cut = 1; cut < plain.Length; cut += 1 + cut / 8) data.Add($"the plain fight cut to {cut} bytes", plain[..cut]);
        data.Add("an unknown varint, fixed and block before the fight", [0xF8, 0x07, 0x96, 0x01, 0xF9, 0x07, 1, 2, 3, 4, 5, 6, 7, 8, 0xFA, 0x07, 0x02, 0x41, 0x42, .. plain]);
        data.Add("an unknown group around a varint", [0xFB, 0x07, 0x08, 0x01, 0xFC, 0x07, .. plain]);
        data.Add("a group never closed", [0xFB, 0x07, 0x08, 0x01]);
        data.Add("a text field given as a varint", [0x1A, 0x02, 0x41, 0x42, 0x18, 0x05]);
        data.Add("a record given as a varint", [0x10, 0x05]);
        data.Add("a block longer than the body", [0x1A, 0x7F, 0x41]);
        data.Add("a negative number in ten bytes", [0x38, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01]);
        data.Add("a text of bytes that are no UTF-8", [0x1A, 0x03, 0xC3, 0x28, 0xFF]);
        return data;
    }

    [Theory]
    [MemberData(nameof(OddBodies))]
    public void An_odd_body_reads_or_fails_as_the_serializer_reads_it_into_nothing_and_into_a_report(string what, byte[] body)
    {
        string expected = Serializer(body);
        Assert.True(expected == Reused(body, null), what + ", into nothing");
        Assert.True(expected == Reused(body, Fresh(BenchFight)), what + ", into the rich fight");
    }

    sealed class TakingRecords : ISocketListener
    {
        public readonly List<BattleFightValue> Taken = [];
        public void OnReceive(SocketProtocol message) => Taken.Add((BattleFightValue)((ASObject)message.Response!)["data"]!);
        public void OnConnected() { }
        public void OnDisconnected() { }
        public void OnSend(SocketProtocol message) { }
        public void OnConnectFailed(int error) { }
        public void OnReceiveFailed(int error) { }
        public void OnLog(string msg) { }
    }

    static (SocketClient, TakingRecords) KeptPair(int held)
    {
        var listener = new TakingRecords();
        var client = new SocketClient(listener);
        client.RegisterProtocol("42-6", typeof(BattleFightValue));
        client.KeepRecordsInTurn("42-6", held);
        return (client, listener);
    }

    /// <summary>The pair's reply number <paramref name="sn"/> + 1 handed to the listener, read as a new decode reads it.</summary>
    static void TakeReply(SocketClient client, TakingRecords listener, int sn, byte[] body)
    {
        client.Receive(ReplyFrame.Build(sn + 1, 42, 6, 0, 2, body));
        client.Update(0);
        Assert.True(Serializer(body) == Convert.ToHexString(ProtobufCoder.Encode(listener.Taken[^1])!), $"reply {sn + 1}");
    }

    /// <summary>The idle loop's pair keeps its records in turn: a reply comes in records given back, never in ones a
    /// handler still holds, and reads as a new decode of its body each time.</summary>
    [Fact]
    public void A_kept_pairs_reply_comes_in_records_given_back_and_never_in_ones_still_held()
    {
        var (client, listener) = KeptPair(held: 1);
        var order = new[] { BenchFight, "42-6", "42-6", BenchFight, "42-6", BenchFight };
        for (int sn = 0; sn < order.Length; sn++)
        {
            TakeReply(client, listener, sn, Fights[order[sn]]);
            // The first two are held; from the third on, the one two replies back is given back as the next comes.
            if (sn >= 1) client.GiveBackRecords("42-6", listener.Taken[sn - 1]);
        }
        client.GiveBackRecords("42-6", new BattleFightValue());
        var t = listener.Taken;
        Assert.NotSame(t[0], t[1]);
        Assert.Same(t[0], t[2]);
        Assert.Same(t[1], t[3]);
        Assert.Same(t[2], t[4]);
        Assert.Equal(2, t.Distinct().Count());
    }

    /// <summary>Handlers holding two reports at once (the last reply, and the encounter still playing the one before)
    /// get the set the next reply needs from the first reply: no later reply pays for one, and the three sets go round
    /// in turn, each reading as a new decode.</summary>
    [Fact]
    public void A_pair_held_two_at_a_time_makes_its_three_sets_at_the_first_reply()
    {
        var (client, listener) = KeptPair(held: 2);
        long afterFirst = 0;
        for (int sn = 0; sn < 8; sn++)
        {
            TakeReply(client, listener, sn, Fights[BenchFight]);
            if (sn == 0) afterFirst = client.DecodeCostOf("42-6").Bytes;
            if (sn >= 2) client.GiveBackRecords("42-6", listener.Taken[sn - 2]);
        }
        var t = listener.Taken;
        Assert.Equal(3, t.Distinct().Count());
        for (int sn = 3; sn < t.Count; sn++) Assert.Same(t[sn - 3], t[sn]);
        Assert.Equal(afterFirst, client.DecodeCostOf("42-6").Bytes);
    }

    [Fact]
    public void A_record_with_a_member_of_a_kind_it_cannot_read_is_refused_by_name()
    {
        var failure = Assert.Throws<NotSupportedException>(() => mReader.Read([], 0, 0, typeof(WithFlag), null));
        Assert.Contains("WithFlag.flag", failure.Message);
    }

    [ProtoBuf.ProtoContract]
    public class WithFlag
    {
        [ProtoBuf.ProtoMember(1)] public bool flag;
    }
}
