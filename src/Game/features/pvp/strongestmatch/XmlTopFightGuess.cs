#nullable disable

namespace Game;

/// <summary>One bet kind of the tournament; the first three rows are the kinds offered.</summary>
[XmlRow]
public class XmlTopFightGuess
{
    public int id;
    /// <summary>"bid,id,num": the third is the stake in gold.</summary>
    public string cost;
    public string get;
    public int vip;
    public string name;
    public string des;
}
