/*
 * Gives damaged socket frames, archives, protocol-buffer bodies and templates to the decoders and
 * checks both the outcome and the bytes allocated. Some inputs are forged by hand; the others are
 * made from a valid one by Mutate or MutateTemplate, round after round. The decoding under test
 * runs inside Allocated, where the mutation tests also catch the errors they accept, so another
 * exception type fails them. A test's random draws form one sequence, so adding or moving a draw
 * changes the rounds after it.
 */
using System.Buffers.Binary;
using System.Text;
using Game.Tests.Framework.Configuration;
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Network;
using Platform.Hosting;
using Platform.Templates;
using TestServer;
using TestServer.Content;

namespace Game.Tests.Framework;

/// <summary>
/// Inputs that declare more than they carry: each fails cleanly, at once, with a small
/// allocation, measured on the decoding thread. The mutation rounds are seeded, so a failure
/// names a round that can be replayed.
/// </summary>
public sealed class ForgedInputTests : IDisposable
{
    /// <summary>
    /// Lies far below the 255 MB to 4 GB that the hand-forged lengths claim, so a decoder that
    /// reserves memory by declared length goes over it.
    /// </summary>
    const long Limit = 16L * 1024 * 1024;
    /// <summary>
    /// The mutation tests add 0, 1 or 2 to it, so their sequences differ and do not depend on the
    /// order in which the tests run.
    /// </summary>
    const int Seed = 20261227;

    readonly HeadlessHost mHost;
    readonly TempFolder mTemp = new("forged-tests");

    public ForgedInputTests()
    {
        TestDialog.RegisterKinds();
        mHost = new HeadlessHost();
        mHost.LoadScene("Main", _ => { });
        Directory.CreateDirectory(mTemp.Path);
    }

    public void Dispose()
    {
        mHost.Dispose();
        mTemp.Dispose();
    }

