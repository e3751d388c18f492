/*
 * Exercises the UI's wrap-around scrolling on a headless scene. Each test builds its own Strip,
 * whose constructor makes the view, its three cells and the wrap component and then steps 60
 * frames, so tests begin from a settled strip. Callbacks on the wrap component fill Places and
 * Centred while frames are stepped. The tests then move or drag the view, step again and compare
 * those records with the expected places.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.PlatformUi;

/// <summary>The endless strip: three cells of 200 units in a view clipping 300 wide, the places they stand for as
/// the view is dragged and flung either way, and the notice once a cell is at rest in the centre.</summary>
public class WrapContentTests
{
    sealed class Strip : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly Node View, Content;
        public readonly UIWrapContent Wrap;
        /// <summary>The last place each cell was given, by cell name.</summary>
        public readonly Dictionary<string, int> Places = new();
        /// <summary>
        /// Names in the order the centre notices came, so a test can clear it after the set-up and
        /// read only its own.
        /// </summary>
        public readonly List<string> Centred = new();

        public Strip()
        {
            View = Ui.Add("view");
            Ui.Panel(View, 1, new UIRect(-150, -100, 150, 100));
            View.AddComponent<UIScrollView>().movement = UIScrollMovement.Horizontal;
            Content = Ui.Add("Content", View);
            for (int i = 0; i < 3; i++)
            {
                var cell = Ui.Add("cell" + i, Content);
                cell.AddComponent<UISprite>().SetDimensions(180, 180);
                cell.AddComponent<UIBoxCollider>();
                cell.AddComponent<UIDragScrollView>();
            }
            Wrap = Content.AddComponent<UIWrapContent>();
            Wrap.itemSize = 200;
            Wrap.onInitializeItem = (cell, wrap, real) =>
            {
                // The second argument stays the cell's own index among the three; only the third,
                // the place it stands for, changes as the cell is reused.
                Assert.Equal("cell" + wrap, cell.Name);
                Places[cell.Name] = real;
            };
            Wrap.onCenter = cell => Centred.Add(cell.Name);
            Ui.Step(60);
        }

        /// <summary>The places shown, left to right.</summary>
        public int[] Shown => Places.Values.Order().ToArray();

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void The_cells_start_around_place_zero_and_the_centred_one_is_told()
    {
        using var strip = new Strip();

        Assert.Equal([-1, 0, 1], strip.Shown);
        Assert.Equal(0, strip.Places[strip.Centred.Single()]);
        Assert.False(strip.View.GetComponent<UIScrollView>()!.restrictWithinPanel);
    }

    [Theory]
    [InlineData(-1, new[] { 0, 1, 2 })]
    [InlineData(-4, new[] { 3, 4, 5 })]
    [InlineData(2, new[] { -3, -2, -1 })]
    [InlineData(-25, new[] { 24, 25, 26 })]
    public void Moving_the_view_by_places_wraps_the_cells_to_the_places_around_the_centre(int places, int[] shown)
    {
        using var strip = new Strip();

        // One place is 200 units, so -4 moves the view to -800 and place 4 comes to the centre,
        // with 3 and 5 beside it.
        strip.View.GetComponent<UIScrollView>()!.MoveRelative(new Vector3(places * 200, 0, 0));
        strip.Ui.Step();

        Assert.Equal(shown, strip.Shown);
        Assert.All(strip.Content.Children, c => Assert.Equal(strip.Places[c.Name], strip.Wrap.RealIndexOf(c)));
    }

    [Fact]
    public void A_drag_that_ends_between_places_springs_the_nearest_cell_to_the_centre_and_tells_it_at_rest()
    {
        using var strip = new Strip();
        strip.Centred.Clear();

        // The drag of -260 is 1.3 places, so place 1 at -200 is nearer than place 2 at -400.
        strip.Ui.Drag(new Vector2(0, 0), new Vector2(-260, 0), steps: 13);
        strip.Ui.Step(120);

        var centred = strip.Centred.Last();
        Assert.Equal(1, strip.Places[centred]);
        Assert.Equal(-200, strip.View.LocalPosition.X, 1);
    }
}
