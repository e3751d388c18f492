namespace Game;

/// <summary>How the hub's pages show what a claim gave: the shared reward popup at depth 95, without its opening
/// animation, with the button "确 定".</summary>
public static class ActivityRewards
{
    public const int Depth = 95;
    /// <summary>The reward popup's flag for opening without its animation.</summary>
    const int NoAnimation = 1;

    public static void Show(List<ResourceValue> rewards) => RewardPopup.Show(rewards, null, "", Depth, NoAnimation, RewardPopup.DefaultButton);
}
