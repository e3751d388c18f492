/*
 * Opens the recommended lineups popup over a handful of config rows and checks which hero cards,
 * tabs and pages it shows. The constructor prepares the player, five heroes and five suggestions
 * before a test calls Open, since the popup builds its content from them. Tests then tap pages and
 * tabs through the scene and compare the cards as one string made by Shown. The popup is reached
 * through its static Instance, so Dispose destroys it before the scene goes.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The recommended lineups from their template over hand-made rows, headless: cards, tabs and pages.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FormationCombineTests : IDisposable
{
    /// <summary>
    /// Shared by the user's hero_id and the hero row, which is how the popup can place the player's
    /// own hero among the suggested ones.
    /// </summary>
    const int Main = 1900;
    readonly ViewScene mScene = new();

    public FormationCombineTests()
    {
        mScene.AddModuleLayer();
        // The nickname holds colour markup on purpose: the card must print it literally, with its
        // bracket escaped as "[[]".
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["level"] = 44, ["hero_id"] = Main, ["nickname"] = "[ff0000]主公" });
        ConfigRows.Add(new XmlHero { id = Main, name = "主角", quality = 5 }, new XmlHero { id = 101, name = "甲", quality = 3 },
            new XmlHero { id = 102, name = "乙", quality = 4 }, new XmlHero { id = 103, name = "丙", quality = 2 }, new XmlHero { id = 104, name = "丁", quality = 2 });
        // The type picks the tab: four suggestions for the first, one for the second and none for
        // the third. The order lists hero ids without the main hero, whom the popup adds itself.
        ConfigRows.Add(new XmlFormationCombine { id = 1, type = 1, order = "101|102|103", dec = "一号" },
            new XmlFormationCombine { id = 2, type = 1, order = "102", dec = "二号" },
            new XmlFormationCombine { id = 3, type = 1, order = "101|102|103|104", dec = "三号" },
            new XmlFormationCombine { id = 4, type = 1, order = "103|101|102", dec = "四号" },
            new XmlFormationCombine { id = 5, type = 2, order = "104|103|102", dec = "五号" });
    }

    public void Dispose()
    {
        FormationCombinePopup.Instance?.Node.Destroy();
        mScene.Dispose();
    }

    FormationCombinePopup Open()
    {
        FormationCombinePopup.Show();
        mScene.StepFor(0.5f);
        return FormationCombinePopup.Instance!;
    }

    /// <summary>
    /// A hidden card prints "-", so a two-hero lineup reads "102,1900,-,-". A visible card must
    /// carry a HeroValue, or the cast throws.
    /// </summary>
    static string Shown(FormationCombinePopup popup) =>
        string.Join(",", popup.Cells.Select(c => c.Node.ActiveSelf ? ((HeroValue)c.Data!).hero_id.ToString() : "-"));

    void Tap(Component toggle) => mScene.Tap(toggle.Node);

    [Fact]
    public void A_suggestion_puts_its_first_hero_first_the_main_hero_second_and_the_rest_after()
    {
        var popup = Open();
        // Tabs count from 1 and pages from 0, so this is the first tab's first page.
        Assert.Equal((1, 0), (popup.IndexTop, popup.IndexBottom));
        Assert.Equal("101,1900,102,103", Shown(popup));
        Assert.Equal("一号", popup.Node.Find("Desc")!.GetComponent<UILabel>()!.Text);
        // The main hero's card carries the player's own name, literally.
        Assert.Equal(ColorConfig.GetColorStr(5) + "[[]ff0000]主公", popup.Cells[1].Node.Find("Name")!.GetComponent<UILabel>()!.Text);
        // Four pages, 150 apart, numbered from 1, the first on.
        Assert.Equal(["1", "2", "3", "4"], popup.Pages.Select(p => p.Node.Find("Label")!.GetComponent<UILabel>()!.Text));
        Assert.Equal(150, popup.Node.Find("ControlBottom")!.GetComponent<UIGrid>()!.cellWidth);
        Assert.True(popup.Pages[0].value);
    }

    [Fact]
    public void A_shorter_suggestion_hides_the_cards_beyond_it_and_a_longer_one_leaves_its_surplus_out()
    {
        var popup = Open();
        Tap(popup.Pages[1]);
        // One suggested hero plus the main hero fills two of the four cards. The next page
        // suggests four, five with the main hero, so 104 finds no card.
        Assert.Equal("102,1900,-,-", Shown(popup));
        Tap(popup.Pages[2]);
        Assert.Equal("101,1900,102,103", Shown(popup));
    }

    [Fact]
    public void Switching_tabs_shows_the_tabs_first_suggestion_and_the_main_heros_card_offers_only_back()
    {
        var popup = Open();
        // Leaving the first page beforehand makes the 0 asserted below prove that a tab switch
        // resets the page.
        Tap(popup.Pages[3]);
        Tap(popup.Node.Find("ControlTop/Top2")!.GetComponent<UIToggle>()!);
        mScene.Step();
        Assert.Equal((2, 0, 1), (popup.IndexTop, popup.IndexBottom, popup.Pages.Count));
        Assert.Equal("104,1900,103,102", Shown(popup));
        // A tab without suggestions keeps what is shown.
        Tap(popup.Node.Find("ControlTop/Top3")!.GetComponent<UIToggle>()!);
        mScene.Step();
        Assert.Equal(("104,1900,103,102", 0), (Shown(popup), popup.Pages.Count));
        mScene.Tap(popup.Cells[1].Node);
        Assert.Equal(HeroPopup.Back, HeroPopup.Instance!.Flags);
        // The first hero popup is closed and the scene stepped before another card is tapped, so
        // the flags read next belong to the second opening.
        HeroPopup.Hide();
        mScene.Step();
        mScene.Tap(popup.Cells[0].Node);
        Assert.Equal(HeroPopup.DropSearch + "|" + HeroPopup.Back, HeroPopup.Instance!.Flags);
    }
}
