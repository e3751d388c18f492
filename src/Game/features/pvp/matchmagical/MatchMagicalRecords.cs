#nullable disable

namespace Game;

/// <summary>The week of the magic match, the reply of (21, 1): sign-up state, worships today, the last champion, the
/// worship options and the seconds until the next match.</summary>
public class MatchMagicalVO
{
    /// <summary>0 sign-up closed, 1 open and not signed up, 2 signed up.</summary>
    public int sign_status;
    /// <summary>Always two numbers once read from a reply: the worships used today and those allowed.</summary>
    public List<int> worship = [0, 0];
    public MatchMagicalLastChamp last_champ = new();
    public List<MatchMagicalWchamp> wchamp = [];
    public int lefttime;

    /// <summary>The worships left today; 0 or less when none.</summary>
    public int WorshipLeft => worship[1] - worship[0];
}

/// <summary>The champion of the previous edition; <c>hero_id</c> 0 while none exists.</summary>
public class MatchMagicalLastChamp
{
    public string nickname;
    public int cuid;
    public int hero_id;
    public string family_name;
    public int dress_id;
    public string pattern;
}

/// <summary>One worship option: 99902 gold, any other currency the silver option.</summary>
public class MatchMagicalWchamp
{
    public const int Gold = 99902, Silver = 99901;

    public int ctype;
    public int cnum;
    public int gtype;
    public int gcum;
}

/// <summary>One knockout stage of the bracket: its <c>XmlDuelRule</c> id, the cheer options and the matches.</summary>
public class MagicBattleReviseVO
{
    public int round;
    public List<MagicBattleSupport> support = [];
    public List<MagicBattleInfo> battle_info = [];
}

/// <summary>One match: the first player (left) and the second (right), the winner, the report key and whether the
/// player may cheer on it. <c>round</c> and <c>support</c> are copied from the stage before a cell gets the match.</summary>
public class MagicBattleInfo
{
    public int ak;
    public string ak_name;
    public int ak_hero_id;
    public string ak_fn;
    public int df;
    public string df_name;
    public int df_hero_id;
    public string df_fn;
    public int id;
    /// <summary>1 the first player won, 0 the second; any other value marks neither.</summary>
    public int win;
    public string battle_key;
    public int sup;
    public int round;
    public List<MagicBattleSupport> support = [];
}

/// <summary>One cheer option: the silver staked, its id and the gold dividend; <c>select</c> marks it in the dialog.</summary>
public class MagicBattleSupport
{
    public int bid;
    public string ctype;
    public int id;
    public int num;
    public int bet_id;
    public int bonus;
    public int select;
}

/// <summary>One of the player's own matches, the reply of (21, 6).</summary>
public class MatchMagicalMyGameVO
{
    public int hero_id;
    public int hf_user_id;
    public int hf_level;
    public string hf_nickname;
    public string hf_fname;
    public int round;
    public int win;
    public string battle_key;
}

/// <summary>One stage of the magic match: its name and reward ("bid,id,num" entries joined by "|").</summary>
[XmlRow]
public class XmlDuelRule
{
    public int id;
    public string duel_round;
    public string duel_begin_time;
    public string duel_reward;
    public int can_bet;
    public string bet_level1;
    public string bet_level2;
    public string bet_level3;
}
