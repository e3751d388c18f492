namespace Game;

/// <summary>One orchard region (1 normal, 2 advanced, 3 gold), keyed by <c>id</c>.</summary>
[XmlRow]
public class XmlPeentoPage
{
    public int id;
    /// <summary>The pages in order, "|" apart, each "label_type,type,...": the tree types of its slots by position.</summary>
    public string? page_position;
    /// <summary>Costs of an occupation: "kind,resource,amount" entries, "|" apart.</summary>
    public string? gold_consume;
    public string? info;
    /// <summary>Costs of an occupation during the gold region's robbing hours, as <see cref="gold_consume"/>.</summary>
    public string? special_consume;
    /// <summary>Text naming the robbing hours, shown inside a sentence.</summary>
    public string? special_time;
}
