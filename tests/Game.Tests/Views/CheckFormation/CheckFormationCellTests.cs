/*
 * Draws single head, body and collection cells from their templates, with neither a popup nor a
 * server. Each test first adds the config rows its cell looks up, then creates the cell, assigns
 * its Data and steps the scene before reading sprites and labels. Make does this for most tests;
 * the collection test does it by hand because its cell needs a type before its data.
 */
using Platform.UI;

namespace Game.Tests.Views.CheckFormation;

/// <summary>The head and collection cells drawn on the headless engine from their shipped templates.</summary>
[Collection(Game.Tests.Framework.Core.GlobalStateCollection.Name)]
public sealed class CheckFormationCellTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The template must carry a component of type T on its root node. Data is assigned after
    /// instantiation, and the Step lets layout and drawing settle before the cell is returned.
    /// </summary>
    T Make<T>(string template, object data) where T : UIScriptBehaviour
    {
        var cell = AssetManager.LoadAtModule(template, CheckFormationPopup.Module)!.Instantiate(mScene.Root).GetComponent<T>()!;
        cell.Data = data;
        mScene.Step();
        return cell;
    }

    [Theory]
    [InlineData(true, 88, 86)]
    [InlineData(false, 98, 96)]
    public void A_selected_head_is_smaller(bool selected, int width, int height)
    {
        // The border sprite comes from the hero's quality, so quality 4 must give hero_frame_4
        // whatever the size. Selection takes 10 units off both sides, 98 x 96 to 88 x 86.
        ConfigRows.Add(new XmlHero { id = 1, quality = 4, head_icon = "head_1" });
        var cell = Make<UICheckFormationHeadItemRenderer>("CheckFormationHeadItemRenderer",
            new FormationItemValue { hero = new HeroValue { hero_id = 1 }, isSelected = selected });
        var border = cell.Node.Find("Border")!.GetComponent<UISprite>()!;
        Assert.Equal((width, height, "hero_frame_4"), (border.Width, border.Height, border.SpriteName));
    }

    [Fact]
    public void A_locked_rune_stone_head_shows_five_and_five_over_its_frame()
    {
        var cell = Make<UICheckFormationHeadItemRenderer>("CheckFormationHeadItemRenderer", new FormationItemValue { isStone = true, isLockStone = true });
        Assert.Equal("head_stone", cell.Node.Find("Border")!.GetComponent<UISprite>()!.SpriteName);
        Assert.True(cell.Node.Find("Locker")!.ActiveSelf);
        // The opening level 55 is drawn one digit per sprite, which fills Lv0 and Lv1 and leaves
        // Lv2 hidden.
        Assert.Equal(["5", "5"], new[] { "Lv0", "Lv1" }.Select(n => cell.Node.Find("Locker/Grid/" + n)!.GetComponent<UISprite>()!.SpriteName));
        Assert.False(cell.Node.Find("Locker/Grid/Lv2")!.ActiveSelf);
        // The lock sits above the entry's name, its level and "级" apart below it.
        mScene.Step();
        var locker = cell.Node.Find("Locker")!;
        var (lockBox, digits, level) = (UIBounds.Calculate(locker, locker.Find("Lock")!), UIBounds.Calculate(locker, locker.Find("Grid")!),
            UIBounds.Calculate(locker, locker.Find("Open")!));
        // Y grows upward, so the lock is above the digits when its lowest point is higher than
        // their top. The digits may touch the text to their right but not overlap it.
        Assert.True(lockBox.YMin > digits.YMax && digits.XMax <= level.XMin, $"lock {lockBox}, digits {digits}, level {level}");
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "AwakeSkill_fire")]
    [InlineData(4, "AwakeSkill_ice")]
    public void A_body_shows_its_picture_with_the_aura_of_its_highest_reached_awakening(int awaken, string? aura)
    {
        // The effect list pairs a level with an aura. Awakening 4 has passed both 1 and 3, so the
        // higher one, ice, wins; awakening 1 reaches only fire, and 0 reaches none.
        ConfigRows.Add(new XmlHero { id = 7, name = "赵云", body_img = "b7", awaken_eff = "1,fire|3,ice" });
        var cell = Make<UICheckFormationBodyItemRenderer>("CheckFormationBodyItemRenderer",
            new FormationItemValue { hero = new HeroValue { hero_id = 7, awaken_lv = awaken } });
        var body = cell.Node.Find("Body")!.GetComponent<UITexture>()!;
        // Without the picture the stand-in plate names the hero.
        Assert.Equal((AssetURI.GetHeroPath("b7"), "赵云"), (body.TexturePath, body.StandInText));
        var effect = cell.Node.Find("AwakeSkillEffect")!;
        Assert.Equal(aura != null, effect.ActiveSelf);
        if (aura != null) Assert.Equal(aura, effect.GetComponent<UISprite>()!.SpriteName);
        // Turns the same cell into an empty slot. The placeholder picture must replace the hero's,
        // and the name and aura must go too, or the reused cell would still show the former hero.
        cell.Data = new FormationItemValue { isEmpty = true };
        Assert.Equal((AssetURI.GetHeroPath("testselect"), null, false), (body.TexturePath, body.StandInText, effect.ActiveSelf));
    }

    [Fact]
    public void Collection_bonuses_replace_by_id_ignore_others_and_a_zero_total_gives_an_empty_bar()
    {
        // Bonus types are matched to these row ids. Type 1 appears twice in the record, with 10
        // and then 25, and the later value replaces the earlier: the label reads 25, not 35.
        ConfigRows.Add(new XmlNumericBaseCell { id = 1, display_st = "生命" }, new XmlNumericBaseCell { id = 3, display_st = "速度" });
        ConfigRows.Add(new XmlOpenConditions { id = "EquipCollect", open_point = 60 });
        var record = new CheckFormationCollectionValue
        {
            item_cur = 3, item_max = 0, userLevel = 50,
            itemlist = [new() { type = 1, value = 10 }, new() { type = 3, value = 7 }, new() { type = 1, value = 25 }],
        };
        var cell = AssetManager.LoadAtModule("CollectionDetailItemRenderer", CheckFormationPopup.Module)!.Instantiate(mScene.Root).GetComponent<UICollectionDetailItemRenderer>()!;
        // Set before Data, because assigning the data is what makes the cell draw; this is also
        // why Make is not used here.
        cell.type = 2;
        cell.Data = record;
        mScene.Step();
        string Text(string path) => cell.Node.Find(path)!.GetComponent<UILabel>()!.Text;
        Assert.Equal("生命:[00FF00]25", Text("Attribute/Grid/Life"));
        // The record has no attack bonus, so the label shows a zero instead of staying blank.
        Assert.Equal("攻击:[00FF00]0[-]", Text("Attribute/Grid/Attack"));
        Assert.Equal("3/0", Text("Progress/Label"));
        // With a maximum of 0 there is no ratio to compute, and the bar must rest at 0 and not at
        // an undefined value.
        Assert.Equal(0f, cell.Node.Find("Progress/ProgressBar")!.GetComponent<UIProgressBar>()!.value);
        var unlock = cell.Node.Find("Unlock")!;
        Assert.True(unlock.ActiveSelf);
        // The viewer's level 50 is below the row's 60, so the lock shows, and its sprite name is
        // built from the opening level.
        Assert.Equal("60_unlock", unlock.GetComponent<UISprite>()!.SpriteName);
    }
}
