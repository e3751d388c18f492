namespace Pelta.Data;

/// <summary>One table file taken from the configuration archive.</summary>
public class XmlData
{
    /// <summary>The table name: the short name of the table's row type, e.g. XmlHero.</summary>
    public string name = "";

    /// <summary>The table file's XML text.</summary>
    public string data = "";
}
