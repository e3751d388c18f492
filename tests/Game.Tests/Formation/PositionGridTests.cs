/*
 * Opens the formation popup over heroes put in the player state, drags its cards with a simulated
 * pointer, and checks where the cards stand and which moves they report. A test calls Lineup
 * before Open, because the cards are made from the player state, and Open diverts their move
 * events into mMoves. Drag then acts on the grid and Standing reads it back. The player state and
 * Config.Aspect are shared by the whole process, so the class joins the global state collection,
 * sets up its user anew for each test and restores the aspect in Dispose.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Formation;

/// <summary>The position grid popup over a hand-made lineup, headless, dragged with the pointer.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PositionGridTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mGlobal = ModelManager.GetModel<GlobalModel>();
    readonly List<ASObject> mMoves = [];
    /// <summary>
    /// Read while the instance is built, before a test body can overwrite it, so that Dispose has
    /// the earlier value to put back.
    /// </summary>
    readonly float mAspect = Config.Aspect;

    public PositionGridTests()
    {
        mGlobal.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
        ConfigRows.Add(new XmlHero { id = 1951, name = "赵云", quality = 5, race = 1, body_img = "zhaoyun" });
    }

    public void Dispose()
    {
        Config.Aspect = mAspect;
        mScene.Dispose();
    }

    /// <summary>
    /// The place in the argument list picks the hero and the value picks the cell: Lineup(2, 1, 3)
    /// stands htid 100 in cell 2, 101 in cell 1 and 102 in cell 3. Only the first hero gets is_on
    /// 1.
    /// </summary>
    void Lineup(params int[] formIds)
    {
        for (var i = 0; i < formIds.Length; i++)
            mGlobal.AddHero(new HeroValue { htid = 100 + i, hero_id = 1951, hero_name = "英雄" + i, is_on = i == 0 ? 1 : 2, hpos = i + 1, form_id = formIds[i], num = 1, hero_level = 10 + i });
    }

    FormationGridController Open()
    {
        var popup = FormationDesignPopup.Show(null)!;
        mScene.Step();
        var grid = popup.Node.Find("Grid")!.GetComponent<FormationGridController>()!;
        // Moves are kept here rather than sent: no server is listening.
        foreach (var card in grid.Cards) card.eventHandler = data => mMoves.Add((ASObject)data!);
        return grid;
    }

    /// <summary>
    /// Leaves empty cells out, so a test that compares the whole dictionary also proves that no
    /// other cell is filled.
    /// </summary>
    static Dictionary<int, int> Standing(FormationGridController grid) =>
        grid.Cells.Where(c => c.itemRenderer != null).ToDictionary(c => c.position, c => c.itemRenderer!.data!.htid);

    /// <summary>
    /// Takes a one-based cell number to start from and a point in world coordinates to end on, so a
    /// drop can also land outside the cells.
    /// </summary>
    void Drag(FormationGridController grid, int from, Vector2 to)
    {
        var start = grid.Cells[from - 1].Node.WorldPosition;
        var host = mScene.Host;
        host.MovePointer(new Vector2(start.X, start.Y));
        host.PressPointer();
        mScene.Step();
        // Six moves with a frame after each; the last one has i / 6f equal to 1 and so ends
        // exactly on the target before the release.
        for (var i = 1; i <= 6; i++)
        {
            host.MovePointer(Vector2.Lerp(new Vector2(start.X, start.Y), to, i / 6f));
            mScene.Step();
        }
        host.ReleasePointer();
        mScene.Step();
        // Gives the slide back time to end, since tests read the card's local position right after
        // this.
        mScene.StepFor(0.3f);
    }

    Vector2 At(FormationGridController grid, int cell) => new(grid.Cells[cell - 1].Node.WorldPosition.X, grid.Cells[cell - 1].Node.WorldPosition.Y);

    [Fact]
    public void Swapping_cells_2_and_5_moves_both_cards_and_reports_both_heroes()
    {
        Lineup(2, 1, 3, 5, 4, 6);
        var grid = Open();
        Assert.Equal(new Dictionary<int, int> { [2] = 100, [1] = 101, [3] = 102, [5] = 103, [4] = 104, [6] = 105 }, Standing(grid));
        Drag(grid, 2, At(grid, 5));
        var move = Assert.Single(mMoves);
        // pos1 and tid1 are the dragged card's cell and hero, pos2 and tid2 the target cell and
        // the hero it held before the drop.
        Assert.Equal((2, 5, 100, 103), (Convert.ToInt32(move["pos1"]), Convert.ToInt32(move["pos2"]), Convert.ToInt32(move["tid1"]), Convert.ToInt32(move["tid2"])));
        Assert.Equal((100, 103), (Standing(grid)[5], Standing(grid)[2]));
        // Cells is zero-based, so index 4 is cell 5. A zero local position means the card has
        // settled on its cell, and the next check shows that the displaced card was reparented
        // too.
        Assert.Equal(Vector3.Zero, grid.Cells[4].itemRenderer!.Node.LocalPosition);
        Assert.Same(grid.Cells[1].Node, grid.Cells[1].itemRenderer!.Node.Parent);
    }

    [Fact]
    public void Moving_onto_an_empty_cell_reports_no_displaced_hero_and_a_release_outside_slides_back()
    {
        Lineup(2, 1, 3);
        var grid = Open();
        Drag(grid, 1, At(grid, 9));
        var move = Assert.Single(mMoves);
        Assert.Equal((1, 9, 101, 0), (Convert.ToInt32(move["pos1"]), Convert.ToInt32(move["pos2"]), Convert.ToInt32(move["tid1"]), Convert.ToInt32(move["tid2"])));
        Assert.Null(grid.Cells[0].itemRenderer);

        // This point is outside the cells. mMoves still holds the one move from the first drag, so
        // Assert.Single shows that nothing new was reported.
        Drag(grid, 9, new Vector2(0, 520));
        Assert.Single(mMoves);
        Assert.Equal(101, Standing(grid)[9]);
        Assert.Equal(Vector3.Zero, grid.Cells[8].itemRenderer!.Node.LocalPosition);
        // Dropping a card on the cell it came from is no move either.
        Drag(grid, 9, At(grid, 9));
        Assert.Single(mMoves);
    }

    [Fact]
    public void Reopening_with_fewer_heroes_drops_the_extra_cards_and_a_cell_the_grid_lacks_is_skipped()
    {
        Lineup(2, 1, 3, 5, 4, 6);
        var grid = Open();
        Assert.Equal(6, grid.Cards.Count);
        // Takes away htid 104 and 105, whose hpos is 5 and 6. Of the four left, 103 is sent to
        // cell 12, which the grid lacks, so three cards remain.
        mGlobal.Heroes.RemoveAll(h => h.hpos > 4);
        mGlobal.GetHeroByTID(103)!.form_id = 12;
        // Switching the node off and on makes the grid read the changed player state again.
        grid.Node.SetActive(false);
        grid.Node.SetActive(true);
        mScene.Step();
        // Cards may still be listed while they are being destroyed, so only the living ones are
        // counted.
        Assert.Equal(3, grid.Cards.Count(c => !c.Node.IsDestroying && !c.Node.IsDestroyed));
        Assert.Equal([1, 2, 3], Standing(grid).Keys.Order());
    }

    [Fact]
    public void A_refused_move_puts_the_cards_back_where_the_player_state_has_them()
    {
        Lineup(2, 1);
        var grid = Open();
        Drag(grid, 2, At(grid, 7));
        Assert.Equal(100, Standing(grid)[7]);
        // The drag moved the card in the grid but left form_id in the player state at 2, which is
        // why the refusal can restore it. The check follows without a frame in between, so the
        // cards must be back when the notification returns.
        FormationModel.GetInstance().NotifyAnObserver(FormationEventType.CHANGE_POSITION_FAILED, null);
        Assert.Equal(new Dictionary<int, int> { [2] = 100, [1] = 101 }, Standing(grid));
    }

    /// <summary>
    /// The shade is a child of the popup and shrinks with it, so at scale 0.9 it needs 1136 / 0.9 =
    /// 1262.2, expected as 1262, to cover the same height.
    /// </summary>
    [Theory]
    [InlineData(0.5633803f, 1f, 1136)]
    [InlineData(0.75f, 0.9f, 1262)]
    public void On_a_tall_screen_the_popup_shows_at_0_9_with_its_shade_still_covering(float aspect, float scale, int shade)
    {
        // Has to be set before Show, as the popup takes its scale from it.
        Config.Aspect = aspect;
        var closed = new List<uint>();
        var popup = FormationDesignPopup.Show(detail => closed.Add(detail))!;
        mScene.Step();
        Assert.Equal((scale, shade), (popup.Node.LocalScale.X, popup.Node.Find("Shadow")!.GetComponent<Platform.UI.UISprite>()!.Height));
        mScene.Tap(popup.Node.Find("Back")!);
        Assert.Equal([1u], closed);
        Assert.Null(FormationDesignPopup.Instance);
    }
}
