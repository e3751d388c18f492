using System.Text.Json;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.City;

/// <summary>The city's online-reward badge and the online-reward popup over the loopback server: both read the
/// server's one countdown.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityOnlineBadgeTests : IDisposable
{
    readonly CityWorld mWorld = new(open: false);

    public void Dispose() => mWorld.Dispose();

    void Step(int action, int cd) => File.WriteAllText(Path.Combine(mWorld.Player.Folder, "23-1.json"), JsonSerializer.Serialize(new
    {
        body = new
        {
            actionResult = new { result = 1, status = 0, msg = "" },
            awardList = new { id = 1, action, reward_cd = cd, online_award = new[] { new { bid = 9, id = 99901, num = 5000, tid = 0, ctype = "" } } },
        },
    }));

    [Fact]
    public void A_countdown_the_popup_starts_again_is_the_one_the_citys_badge_shows()
    {
        Step(0, 2);
        mWorld.Open();
        var badge = mWorld.Navigation("OnlineReward").FindChild("Label")!.GetComponent<UILabel>()!;
        mWorld.Settle(3f);
        Assert.Equal("可领取", badge.Text);

        // The next step of the chain counts ten minutes from the popup's own request.
        Step(0, 600);
        mWorld.Scene.Tap(mWorld.Navigation("OnlineReward"));
        mWorld.Until(() => mWorld.Scene.Live<OnlineRewardController>().SingleOrDefault()?.Step?.reward_cd == 600, "the popup's step");
        var popup = mWorld.Scene.Live<OnlineRewardController>().Single();
        mWorld.Settle(2.05f);
        Assert.Equal("[4e2f0a]00:09:58", popup.TimeLabel!.Text);
        Assert.Equal("00:09:58", badge.Text);
    }
}
