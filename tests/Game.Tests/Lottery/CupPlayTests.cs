/*
 * Opens the cups game, moves scene time through its start sequence and checks the board against
 * the requests sent. ScreenWorld answers the requests and logs them, and Open waits for the prize
 * list before handing out the board. The sequence ends within 3.5 seconds of start; only then does
 * a cup tap ask for a prize. The model lives in the global ModelManager, so Dispose removes it to
 * keep one test's board out of the next.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;

namespace Game.Tests.Lottery;

/// <summary>The cups game opened as a popup over the sample player against the test server: (24,40) ten prizes, the
/// second, fifth and eighth taken; (24,41) 50 gold.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CupPlayTests : IDisposable
{
    readonly ScreenWorld w = new(CupPlayModel.Dest, 3);

    public void Dispose()
    {
        // The games are destroyed while the scene still exists, since the world's own disposal
        // follows.
        foreach (var game in w.Scene.Live<CupPlayController>()) game.Node.Destroy();
        w.Dispose();
        ModelManager.GetInstance().Get(nameof(CupPlayModel))?.Destroy();
        ModelManager.GetInstance().Remove(nameof(CupPlayModel));
    }

    /// <summary>
    /// Settle lets the prize reply arrive and the extra step lets the board draw it, so Taken and
    /// Goods are filled on return.
    /// </summary>
    CupPlayCanvas Open()
    {
        var game = CupPlayController.Open()!;
        w.Settle();
        w.Scene.Step();
        return game.Canvas!;
    }

    [Fact]
    public void Taken_prizes_come_first_without_their_cups_and_the_sequence_makes_the_rest_pickable()
    {
        var board = Open();
        Assert.Equal(["24-40 {}"], w.Sent());
        Assert.Equal(3, board.Taken);
        Assert.Equal([1, 1, 1, 0, 0, 0, 0, 0, 0, 0], board.Goods.Select(g => ((CupPlayValue)g.Data!).get));
        // Among equals the server's order stays: the taken 12002, 99902 and 12113, then 12001, 99901 ...
        Assert.Equal([12002, 99902, 12113, 12001, 99901], board.Goods.Take(5).Select(g => ((CupPlayValue)g.Data!).id));
        // Ten prizes less three taken leave seven cups.
        Assert.Equal(7, board.CupCells.Count(c => c.Node.ActiveSelf));
        w.Tap(w.Scene.Live<CupPlayController>().Single().Node.Find("Background/Canvas/BtnStart"));
        Assert.True(board.Box!.ActiveSelf);
        Assert.DoesNotContain(board.CupCells, c => c.Clickable);
        // One second in, the untaken prizes are already hidden while the taken three stay in view.
        w.Scene.StepFor(1f);
        Assert.Equal([true, true, true, false, false, false, false, false, false, false], board.Goods.Select(g => g.Node.ActiveSelf));
        // Now 3.5 seconds after the start; flag 4 goes with the hidden box and the clickable cups.
        w.Scene.StepFor(2.5f);
        Assert.Equal(4, board.Flag);
        Assert.False(board.Box.ActiveSelf);
        Assert.All(board.CupCells.Where(c => c.Node.ActiveSelf), c => Assert.True(c.Clickable));
        // The cups end on their own places after the shuffle, so index 9 is back at Place(9).
        Assert.Equal(CupPlayCanvas.Place(9), board.CupCells[9].Node.LocalPosition);

        // A second start after the sequence leaves the board as it is.
        board.OnClickStart();
        Assert.False(board.Box.ActiveSelf);
        Assert.All(board.CupCells.Where(c => c.Node.ActiveSelf), c => Assert.True(c.Clickable));
    }

    [Fact]
    public void A_picked_cup_asks_for_the_prize_and_closing_its_popup_closes_the_game()
    {
        var board = Open();
        board.OnClickStart();
        w.Scene.StepFor(3.5f);
        // Reading the log empties it, so the check below sees only what the tap sends.
        w.Sent();
        w.Scene.Tap(board.CupCells[5].Node);
        w.Settle();
        Assert.Equal(["24-41 {}"], w.Sent());
        var prize = Assert.IsType<ResourceValue>(Assert.Single(RewardPopup.Instance!.Data));
        // The prize comes from the server's reply to (24,41), whichever cup was tapped; the
        // request carries no cup index.
        Assert.Equal((99902, 50L), (prize.id, prize.num));
        RewardPopup.Instance.Close(RewardPopup.DetailConfirm);
        w.Scene.Step();
        Assert.Empty(w.Scene.Live<CupPlayController>());
    }

    [Fact]
    public void With_nine_taken_the_last_cup_waits_on_its_place_and_start_does_nothing()
    {
        // Only k = 4, id 12005, is untaken; it sorts behind the nine taken ones and so lands at
        // index 9.
        var prizes = Enumerable.Range(0, 10).Select(k => $"{{\"bid\": 6, \"id\": {12001 + k}, \"num\": 1, \"get\": {(k == 4 ? 0 : 1)}}}");
        // The answer must be set before Open, which is what asks for (24,40).
        w.AnswerBody(24, 40, "{\"actionResult\": {\"result\": 1}, \"reward\": [" + string.Join(",", prizes) + "]}");
        var board = Open();
        Assert.Equal(9, board.Taken);
        Assert.False(board.Goods[9].Node.ActiveSelf);
        var last = board.CupCells[9];
        Assert.True(last.Node.ActiveSelf);
        Assert.True(last.Clickable);
        Assert.Equal(CupPlayCanvas.Place(9), last.Node.LocalPosition);
        board.OnClickStart();
        Assert.False(board.Box!.ActiveSelf);
    }

    [Fact]
    public void A_cup_before_the_sequence_ends_asks_nothing()
    {
        var board = Open();
        w.Sent();
        board.OnClickStart();
        w.Scene.StepFor(1f);
        // OnClick is called directly, so the cup's own state has to stop the request one second
        // into the sequence.
        board.CupCells[9].OnClick();
        w.Scene.Step();
        Assert.Empty(w.Sent());
    }

    [Fact]
    public void The_ring_angles_are_radians()
    {
        var p = CupPlayCanvas.Ring(1, 0);
        // 36 goes to the cosine as radians, giving about -3.84; read as degrees it would give
        // about 24.27.
        Assert.Equal(30 * MathF.Cos(36), p.X, 3);
        Assert.Equal(30 * MathF.Sin(36) - 189, p.Y, 3);
    }
}
