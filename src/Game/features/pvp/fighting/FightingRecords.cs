#nullable disable

namespace Game;

/// <summary>The day of the automatic fight, the whole (34, 1) reply; <c>action</c> 1 or more once the player has
/// entered today's fight.</summary>
public class FightingDayVO
{
    public ActionResult actionResult;
    public FightingInfoVO info;
    public int action;
}

/// <summary>The two sides, the seconds to the next fight (0 while one is fought, negative once the day is over),
/// today's wins and battles, the stage of the day (1 to 3) and the <c>auto</c> switch (1 on).</summary>
public class FightingInfoVO
{
    public FightingObjectinfoVO akinfo;
    public FightingObjectinfoVO dfinfo;
    public int ttime;
    public int win;
    public List<FightingBattleVO> battle = [];
    public int tact;
    public int auto;
}

/// <summary>One side: the player shown, the bonus draws made today, the resources listed under it and its bonus.</summary>
public class FightingObjectinfoVO
{
    public FightingUserInfoVO info;
    public int costnum;
    public List<ResourceValue> chip = [];
    /// <summary>Absent, or <c>type</c> below 1: no bonus.</summary>
    public FightingAttributeVO attribute;
}

public class FightingUserInfoVO
{
    /// <summary>0 or less: no player to look at.</summary>
    public int userid;
    public int heroid;
    public int power;
    public string nickname;
}

/// <summary>An extra bonus: the attribute (an <c>XmlNumericBaseCell</c> key) and its amount.</summary>
public class FightingAttributeVO
{
    public int type;
    public int value;
}

/// <summary>One of today's battles: the hour it was fought, its report key, 1 when won, and what it paid or cost.</summary>
public class FightingBattleVO
{
    public int time;
    public string key;
    public int win;
    public List<FightingBattleAwardVO> award = [];
}

public class FightingBattleAwardVO
{
    public string type;
    public int num;
}

public class FightingMailInfoVO
{
    public string title;
    public string message;
}

/// <summary>The price of a bonus draw of the day: <c>id</c> its ordinal (1 the first), <c>cost</c> "bid,id,num".</summary>
[XmlRow]
public class XmlFightdayAttribute
{
    public int id;
    public string cost;
}

/// <summary>A reward step of the day: its label and two rewards ("bid,id,num" joined by "|").</summary>
[XmlRow]
public class XmlFightDayAward
{
    public int id;
    public string info;
    public int get_award;
    public string award;
    public string award_display;
}