    /// <summary>
    /// The runtime's counter is not lowered by garbage collection, so the difference is the total
    /// allocated, not the peak. The action must decode on the calling thread and handle its own
    /// errors, since an escaping exception leaves no figure to return.
    /// </summary>
    static long Allocated(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_forged_nested_protocol_buffer_length_in_a_frame_is_a_skipped_frame_and_the_next_one_arrives()
    {
        var listener = new RecordingListener();
        var client = new SocketClient(listener);
        client.RegisterProtocol("4-2", typeof(BattleFightValue));
        // Field 4 claims 4 GB, and inside it field 3 claims 2 GB: twelve bytes in all.
        var forged = ReplyFrame.Build(1, 4, 2, 0, 2, Convert.FromHexString("22FFFFFFFF0F1AC7FFFFFF07"));
        var good = ReplyFrame.Build(2, 4, 2, 0, new BattleFightValue { win = 1 }, BodyFormat.Protobuf);
        // Warm the serializer's model for the record type, which is built once per process.
        ProtobufCoder.Decode(ProtobufCoder.Encode(new BattleFightValue())!, typeof(BattleFightValue));

        // One buffer holds both frames, so the client has to find the start of the second after
        // giving up on the first. The updates below are outside the measurement.
        long allocated = Allocated(() => client.Receive([.. forged, .. good]));
        for (int i = 0; i < 4; i++) client.Update(0);

        Assert.Equal(["receive failed -2", "received 4-2 sn 2"], listener.Calls);
        Assert.True(allocated < Limit, $"{allocated} bytes allocated");
    }

    /// <summary>A real archive's compressed layer: the index and one table, compressed as the content host packs them.</summary>
    static byte[] ArchiveStream() => ArchiveBuilder.Compress(ArchiveBuilder.JsonMap(
        [("Config.txt", "XmlHero.xml=XmlHero"), ("XmlHero.xml", TestArchives.Table("id=\"1\" name=\"甲\"", "id=\"2\" name=\"乙\""))]));

    [Fact]
    public void A_whole_archive_whose_stream_declares_255_MB_fails_in_the_decoder_within_16_MB()
    {
        // In the 13-byte LZMA header, bytes 1 to 4 hold the dictionary size and bytes 5 to 12 the
        // unpacked size, both little-endian. Both are set to 255 << 20 = 267,386,880, while the
        // stream packs 24 bytes. Encryption comes afterwards, so the forged header survives
        // decryption intact.
        var lzma = ArchiveBuilder.Compress(new byte[24]);
        BinaryPrimitives.WriteUInt32LittleEndian(lzma.AsSpan(1), 255u << 20);
        BinaryPrimitives.WriteInt64LittleEndian(lzma.AsSpan(5), 255L << 20);
        var archive = ArchiveBuilder.Encrypt(lzma, TestArchives.Key);

        long allocated = Allocated(() => Assert.Throws<InvalidDataException>(() => TestArchives.Decoder().ParseConfigData(archive)));
        Assert.True(allocated < Limit + 8L * archive.Length, $"{allocated} bytes allocated");
    }

    [Fact]
    public void Mutated_archive_streams_give_their_tables_or_fail_with_the_formats_errors_within_16_MB_each()
    {
        var random = new Random(Seed + 2);
        var good = ArchiveStream();
        var decoder = TestArchives.Decoder();
        for (int round = 0; round < 600; round++)
        {
            // Even rounds then overwrite the unpacked size with a number from -2 to just under
            // 267,386,880, where -1 is the format's mark for an unknown size. The test for 13
            // bytes keeps that write inside the array.
            var lzma = Mutate(random, good);
            // Half the rounds forge the header's declared size, the rest keep the real one.
            if (round % 2 == 0 && lzma.Length >= 13) BinaryPrimitives.WriteInt64LittleEndian(lzma.AsSpan(5), random.NextInt64(-2, 255L << 20));
            var archive = ArchiveBuilder.Encrypt(lzma, TestArchives.Key);
            long allocated = Allocated(() =>
            {
                try { decoder.ParseConfigData(archive); }
                catch (Exception e) when (e is InvalidDataException or ArgumentException or System.Text.Json.JsonException) { }
            });
            Assert.True(allocated < Limit + 8L * archive.Length, $"round {round}: {allocated} bytes for {Convert.ToHexString(lzma.AsSpan(0, Math.Min(lzma.Length, 40)))}");
        }
    }

    string WriteTemplate(string name, string text)
    {
        var file = Path.Combine(mTemp.Path, name + ".tpl.xml");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// One node is already open before the first loop, which is why it starts at 1: Nested(3) opens
    /// three nodes and closes three.
    /// </summary>
    static string Nested(int depth)
    {
        var text = new StringBuilder("<template><node>");
        for (int i = 1; i < depth; i++) text.Append("<node name='n'>");
        for (int i = 0; i < depth; i++) text.Append("</node>");
        return text.Append("</template>").ToString();
    }

    [Fact]
    public void A_template_of_40000_nested_nodes_is_refused_without_a_stack_overflow()
    {
        // A stack overflow cannot be caught in .NET and ends the process, so a reader that
        // recursed this deep would take down the whole test run instead of failing one test.
        var file = WriteTemplate("Deep", Nested(40_000));
        TemplateException? error = null;
        long allocated = Allocated(() => error = Assert.Throws<TemplateException>(() => TemplateReader.Read(mHost.Runtime.Assets, "Forged/Deep", file)));
        Assert.Contains("nest deeper than 256 levels", error!.Message);
        Assert.True(allocated < Limit, $"{allocated} bytes allocated");
    }

    /// <summary>Seeded edits of a body: changed, dropped and inserted bytes, among them protocol-buffer lengths that claim gigabytes.</summary>
    static byte[] Mutate(Random random, byte[] source)
    {
        // Works on a copy, so source serves the next round unchanged. One to three edits are made;
        // the count check stops them once removals have emptied the list, where no index is valid.
        var bytes = source.ToList();
        for (int edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.RemoveAt(at); break;
                // A length-delimited field that claims up to 4 GB, the forger's move.
                case 2: bytes.InsertRange(at, [(byte)((random.Next(1, 20) << 3) | 2), 0xFF, 0xFF, 0xFF, 0xFF, (byte)random.Next(1, 16)]); break;
                // The varint's last byte 0x7F gives 127 << 14 = 2,080,768, and the two before it
                // add at most 16,383, so the field claims about 2 MB, a more modest lie than the
                // case above.
                case 3: bytes.InsertRange(at, [(byte)((random.Next(1, 20) << 3) | 2), (byte)random.Next(0x80, 0x100), (byte)random.Next(0x80, 0x100), 0x7F]); break;
            }
        }
        return bytes.ToArray();
    }

    [Fact]
    public void Mutated_protocol_buffer_bodies_fail_or_decode_within_16_MB_each()
    {
        var random = new Random(Seed);
        var good = ProtobufCoder.Encode(new BattleFightValue
        {
            battle_key = "k",
            battleInfo = new BattleInfoValue { result = [new BattleCourseValue { killer_update = [new BattleActionValue { killNum = 3 }] }] },
            rewardInfo = [new ResourceValue { ctype = "exp", num = 5 }],
            hellreward = new BattleHellRewardValue { reward = [new BattleHellRewardInfoValue { star = 3 }] },
        })!;
        // Decoding once here keeps the building of the serializer's model out of the first round's
        // figure.
        ProtobufCoder.Decode(good, typeof(BattleFightValue));
        for (int round = 0; round < 20_000; round++)
        {
            var body = Mutate(random, good);
            long allocated = Allocated(() =>
            {
                try { ProtobufCoder.Decode(body, typeof(BattleFightValue)); }
                catch (Exception e) when (e is InvalidOperationException or ProtoBuf.ProtoException or InvalidDataException or EndOfStreamException or IOException or OverflowException) { }
            });
            Assert.True(allocated < Limit, $"round {round}: {allocated} bytes for {Convert.ToHexString(body)}");
        }
    }

    static string MutateTemplate(Random random, string source)
    {
        var text = new StringBuilder(source);
        switch (random.Next(4))
        {
            case 0:
                // Deepen the dialog's panel by a random number of levels.
                int levels = random.Next(200, 5_000);
                // The template must contain this node: IndexOf would otherwise give -1 and Insert
                // would throw. The 200 to 4,999 levels lie on both sides of the reader's limit of
                // 256, and equal numbers of opening and closing tags keep the XML well formed.
                int at = source.IndexOf("<node name=\"Yes\"", StringComparison.Ordinal);
                text.Insert(at, string.Concat(Enumerable.Repeat("<node name='d'>", levels)) + "<node name='x'/>" + string.Concat(Enumerable.Repeat("</node>", levels)));
                break;
            case 1:
                // A huge value in place of one setting.
                string[] settings = ["Count=\"3\"", "Ratio=\"0.25\"", "Offset=\"10,-20\"", "Yes=\"#yes\"", "OnYes=\"#dialog.OnClickYes\"", "Cell=\"Test/Engine/Cell\""];
                var setting = settings[random.Next(settings.Length)];
                var name = setting[..setting.IndexOf('=')];
                // Keeps the setting's name and repeats one character 100,000 to 1,999,999 times as
                // its value, so Count="3" may become Count="777...". Replace changes nothing if
                // the text is absent, so the settings must match the template exactly.
                text.Replace(setting, name + "=\"" + new string(",#x7."[random.Next(5)], random.Next(100_000, 2_000_000)) + "\"");
                break;
            default:
                for (int edits = random.Next(1, 4); edits > 0; edits--)
                {
                    int where = random.Next(text.Length);
                    // The characters are XML markup and pieces of setting values, which makes an
                    // edit likely to hit structure or parsing. 13 is the string's length and must
                    // follow it.
                    if (random.Next(2) == 0) text.Remove(where, 1);
                    else text.Insert(where, "<>/=\"'#,.9eNa"[random.Next(13)]);
                }
                break;
        }
        return text.ToString();
    }

    [Fact]
    public void Mutated_templates_load_or_fail_with_a_template_error_within_16_MB_each()
    {
        var random = new Random(Seed + 1);
        var source = File.ReadAllText(Path.Combine(mHost.Runtime.Assets.Root, "Test", "Engine", "Dialog.tpl.xml"));
        var store = mHost.Runtime.Assets;
        for (int round = 0; round < 600; round++)
        {
            var text = MutateTemplate(random, source);
            var file = WriteTemplate("Mutated", text);
            string? error = null;
            long allocated = Allocated(() =>
            {
                try { TemplateReader.Read(store, "Forged/Mutated", file); }
                catch (TemplateException e) { error = e.Message; }
            });
            // The file's own size is read once to build its tree; beyond that the reader stays small.
            Assert.True(allocated < Limit + 8L * text.Length, $"round {round}: {allocated} bytes for {text.Length} characters: {error}");
            // Leaves room for two quoted values cut to MaxQuoted, the path and 400 characters of
            // wording, so a message that copied a huge setting whole would fail here.
            if (error != null) Assert.InRange(error.Length, 1, 2 * SettingBinder.MaxQuoted + file.Length + 400);
        }
    }
}
