namespace Game;

/// <summary>How the hub's pages show what a claim gave: the shared reward popup at depth 95, without its opening
/// animation, with the button "确 定"; and the display records of a row's rewards.</summary>
public static class ActivityRewards
{
    public const int Depth = 95;
    public static void Show(List<ResourceValue> rewards, string title = "") => RewardPopup.Show(rewards, null, title, Depth, RewardPopup.NoAnimation, RewardPopup.DefaultButton);

    /// <summary>A row's display records: resources (kind 9) are named "resource" first, so that the item cell shows them
    /// as such. Only those a row shows (<see cref="RewardStrip.MostCells"/>; the rest are left out with a log line), and of
    /// those only the ones with their configuration row (<see cref="UIGoodsItemRenderer.HasRow"/>).</summary>
    public static List<object> DisplayRecords(List<ResourceValue> rewards)
    {
        int count = RewardStrip.Shown(rewards.Count, null);
        var records = new List<object>(count);
        for (int i = 0; i < count; i++)
        {
            var reward = rewards[i];
            if (reward.bid == 9) reward.ctype = ResourceType.Resource;
            var record = reward.ToValue();
            if (UIGoodsItemRenderer.HasRow(record)) records.Add(record);
        }
        return records;
    }

    /// <summary>The display records of many rows, made once for each reward list they share: rows read from a reply
    /// that names one list again and again show one set of records, not a set a row.</summary>
    public sealed class Rows
    {
        readonly Dictionary<List<ResourceValue>, List<object>> mMade = new(ReferenceEqualityComparer.Instance);

        public List<object> DisplayRecords(List<ResourceValue> rewards)
        {
            if (!mMade.TryGetValue(rewards, out var records)) mMade[rewards] = records = ActivityRewards.DisplayRecords(rewards);
            return records;
        }
    }
}
