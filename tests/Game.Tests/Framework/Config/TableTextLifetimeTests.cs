using System.Text;
using System.Text.Json;
using Pelta.Util;

namespace Game.Tests.Framework.Configuration;

/// <summary>
/// A table's text is let go (its buffer back in the archive's pool, for the next text) as soon as its rows exist and
/// no index can ask for it again, and never while a parse still reads it.
/// </summary>
public class TableTextLifetimeTests
{
    static readonly string Hero = TestArchives.Table("id=\"1\" name=\"a\"", "id=\"2\" name=\"b\"");

    [Fact]
    public void Texts_go_back_once_their_rows_exist_and_the_index_is_known()
    {
        var pool = new TextBufferPool();
        var parses = new TableParses(CfgMgr.Ins.ParseConfigTxt);
        // Before the index, a file named like a row type is parsed on trust and kept: the index may name it otherwise.
        var early = Member("XmlHero.xml", Hero, pool);
        parses.Add(early);
        var onTrust = parses.Get("XmlHero.xml", "XmlHero")!;
        Assert.Equal(2, onTrust.Rows.Count);
        Assert.True(early.HasText);

        // The index names it otherwise: parsed again from the kept text, then let go.
        parses.Add(Member("Config.txt", "XmlHero.xml=XmlVip\nXmlVip.xml=XmlVip", pool));
        var renamed = parses.Get("XmlHero.xml", "XmlVip")!;
        Assert.Empty(renamed.Rows);
        Until(() => !early.HasText);

        // After the index, a file's text goes back when its parse ends; the next text takes its buffer.
        var vip = Member("XmlVip.xml", TestArchives.Table("vip_level=\"3\""), pool);
        var buffer = Buffer(vip);
        Assert.Equal(TestArchives.Table("vip_level=\"3\""), Encoding.UTF8.GetString(vip.Text.Span));
        parses.Add(vip);
        Assert.Single(parses.Get("XmlVip.xml", "XmlVip")!.Rows);
        Until(() => !vip.HasText);
        Assert.Same(buffer, pool.Rent(buffer.Length));
    }

    [Fact]
    public void A_file_replaced_by_a_later_one_of_its_name_goes_back_and_the_later_one_holds()
    {
        var pool = new TextBufferPool();
        var parses = new TableParses(CfgMgr.Ins.ParseConfigTxt);
        var first = Member("XmlHero.xml", Hero, pool);
        parses.Add(first);
        parses.Add(Member("XmlHero.xml", TestArchives.Table("id=\"7\" name=\"c\""), pool));

        Until(() => !first.HasText);
        Assert.Equal(["7"], parses.Get("XmlHero.xml", "XmlHero")!.Rows.Keys);
    }

    [Fact]
    public void A_second_index_naming_a_let_go_text_otherwise_fails_that_table_alone()
    {
        var pool = new TextBufferPool();
        var parses = new TableParses(CfgMgr.Ins.ParseConfigTxt);
        parses.Add(Member("Config.txt", "XmlHero=XmlHero", pool));
        var hero = Member("XmlHero.xml", Hero, pool);
        parses.Add(hero);
        Assert.Equal(2, parses.Get("XmlHero.xml", "XmlHero")!.Rows.Count);
        Until(() => !hero.HasText);

        parses.Add(Member("Config.txt", "XmlHero=XmlVip", pool));

        var failed = parses.Get("XmlHero.xml", "XmlVip")!;
        Assert.Throws<InvalidDataException>(() => failed.Rows);
        Assert.False(XmlTableReader.StoreInto(new XmlModel(), failed));
    }

    /// <summary>A member as the file map makes it: its text still escaped, in a buffer of the decoder's.</summary>
    static FileMember Member(string name, string text, TextBufferPool pool)
    {
        var escaped = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(text));
        return new FileMember(name, escaped, 1, escaped.Length - 2, Encoding.UTF8.GetByteCount(text), pool);
    }

    static byte[] Buffer(FileMember member) =>
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(member.Text, out var segment) ? segment.Array! : throw new InvalidOperationException();

    /// <summary>The worker lets the text go just after the rows are handed over.</summary>
    static void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the text was not let go");
            Thread.Sleep(1);
        }
    }
}
