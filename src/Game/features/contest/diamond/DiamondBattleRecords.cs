namespace Game;

/// <summary>The heaps of one dig (39,2): ten heaps in heap order (entry n is heap n + 1).</summary>
public class DiamondBattleSendVO
{
    public const int DefaultTime = 30;

    public ActionResult? actionResult;
    /// <summary>Sent by the server, not read.</summary>
    public int mine_id;
    public List<DiamondBattleMineVal>? mine_info;
    /// <summary>Seconds to choose a heap.</summary>
    public int time = DefaultTime;
}

/// <summary>One heap of a dig. The first four fields are the server's; the others are the mining view's.</summary>
public class DiamondBattleMineVal
{
    public const int Dealt = 0, Mining = 1, Stopped = 2, NotChosen = 3;

    /// <summary>Heap number, 1 to 10.</summary>
    public int pos;
    /// <summary>The diamonds in the heap.</summary>
    public ResourceValue? sw;
    /// <summary>The heap's grade, 2 to 4; the heap cell clamps other values.</summary>
    public int qa;
    /// <summary>Seconds of mining.</summary>
    public int time = DiamondBattleSendVO.DefaultTime;
    public int xPos, yPos;
    /// <summary>The cell's state: <see cref="Dealt"/>, <see cref="Mining"/>, <see cref="Stopped"/> or <see cref="NotChosen"/>.</summary>
    public int getDiamond;
    /// <summary>1 for a heap already being mined when the view was built (a resumed dig): no match request for it.</summary>
    public int outLine;
}

/// <summary>The contest's news (39,30); <c>stat</c> is overwritten by the screen with the window's state.</summary>
public class DiamondBattleMsgVO
{
    public ActionResult? actionResult;
    public List<DiamondBattleMsgValue>? msgList;
    public int stat;
}

/// <summary>One news line, as the server wrote it (it may carry colour tags).</summary>
public class DiamondBattleMsgValue
{
    public string? record;
}

/// <summary>The ranking (39,31) in rank order, with the player's own rank (below 1: not ranked).</summary>
public class DiamondBattleRankInfoValue
{
    public ActionResult? actionResult;
    public List<DiamondBattleRankVal>? rankList;
    public int order_num;
}

/// <summary>One ranked player; <c>rank</c> is numbered by the model, <c>delay</c> set by the top-three panel.</summary>
public class DiamondBattleRankVal
{
    /// <summary>Hero id of the portrait, in decimal; empty for a podium place nobody holds.</summary>
    public string? headid;
    public string? serverid;
    public string? familyName;
    public string? nickname;
    public int goldNum;
    public string? pattern;
    public int rank;
    public float delay;
}
