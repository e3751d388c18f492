using Game.Tests.Contests;

namespace Game.Tests.Explore;

/// <summary>The sample player (level 75, VIP 3: three paid refreshes a day) on loopback with the requests of one
/// exploration dest handed out; the stone popups and the model go with it.</summary>
sealed class ExploreWorld(int dest) : ScreenWorld(dest, 3)
{
    public override void Dispose()
    {
        ExploreStonePopup.Hide();
        ExploreStoneRewardPopup.Hide();
        base.Dispose();
        Drop(nameof(ExploreModel));
    }
}
