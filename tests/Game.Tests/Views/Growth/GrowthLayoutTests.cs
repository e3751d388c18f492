/*
 * Measures growth views with UIBounds in the scene root's coordinates, where x runs from minus to
 * plus half of Config.RealWidth. The constructor adds the material, refine and level rows and sets
 * up a level 30 player; Open then turns a view name into a shown node, either by instantiating a
 * control or by calling a popup's Show. The tests step the scene for a second before measuring,
 * and check the outer edges, the gap between paper and card, and where two buttons sit against the
 * tutorial's hole.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Growth;

/// <summary>Each growth view drawn over a full record at the design size keeps every part inside the screen's width.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GrowthLayoutTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();

    public GrowthLayoutTests()
    {
        MaterialRows.Add();
        RefineRows.Add();
        // Table 1 is what the hero tests point their hero at by setting level_exp to 1.
        ConfigRows.Add(new XmlHeroLevelUp { id = 1, lv = [100, 200, 300, 400] });
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["hero_soul"] = 99999 });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Makes the named view over fresh records and returns its node. The first two names are
    /// controls placed under the scene root and given their treasure afterwards; the next two come
    /// from a static Show. A name not listed falls to the hero popup.
    /// </summary>
    Node Open(string view)
    {
        var treasure = MaterialRows.Target(mPlayer);
        treasure.refine = 2;
        switch (view)
        {
            case "TreasureStrengthenView":
                var strengthen = AssetManager.LoadAtControls(view)!.Instantiate(mScene.Root).GetComponent<TreasureStrengthenPopup>()!;
                strengthen.TreasureValue = treasure;
                return strengthen.Node;
            case "TreasureRefineView":
                var refine = AssetManager.LoadAtControls(view)!.Instantiate(mScene.Root).GetComponent<TreasureRefinePopup>()!;
                refine.TreasureValue = treasure;
                return refine.Node;
            case "TreasureRefinePopup":
                return TreasureRefinePopup.Show(treasure)!.Node;
            case "TreasureRefineSuccPopup":
                return TreasureRefineSuccPopup.Show(treasure)!.Node;
            default:
                var hero = MaterialRows.TargetHeroIn(mPlayer);
                // The row must name an experience table before Show, which returns null for a hero
                // whose level_exp is 0.
                XmlModel.Get<XmlHero>(hero.hero_id)!.level_exp = 1;
                return HeroStrengthenPopup.Show(hero, null)!.Node;
        }
    }

    [Theory]
    [InlineData("TreasureStrengthenView")]
    [InlineData("TreasureRefineView")]
    [InlineData("TreasureRefinePopup")]
    [InlineData("TreasureRefineSuccPopup")]
    [InlineData("HeroStrengthenPopup")]
    public void Every_part_lies_inside_the_screen_width(string view)
    {
        var node = Open(view);
        mScene.StepFor(1);
        var bounds = UIBounds.Calculate(mScene.Root, node);
        // Each edge is held on its own side of the centre as well as inside the screen, so a view
        // shifted wholly to one side fails too. Half a unit is left for rounding.
        Assert.InRange(bounds.XMin, -Config.RealWidth / 2 - 0.5f, 0);
        Assert.InRange(bounds.XMax, 0, Config.RealWidth / 2 + 0.5f);
    }

    /// <summary>The figures' paper beside the card ran up to (the soul popup: onto) the popup's frame; it keeps clear
    /// of the frame and of the card.</summary>
    [Theory]
    [InlineData("TreasureStrengthenView", "Content/TreasureInfo/Attribute")]
    [InlineData("HeroStrengthenPopup", "Content/HeroInfo/Attribute")]
    public void The_figures_paper_keeps_clear_of_the_frame_and_the_card(string view, string paper)
    {
        var node = Open(view);
        mScene.StepFor(1);
        var attribute = node.Find(paper)!;
        // The card is looked up among the paper's siblings by part of its name, so one path per
        // view is enough; First throws if no sibling matches.
        var card = attribute.Parent!.Children.First(c => c != attribute && c.Name.Contains("BodyRender"));
        var drawn = UIBounds.Calculate(mScene.Root, attribute.Find("Background")!);
        var beside = UIBounds.Calculate(mScene.Root, card);
        // The paper's right edge has to stop 16 units before the screen's edge, and its left edge
        // to start at least 8 units after the card ends.
        Assert.InRange(drawn.XMax, 0, Config.RealWidth / 2 - 16);
        Assert.True(drawn.XMin >= beside.XMax + 8, $"the paper from x {drawn.XMin} runs under the card up to x {beside.XMax}");
    }

    /// <summary>The tutorial holes these buttons centred on their origin raised by half their height less 3: standing on
    /// their bottom edge they are under the hole, where centred ones left their lower half dimmed.</summary>
    [Theory]
    [InlineData("Border/Bottom/HeroAutoAdd")]
    [InlineData("Border/Bottom/HeroStrengthen")]
    public void The_card_tabs_buttons_lie_under_the_tutorials_raised_hole(string path)
    {
        var hero = MaterialRows.TargetHeroIn(mPlayer);
        XmlModel.Get<XmlHero>(hero.hero_id)!.level_exp = 1;
        var button = HeroStrengthenPopup.Show(hero, null, cards: true)!.Node.Find(path)!;
        mScene.StepFor(1);
        Assert.True(button.ActiveInHierarchy, $"{path} is hidden on the card tab");
        var drawn = UIBounds.Calculate(mScene.Root, button);
        var origin = mScene.Root.InverseTransformPoint(button.WorldPosition);
        // For a button 60 high standing on an origin at y 0, the hole is at 27 and the drawn
        // centre at 30, within the 4 allowed. Centred on its origin, the same button would have
        // its centre at 0 and fail.
        float holeY = origin.Y + drawn.Height / 2 - 3;
        Assert.InRange(holeY, drawn.Center.Y - 4, drawn.Center.Y + 4);
        Assert.Equal(drawn.Center.X, origin.X, 1);
    }
}
