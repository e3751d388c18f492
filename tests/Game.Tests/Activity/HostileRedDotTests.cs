using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.Diagnostics;

namespace Game.Tests.Activity;

/// <summary>The seven-day and festival screens opened from the city over a red-dot reply with a list sent as null (the
/// days, or a day's tabs): the screen draws whole, the good entries show their dots, and the missing list is read as
/// empty with a log line rather than failing the screen.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HostileRedDotTests
{
    public static TheoryData<string, string, string, bool[]> Replies()
    {
        var data = new TheoryData<string, string, string, bool[]>();
        foreach (var (navigation, pair, today) in new[] { ("SevenDay", "32-9", 3), ("FestivalActivity", "24-44", 2) })
        {
            // The list itself missing: no day has a dot.
            data.Add(navigation, pair, "null", [false, false, false, false, false, false, false]);
            // The selected day's tab list missing: the days still show their dots.
            data.Add(navigation, pair, $$$"""[null, {"day": 1, "red": [1]}, {"day": {{{today}}}, "red": null}, {"day": 5, "red": [2]}]""",
                [true, today == 2, today == 3, false, true, false, false]);
        }
        return data;
    }

    [Theory, MemberData(nameof(Replies))]
    public void A_red_dot_reply_with_a_malformed_list_leaves_the_screen_whole_with_a_log_line(string navigation, string pair, string info,
        bool[] days)
    {
        using var log = new LogCapture();
        using var world = new CityWorld(fixtures: folder => File.WriteAllText(Path.Combine(folder, pair + ".json"),
            $$$"""{"body": {"actionResult": {"result": 1, "status": 0, "msg": ""}, "info": {{{info}}}}}"""));
        world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the city's replies");
        world.Scene.Tap(world.Navigation(navigation));
        world.Until(() => world.Scene.Live<SevenDayRedDotCanvas>().Any(), "the screen");
        // The screen asks for its dots when it opens: the line comes with that reply, which a busy machine can hold
        // past a fixed settle.
        world.Until(() => log.Mentions(LogLevel.Debug, "红点数据"), "a log line for the skipped part");
        world.Settle(1f);

        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Equal(days, world.Scene.Live<SevenDayRedDotCanvas>().Single().mBtnRed.Select(d => d.Node.ActiveSelf));
    }
}
