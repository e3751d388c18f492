namespace Game;

/// <summary>How the hub's pages show what a claim gave: the shared reward popup at depth 95, without its opening
/// animation, with the button "确 定"; and the display records of a row's rewards.</summary>
public static class ActivityRewards
{
    public const int Depth = 95;
    public static void Show(List<ResourceValue> rewards, string title = "") => RewardPopup.Show(rewards, null, title, Depth, RewardPopup.NoAnimation, RewardPopup.DefaultButton);

    /// <summary>A row's display records: resources (kind 9) are named "resource" first, so that the item cell shows them as such.</summary>
    public static List<object> DisplayRecords(List<ResourceValue> rewards)
    {
        var records = new List<object>(rewards.Count);
        foreach (var reward in rewards)
        {
            if (reward.bid == 9) reward.ctype = ResourceType.Resource;
            records.Add(reward.ToValue());
        }
        return records;
    }
}
