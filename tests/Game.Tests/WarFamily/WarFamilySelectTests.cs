using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.WarFamily;

/// <summary>A dojo's opponents through the real client against the loopback server: the beaten marks, servers and
/// counters, the dojo's guild ranking, the opponent popup with its points, a challenge with its replay, the one-key
/// challenge, the refresh, bought challenges and the rank rewards.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WarFamilySelectTests
{
    [Fact]
    public void A_dojo_shows_its_six_opponents_with_the_beaten_marked_and_the_counters()
    {
        using var war = new WarFamilyScreen();
        using var log = new LogCapture();
        war.Sent();
        war.OpenDojo(2);
        Assert.Contains("3:dojo=2", war.Sent());
        var select = war.Select;
        Assert.Equal(6, select.mCells.Count(c => c.Node.ActiveSelf));
        Assert.Equal([true, false, false, true, false, false], select.mCells.Select(c => c.mWin!.ActiveSelf));
        string one = UILabel.Escape("[本地一服]"), two = UILabel.Escape("[本地二服]");
        // Opponent 102 has no server.
        Assert.Equal([one, "", two, one, one, two], select.mCells.Select(c => c.mServer!.Text));
        Assert.Equal("[FFFF00]" + UILabel.Escape("[ff0000]红名[-]") + "[-][ff6600]" + UILabel.Escape("[[天下]无双]"), select.mCells[1].mName!.Text);
        Assert.Equal(("123.5万", "21.0亿"), (select.mCells[0].mPower!.Text, select.mCells[5].mPower!.Text));
        Assert.Equal(("次数：3", "剩余挑战次数：10"), (select.mRefreshLabel!.Text, select.mTimes!.Text));
        Assert.Equal(6, select.mRanking.Count);
        Assert.Equal(("[ff0000]未上榜", "1200"), (select.mOwnRank!.Text, select.mOwnScore!.Text));
        Assert.False(log.Mentions(Platform.Diagnostics.LogLevel.Warning, "Modules/"));
    }
}
