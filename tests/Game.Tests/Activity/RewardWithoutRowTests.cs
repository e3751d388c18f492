using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.Diagnostics;

namespace Game.Tests.Activity;

/// <summary>A reward the configuration has no row for, sent between two known ones, through the new-server gift's login
/// row: it shows the two known rewards, and the unknown one is left out with one log line naming its kind and id, not
/// drawn as a blank cell that still opens on a tap.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RewardWithoutRowTests : IDisposable
{
    static readonly object Ok = new { result = 1, status = 0, msg = "" };
    readonly HubWorld mWorld = new();

    public void Dispose()
    {
        ImagePopup.Instance?.Node.Destroy();
        RewardPopup.Instance?.Node.Destroy();
        mWorld.Dispose();
    }

    public static TheoryData<int, int, string, string> Unknown() => new()
    {
        { ResourceType.DirectBid, 19999, ResourceType.Direct, "DirectValue id 19999" },
        { ResourceType.HeroBid, 19998, ResourceType.Hero, "HeroValue id 19998" },
        { ResourceType.ResourceBid, 99998, "", "ResourceValue bid 9 ctype resource id 99998" },
    };

    [Theory, MemberData(nameof(Unknown))]
    public void An_unknown_reward_between_two_known_ones_is_left_out_of_the_row_with_one_line(int bid, int id, string ctype,
        string named)
    {
        var award = new object[]
        {
            new { bid = 9, id = 99902, num = 100, tid = 0, ctype = "" },
            new { bid, id, num = 1, tid = 0, ctype },
            new { bid = 6, id = 12001, num = 2, tid = 0, ctype = ResourceType.Direct },
        };
        mWorld.Answer(24, 5, new { actionResult = Ok, dayAwardList = new[] { new { flag = 2, day = 1, type = 0, award } } });
        using var log = new LogCapture();
        ModuleManager.Show(ServiceGiftController.Module);
        mWorld.Scene.Step();
        var screen = mWorld.Scene.Live<ServiceGiftController>().Single();
        mWorld.Player.Until(() => screen.Rows.Count > 0 && screen.AllList.Exists(e => e.type == 2), "both lists");
        // The list springs its row into place before a tap can reach its button.
        mWorld.Scene.StepFor(1.5f);

        var row = mWorld.Scene.Live<ServiceGiftItemRenderer>().Single(c => c.GetType() == typeof(ServiceGiftItemRenderer) && c.Node.ActiveSelf);
        var cells = row.RewardCells.Where(c => c.Node.ActiveSelf).ToList();
        Assert.Equal([99902, 12001], cells.Select(c => c.Data switch { ResourceValue r => r.id, DirectValue d => d.item_id, _ => 0 }));
        Assert.Equal(1, log.CountMentions(LogLevel.Debug, "奖励缺少配置，不显示: " + named));

        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
