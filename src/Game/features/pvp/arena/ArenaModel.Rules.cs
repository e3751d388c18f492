namespace Game;

// The display power of a rank, the challenge list's order and the exchange red dot.
public partial class ArenaModel
{
    /// <summary>Orders the challenge list by rank, the best first.</summary>
    public sealed class myReverserClass : IComparer<ArenaDefianterInfoValue>
    {
        public static readonly myReverserClass Instance = new();

        public int Compare(ArenaDefianterInfoValue? x, ArenaDefianterInfoValue? y) => (x?.order_num ?? 0) - (y?.order_num ?? 0);
    }

    /// <summary>A challenge-list entry without a combat power (0 or less) shows one made from its rank, in bands;
    /// the top ten keep what they were sent. The arithmetic is single-precision, as the bands were tuned in it.</summary>
    public static void FormatRankPowerNum(ArenaDefianterInfoValue val)
    {
        if (val.btscore > 0) return;
        float n = val.order_num;
        val.btscore = val.order_num switch
        {
            >= 4001 => 20700,
            >= 3001 => 45255,
            >= 2901 => Band(n * -76.2f + 239693.2f),
            >= 1001 => Band(n * -47.35f + 156975f),
            >= 11 => Band(n * -56.8f + 188338.8f),
            _ => val.btscore,
        };
    }

    static long Band(float value) => (long)MathF.Floor(value) * 5;

    /// <summary>True when an offer of the last exchange list can be taken now: one left, and no rank needed or the
    /// player's rank good enough (an offer without a row counts as needing none).</summary>
    public bool CheckExchangeGoodsRedDot()
    {
        if (mExchangeList == null || mExchangeList.Count == 0) return false;
        foreach (var item in mExchangeList)
        {
            if (item is not ArenaExchangeListValue offer || offer.extime < 1) continue;
            var row = XmlModel.Get<XmlRankingExchange>(offer.exid);
            if (row == null || row.need_rank < 1 || athleticsVal.order_num <= row.need_rank) return true;
        }
        return false;
    }
}
