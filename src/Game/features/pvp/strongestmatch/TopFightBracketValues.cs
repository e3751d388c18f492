namespace Game;

/// <summary>A group of the elites or the final bracket: its rounds and the group the reply names.</summary>
public class OpenTopFightWedndayRetValue
{
    public List<TopFightWedndayRetVO> listvo = [];
    /// <summary>For the elite overview the player's own group 1 to 16, or 0 when the player did not qualify.</summary>
    public int gid;
}

/// <summary>One round: 1 the eight first pairings, 2 the quarter-finals, 3 the semi-finals, 4 the final.</summary>
public class TopFightWedndayRetVO
{
    public int round;
    public List<TopFightWedndayBattleVO> battle_info = [];
}

/// <summary>One pairing: its two sides, its bouts, and its number within the round from 1.</summary>
public class TopFightWedndayBattleVO
{
    public TopFightTWedndayVO? ak;
    public TopFightTWedndayVO? df;
    public List<TopFightTWedndayBattleResultVO> battle_result = [];
    /// <summary>Above 0 once the bouts have been fought and can be replayed.</summary>
    public int finish;
    public int order;
}

/// <summary>One bout of a pairing.</summary>
public class TopFightTWedndayBattleResultVO
{
    public int num;
    /// <summary>1 when the pairing's first side won the bout.</summary>
    public int win;
    public string? battle_key;
}

/// <summary>One line of a pairing's report list: the pairing's sides and one bout.</summary>
public class TopFightReportValue
{
    public TopFightTWedndayVO? ak;
    public TopFightTWedndayVO? df;
    public TopFightTWedndayBattleResultVO? battle_result;
}

/// <summary>One cell of the elite overview: the group and whether it is the player's own (2).</summary>
public class ElitesTeamValue
{
    public int id;
    public int isFight;
}
