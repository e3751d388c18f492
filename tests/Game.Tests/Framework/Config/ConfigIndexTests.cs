/*
 * Feeds index texts to ParseConfigTxt and compares the entries, in order, as key=value strings.
 */
namespace Game.Tests.Framework.Configuration;

public class ConfigIndexTests
{
    /// <summary>
    /// A line splits at its first =, so "a.xml = b = c " gives the value "b = c". The .xml check is
    /// case-sensitive, which turns XmlHero.XML into XmlHero.XML.xml. A repeated key keeps its first
    /// place but takes the last value: b, c, a, c comes out as b, c, a with c set to T4.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "XmlHero.xml=XmlHero", ["XmlHero.xml=XmlHero"] },
        { "  XmlHero = XmlHero  ", ["XmlHero.xml=XmlHero"] },
        { "?XmlHero.xml=XmlHero", [] },
        { "  ?XmlHero.xml=XmlHero", [] },
        { "a.xml=Xml=Odd", ["a.xml=Xml=Odd"] },
        { "a.xml = b = c ", ["a.xml=b = c"] },
        { "no separator here", [] },
        { "=XmlHero", [] },
        { "XmlHero.xml=", [] },
        { " = ", [] },
        { "\r\n\t\n", [] },
        { "XmlHero.XML=XmlHero", ["XmlHero.XML.xml=XmlHero"] },
        { "a=T1\r\nb.xml=T2\r\na.xml=T3", ["a.xml=T3", "b.xml=T2"] },
        { "b=T1\nc=T2\na=T3\nc=T4", ["b.xml=T1", "c.xml=T4", "a.xml=T3"] },
        { "\uFEFFXmlHero.xml=XmlHero\nXmlVip=XmlVip", ["XmlHero.xml=XmlHero", "XmlVip.xml=XmlVip"] },
        { "\uFEFF?XmlHero.xml=XmlHero", [] },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Index_lines_follow_the_line_rules(string text, string[] expected)
    {
        var index = new CfgMgr().ParseConfigTxt(text);
        Assert.Equal(expected, index.Select(e => e.Key + "=" + e.Value).ToArray());
    }
}
