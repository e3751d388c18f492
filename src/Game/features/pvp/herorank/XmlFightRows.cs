#nullable disable

namespace Game;

/// <summary>Row n: the gold price of the n-th refresh and the n-th challenge bought today, for both races; the row
/// count bounds the purchases.</summary>
[XmlRow]
public class XmlFightJifen
{
    public int id;
    public int refresh_buy;
    public int fight_buy;
}

/// <summary>A band of the point race's ranking rewards; <c>id</c> is the band's last rank.</summary>
[XmlRow]
public class XmlFightJifenreward
{
    public int id;
    /// <summary>"bid:id:num" entries joined by "|".</summary>
    public string reward;
}

/// <summary>A band of the ranked race's ranking rewards with the title it gives.</summary>
[XmlRow]
public class XmlFightPaiweireward
{
    public int id;
    public string reward;
    public int chenghao;
}

/// <summary>Loaded with the season; the win rewards come from the server.</summary>
[XmlRow]
public class XmlFightJifenwin
{
    public int id;
    public string reward;
}

/// <summary>Loaded with the season; read by nothing.</summary>
[XmlRow]
public class XmlFightPaiwei
{
    public int id;
    public int fight_buy;
}

/// <summary>Loaded with the season; the store's goods come from the server.</summary>
[XmlRow]
public class XmlPaiweishop
{
    public int id;
    public string cost;
    public string reward;
}
