/*
 * Drives the hero attribute panel through its setters and reads the result back from its nodes,
 * labels and star widgets. The constructor signs in a level 30 player, instantiates the panel
 * under the scene's root and steps once, so a test starts from a live panel. Text and Shown look
 * nodes up by path for the assertions. The tests advance time themselves through mScene, which
 * lets them look at the stars, the power roll and the floating text at chosen moments of their
 * animation.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The hero attribute panel from its template, headless, on the scene's clock.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AttributePanelTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly FormationAttributeController mPanel;

    public AttributePanelTests()
    {
        // The nickname matters later: the emblem test passes the same name to SetHeroName to be
        // taken for the player's own figure.
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["nickname"] = "主公" });
        mPanel = AssetManager.LoadAtModule("FormationAttributePanel", ModuleName.Formation)!.Instantiate(mScene.Root).GetComponent<FormationAttributeController>()!;
        mScene.Step();
    }

    public void Dispose() => mScene.Dispose();

    string Text(string path) => mPanel.TextOf(path);

    bool Shown(string path) => mPanel.Node.Find(path)!.ActiveSelf;

    /// <summary>
    /// Quality maps to the same number of stars up to six, so 9 shows 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(9, 6)]
    public void The_stars_of_the_quality_show_and_show_again_a_tenth_of_a_second_later(int quality, int shown)
    {
        mPanel.SetHeroName("赵云", quality);
        Assert.Equal(shown, mPanel.Stars.Count(s => s.Node.ActiveSelf));
        Assert.All(mPanel.Stars.Where(s => s.Node.ActiveSelf), s => Assert.Equal(-1, s.Depth));
        // At 0.05 s the stars still lie at depth -1; the next 0.1 s brings the total to 0.15 s,
        // past the tenth of a second, and the depth becomes 1. The count stays the same
        // throughout, so the depth is what tells the two stages apart.
        mScene.StepFor(0.05f, 0.05f);
        Assert.All(mPanel.Stars.Where(s => s.Node.ActiveSelf), s => Assert.Equal(-1, s.Depth));
        mScene.StepFor(0.1f, 0.05f);
        Assert.Equal(shown, mPanel.Stars.Count(s => s.Node.ActiveSelf));
        Assert.All(mPanel.Stars.Where(s => s.Node.ActiveSelf), s => Assert.Equal(1, s.Depth));
    }

    [Fact]
    public void Levels_hide_at_zero_and_the_name_steps_aside_for_a_breakthrough()
    {
        mPanel.SetReliveLevel(0);
        mPanel.SetAwakeLevel(0);
        // With both levels at zero the name sits at X 0; the breakthrough text below pushes it 75
        // to the left.
        Assert.Equal((false, false, 0f), (Shown("Relive"), Shown("Awake"), mPanel.Node.Find("NameHolder/Name")!.LocalPosition.X));
        mPanel.SetReliveLevel(3);
        mPanel.SetAwakeLevel(2);
        Assert.Equal(("+3", "[FF0000]突破[-] [00FF00]+2", -75f), (Text("Relive"), Text("Awake"), mPanel.Node.Find("NameHolder/Name")!.LocalPosition.X));
        // 1234.6 is shown rounded to 1235, and an empty union string gives the NoUnion text in
        // place of a blank label.
        mPanel.SetHP(1234.6f);
        mPanel.SetUnion("");
        Assert.Equal(("[00ff00]生命: [-][ffffff]1235[-]", FormationAttributeController.NoUnion), (Text("HP"), Text("Union")));
    }

    [Fact]
    public void Power_jumps_for_a_new_position_rolls_for_the_same_one_and_hides_without_an_entry()
    {
        var powers = new List<UserHeroPowerValue> { new() { pos = 1, power = 1000 }, new() { pos = 2, power = 0 } };
        mPanel.SetPower(powers, 1);
        Assert.Equal((true, "1000"), (Shown("Power"), Text("Power")));
        // The list entry is changed in place and the same position is passed again, which makes
        // the number roll. After 0.25 s it lies strictly between 1000 and 2000; after 0.6 s in all
        // it has reached 2000.
        powers[0].power = 2000;
        mPanel.SetPower(powers, 1);
        mScene.StepFor(0.25f, 0.05f);
        var halfway = long.Parse(Text("Power"));
        Assert.InRange(halfway, 1001, 1999);
        mScene.StepFor(0.35f, 0.05f);
        Assert.Equal("2000", Text("Power"));
        // Three ways to have no power to show: an entry of zero, a position missing from the list
        // and a null list. Each hides the label.
        mPanel.SetPower(powers, 2);
        Assert.False(Shown("Power"));
        mPanel.SetPower(powers, 5);
        Assert.False(Shown("Power"));
        mPanel.SetPower(null, 1);
        Assert.False(Shown("Power"));
    }

    [Fact]
    public void The_player_own_figure_shows_the_groups_emblem_and_clear_empties_the_texts()
    {
        // The emblem is found from the user's huid: "g7" leads to this row, whose logo_pic becomes
        // the sprite name.
        ConfigRows.Add(new XmlGVGZuHui { id = "g7", name = "青龙组", logo_pic = "logo_7" });
        ModelManager.GetModel<GlobalModel>().User.huid = "g7";
        mPanel.SetHeroName("主公", 3);
        Assert.Equal((true, "logo_7"), (Shown("Logo"), mPanel.Node.Find("Logo")!.GetComponent<UISprite>()!.SpriteName));
        // Same quality, another name: the emblem is hidden and its sprite name emptied as well, so
        // the previous group's picture does not linger.
        mPanel.SetHeroName("赵云", 3);
        Assert.Equal((false, ""), (Shown("Logo"), mPanel.Node.Find("Logo")!.GetComponent<UISprite>()!.SpriteName));
        mPanel.SetLevel("30/30");
        mPanel.Clear();
        Assert.Equal(("", ""), (Text("Level"), Text("NameHolder/Name")));
        Assert.DoesNotContain(mPanel.Stars, s => s.Node.ActiveSelf);
    }

    [Fact]
    public void The_change_text_floats_up_fades_and_returns()
    {
        mPanel.ChangeAttribute("生命+120");
        var label = mPanel.Node.Find("ChangeAttribute")!;
        Assert.Equal((90f, "生命+120"), (label.LocalPosition.Y, Text("ChangeAttribute")));
        // The text rises from Y 90 to 230 within 1.5 s. By 2.1 s it is back at 90 with alpha 0,
        // ready for another change.
        mScene.StepFor(1.5f, 0.05f);
        Assert.Equal(230f, label.LocalPosition.Y, 1);
        mScene.StepFor(0.6f, 0.05f);
        Assert.Equal((90f, 0f), (label.LocalPosition.Y, label.GetComponent<UILabel>()!.Alpha));
    }

    [Fact]
    public void The_two_buttons_reach_the_owners_handlers()
    {
        var told = new List<string>();
        mPanel.onClickIntensifyMaster = () => told.Add("master");
        mPanel.onClickOneKeyIntensify = () => told.Add("onekey");
        mScene.Tap(mPanel.Node.Find("IntensifyMaster")!);
        mScene.Tap(mPanel.Node.Find("Attribute/OneKeyIntensify")!);
        // The master's companion, which this layout keeps hidden, strengthens as the row's button does.
        var companion = mPanel.Node.Find("OneKeyIntensify")!;
        Assert.False(companion.ActiveSelf);
        companion.SetActive(true);
        mScene.Tap(companion);
        // The third entry comes from the companion, which calls the same onClickOneKeyIntensify
        // handler as the row's button.
        Assert.Equal(["master", "onekey", "onekey"], told);
    }
}
