/*
 * Fills the card views for heroes, equipment, dresses and treasures and checks which pictures,
 * sprites and stars they show. The constructor registers configuration rows, the Card helper
 * instantiates a template under the scene root, and a test then assigns Data and reads the child
 * nodes by path. For value objects the card finds its row by id, while the half-body cards are
 * given the row itself. The rows are global state, so the class runs in the shared collection.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views;

[Collection(GlobalStateCollection.Name)]
public sealed class CardTests : IDisposable
{
    readonly ViewScene mScene = new();

    public CardTests()
    {
        // The awaken_eff text pairs a level with an aura, separated by "|". With "1,A|3,B", level
        // 0 has no aura, level 2 reaches only A, and level 4 reaches both and shows B. The second
        // hero has no such text and no god mark, so it serves as the plain case.
        ConfigRows.Add(new XmlHero { id = 1001, name = "赵云", body_img = "zhaoyun", quality = 5, race = 2, if_god = 1, awaken_eff = "1,A|3,B" },
            new XmlHero { id = 1002, name = "小兵", body_img = "xiaobing", quality = 2 });
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "青锋剑", body_img = "qingfeng", quality = 4, qualifications = 12 });
        ConfigRows.Add(new XmlDress { id = 801, name = "霓裳", body_img = "nichang", quality = 3, qualifications = 10 });
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "玄武印", body_img = "xuanwu", quality = 5, qualifications = 15 });
    }

    public void Dispose() => mScene.Dispose();

    T Card<T>(string template) where T : Component
    {
        // The card goes through one frame before it is returned, so Data is assigned to a view
        // that has already started.
        var card = AssetManager.LoadAtControls(template)!.Instantiate(mScene.Root).GetComponent<T>()!;
        mScene.Step();
        return card;
    }

    /// <summary>
    /// Stars that are not earned remain as inactive children, so counting all children would give
    /// the wrong number.
    /// </summary>
    static int StarsShown(Component card) => card.Node.Find("Stars")!.Children.Count(c => c.ActiveSelf);

    [Theory]
    [InlineData(0, null)]
    [InlineData(2, "AwakeSkill_A")]
    [InlineData(4, "AwakeSkill_B")]
    public void A_hero_card_shows_quality_stars_race_god_and_the_aura_of_the_highest_level_reached(int awaken, string? aura)
    {
        var card = Card<UIHeroBodyRender>("HeroBodyRender");
        card.Data = new HeroValue { hero_id = 1001, awaken_lv = awaken };
        Assert.Equal(5, StarsShown(card));
        Assert.Equal("Sprite/CardFrame/hero_5", card.Node.Find("Frame")!.GetComponent<UITexture>()!.TexturePath);
        Assert.Equal("Sprite/Hero/zhaoyun", card.Node.Find("Body")!.GetComponent<UITexture>()!.TexturePath);
        Assert.Equal("body_race_2", card.Node.Find("Race")!.GetComponent<UISprite>()!.SpriteName);
        Assert.True(card.Node.Find("God")!.ActiveSelf);
        var label = card.Node.Find("LabelAwakeLv")!;
        Assert.Equal(awaken > 0, label.ActiveSelf);
        if (awaken > 0) Assert.Equal("[ff0000]突破 [00ff00]+" + awaken, label.GetComponent<UILabel>()!.Text);
        var effect = card.Node.Find("AwakeSkill/AwakeSkillEffect")!;
        Assert.Equal(aura != null, effect.ActiveSelf);
        if (aura != null) Assert.Equal(aura, effect.GetComponent<UISprite>()!.SpriteName);

        // The same card is reused for a plainer hero. Stars, god mark and aura from the first hero
        // must all be taken back, even though this hero's awaken level of 4 is high enough for an
        // aura.
        card.Data = new HeroValue { hero_id = 1002, awaken_lv = 4 };
        Assert.Equal(2, StarsShown(card));
        Assert.False(card.Node.Find("God")!.ActiveSelf);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Item_cards_take_frame_picture_qualification_and_stars_and_a_missing_row_keeps_the_look()
    {
        var equip = Card<UIEquipBodyRender>("EquipBodyRender");
        equip.Data = new EquipValue { item_id = 3001 };
        // Quality 4 chooses both the frame "item_4" and the four stars, while the qualification of
        // 12 only names its own sprite.
        Assert.Equal(("Sprite/CardFrame/item_4", "Sprite/Equip/qingfeng", "qualification_12", 4),
            (equip.Node.Find("Frame")!.GetComponent<UITexture>()!.TexturePath, equip.Node.Find("Body")!.GetComponent<UITexture>()!.TexturePath,
             equip.Node.Find("Qualification")!.GetComponent<UISprite>()!.SpriteName, StarsShown(equip)));
        // No row has the id 3999, so the card keeps the picture of the sword it showed before
        // instead of going blank.
        equip.Data = new EquipValue { item_id = 3999 };
        Assert.Equal("Sprite/Equip/qingfeng", equip.Node.Find("Body")!.GetComponent<UITexture>()!.TexturePath);

        var dress = Card<UIDressBodyRender>("DressBodyRender");
        dress.Data = new EquipDressValue { item_id = 801 };
        // Dress pictures come from the same "Sprite/Equip" folder as equipment, whereas treasures
        // have a folder of their own.
        Assert.Equal(("Sprite/Equip/nichang", 3), (dress.Node.Find("Body")!.GetComponent<UITexture>()!.TexturePath, StarsShown(dress)));

        var treasure = Card<UITreasureBodyRender>("TreasureBodyRender");
        treasure.Data = new TreasureValue { item_id = 5001 };
        Assert.Equal(("Sprite/Treasure/xuanwu", 5), (treasure.Node.Find("Body")!.GetComponent<UITexture>()!.TexturePath, StarsShown(treasure)));
    }

    [Fact]
    public void Half_body_pictures_draw_only_hero_rows()
    {
        var half = Card<UIHeroHalfBodyRender>("HeroHalfBodyRender");
        // A HeroValue names a hero by id but is not a configuration row, so the card leaves the
        // name empty. Assigning the row of the same hero then draws it.
        half.Data = new HeroValue { hero_id = 1001 };
        Assert.Equal("", half.Node.Find("Name")!.GetComponent<UILabel>()!.Text);
        half.Data = XmlModel.Get<XmlHero>(1001);
        Assert.Equal("赵云", half.Node.Find("Name")!.GetComponent<UILabel>()!.Text);
        Assert.True(half.Node.Find("God")!.ActiveSelf);

        var boss = Card<UIBossHalfBodyRender>("BossHalfBodyRender");
        boss.Data = XmlModel.Get<XmlHero>(1002);
        var body = boss.Node.Find("Body")!;
        Assert.Equal("Sprite/Hero/xiaobing", body.GetComponent<UITexture>()!.TexturePath);
        // The boss card draws the ordinary hero picture and shrinks it to 0.8 of its size.
        Assert.Equal(new System.Numerics.Vector3(0.8f, 0.8f, 0), body.LocalScale);
    }
}
