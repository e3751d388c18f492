/*
 * Fills the content tables, puts battle widgets under the stage's root and steps the clock so that
 * the tree is left at one chosen moment. Build works in a fixed order: table rows and user, then
 * the bars and cards, one step, the card states, the combo gauges, twenty steps, and last the
 * short-lived pieces with eight more steps. Card, Gauge, Number and Word each make one piece under
 * the node they are given. Nothing is returned or asserted: the result is the state of the stage
 * passed in, which the caller owns.
 */
using System.Numerics;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// A still of a battle built from the widgets alone: the background and counters, the player bar,
/// hero and boss cards on both sides with their names, HP, rage, a buff tint and effect
/// and a relive label, a card mid-swing, numbers and words in flight and both combo gauges.
/// </summary>
static class BattleWidgetScene
{
    /// <summary>
    /// Expects a fresh stage and leaves it mid-animation. Stepping it further lets the numbers,
    /// words and the swing run on, which changes the still.
    /// </summary>
    public static void Build(BattleStage stage)
    {
        // The rows come before any widget because cards are given only a hero id and take name,
        // quality and picture from this table.
        BattleStage.Rows(
            ("10001", new XmlHero { id = 10001, name = "赵云", quality = 5, body_img = "b10001", awaken_eff = "1,3" }),
            ("10002", new XmlHero { id = 10002, name = "貂蝉", quality = 4, body_img = "b10002", if_god = 1 }),
            ("10004", new XmlHero { id = 10004, name = "关羽", quality = 6, body_img = "b10004" }),
            ("20001", new XmlHero { id = 20001, name = "张角", quality = 6, body_img = "b20001" }),
            ("20002", new XmlHero { id = 20002, name = "黄巾力士", quality = 2, body_img = "m20002" }),
            ("20003", new XmlHero { id = 20003, name = "黄巾兵", quality = 1, body_img = "m20003" }));
        // The icon text takes two forms. "130142,0,40" is an effect with its x and y offset, so it
        // sits 40 units up, while a bare "1" tints the portrait instead.
        BattleStage.Rows(
            ("3", new XmlBuf { id = 3, name = "护盾", buf_icon_id = "130142,0,40" }),
            ("4", new XmlBuf { id = 4, name = "加速", buf_icon_id = "1" }),
            ("6", new XmlBuf { id = 6, name = "灼烧", buf_icon_id = "130102,0,20" }));
        BattleStage.Rows(("601", new XmlLinkage { id = 601, icon_1 = "tianlei" }), ("602", new XmlLinkage { id = 602, icon_1 = "dihuo" }));
        var user = GlobalModel.GetUser();
        user.level = 30;
        user.nickname = "玩家";

        var root = stage.Root;
        var scene = stage.Create(BattleSceneController.TemplateName).Find("Scene")!.GetComponent<BattleSceneController>()!;
        scene.Data = new BattleSceneValue { name = "chengshifeixu", music = "fight_bg1", action = BattleSceneValue.Action.MOVE_THREE };

        var counters = stage.Create<BattleRewardController>(BattleRewardController.TemplateName, position: new Vector3(0, 440, 0));
        var bar = stage.Create<BattleUserController>(BattleUserController.TemplateName, position: new Vector3(0, 530, 0));
        bar.Data = new BattleRewardValue { leftName = "玩家", rightName = "黄巾贼首", firstName = "玩家", leftAbility = 128600, rightAbility = 9800 };

        var layer = new Node("Cards", root);
        // The states below address the cards by index: 0 to 2 are the enemy's and 3 to 5 the
        // owner's. A card inserted in the middle would shift every state after it to the wrong
        // card.
        var cards = new List<UIBattleHalfBodyRender>
        {
            Card(stage, layer, BattleDirection.Enemy, 20001, boss: true, new Vector3(0, 170, 0), 40),
            Card(stage, layer, BattleDirection.Enemy, 20002, boss: false, new Vector3(180, 170, 0), 41),
            // A monster card is the city boss's lone figure (a 500-unit portrait over its own bars), never one of a row.
            Card(stage, layer, BattleDirection.Enemy, 20003, boss: false, new Vector3(-180, 170, 0), 36),
            Card(stage, layer, BattleDirection.Owner, 10001, boss: false, new Vector3(-180, -90, 0), 50, relive: 2),
            Card(stage, layer, BattleDirection.Owner, 10002, boss: false, new Vector3(0, -90, 0), 51),
            Card(stage, layer, BattleDirection.Owner, 10004, boss: false, new Vector3(180, -90, 0), 52),
        };
        stage.Step();
        // Buff ids are a comma list. Here 4 gives the tint and 3 the effect, so one card shows
        // both.
        cards[3].AddBuff("4,3");
        cards[3].SetRage(5);
        cards[4].SetRage(2);
        // Out of the 1000 set in Card, 150 here and 120 below are under a fifth and show the low
        // fill, while 700 keeps the normal one.
        cards[4].SetHP(150);
        cards[5].SetRage(4);
        cards[5].AddBuff("6");
        cards[0].SetHP(700);
        cards[1].SetHP(120);
        cards[2].SetRage(1);
        // The hero's awaken_eff "1,3" means aura 3 from level 1 on, so level 2 is enough to show
        // it.
        cards[3].SetAwakenLevel(10001, 2);

        var bottom = new Node("Bottom", root) { LocalPosition = new Vector3(0, -568, 0) };
        // The enemy gauge hangs to the left of and below its anchor: 40 units in, and in the empty lower half so that
        // it covers no card of the showcase.
        var top = new Node("Top", root) { LocalPosition = new Vector3(40, -10, 0) };
        var mine = Gauge(stage, bottom, BattleDirection.Owner);
        mine.SetSkill("601", "0", "0", false);
        mine.SetProgress(200);
        var theirs = Gauge(stage, top, BattleDirection.Enemy);
        theirs.SetSkill("602", "601", "0", true);
        theirs.SetProgress(90);

        // The gauges and buff effects get twenty frames to run before the pieces that must be
        // caught in flight are started.
        stage.Step(20);
        counters.SetRound(3);
        counters.AddSpoils(2);
        counters.AddSoul(15);
        counters.AddSilver(1200);
        cards[4].LongAttack2(0.6f, null);
        // GetPosition is asked for the place relative to layer because the number becomes a child
        // of that same node. Another reference node would put it off the card.
        Number(stage, layer, "-1865", cards[1].GetPosition(layer));
        Number(stage, layer, "+420", cards[3].GetPosition(layer) + new Vector3(0, 40, 0));
        // This card already carries a number at its own position, so the word goes 90 units higher
        // to keep both readable.
        Word(stage, layer, "critical", cards[1].GetPosition(layer) + new Vector3(0, 90, 0));
        Word(stage, layer, "dodge", cards[5].GetPosition(layer) + new Vector3(0, 165, 0));
        // Few enough frames that the swing and the texts started just above are still under way.
        stage.Step(8);
    }

    /// <summary>
    /// Makes a card at full health, 1000 of 1000, which the caller then lowers. The boss flag has
    /// to pick the template and also go to SetHero, so both come from the one parameter.
    /// </summary>
    static UIBattleHalfBodyRender Card(BattleStage stage, Node layer, BattleDirection side, int hero, bool boss, Vector3 at, int depth, int relive = 0)
    {
        var card = stage.Create<UIBattleHalfBodyRender>(boss ? UIBattleHalfBodyRender.BossTemplate : UIBattleHalfBodyRender.HeroTemplate, layer);
        card.SetHero(hero, boss, false, 0, side == BattleDirection.Owner ? 1 : 3, relive);
        card.Direction = side;
        card.SetPosition(at);
        card.Depth = depth;
        card.SetMaxHP(1000);
        card.SetHP(1000);
        card.SetHPActive(true);
        return card;
    }

    static BattleLinkage Gauge(BattleStage stage, Node anchor, BattleDirection side)
    {
        var gauge = stage.Create<BattleLinkage>(BattleLinkage.TemplateName, anchor);
        gauge.Node.LocalScale = new Vector3(0.7f, 0.7f, 1);
        gauge.Data = side;
        // Lies above the cards' depths of 36 to 52.
        gauge.Depth = 89;
        return gauge;
    }

    static void Number(BattleStage stage, Node layer, string text, Vector3 at)
    {
        var node = UIBattleNumberRenderer.Get(layer, at)!;
        var number = node.GetComponent<UIBattleNumberRenderer>()!;
        // The sign picks the digit set: "+420" is drawn with gre_, and anything without a leading
        // plus, such as "-1865", with red_. The prefix is set before the number that is written
        // with it.
        number.SetPrefix(text.StartsWith('+') ? "gre_" : "red_");
        number.SetNumber(text);
        number.StartTween(1.3f);
    }

    static void Word(BattleStage stage, Node layer, string word, Vector3 at)
    {
        var text = stage.Create<UIBattleTextRenderer>(UIBattleTextRenderer.TemplateName, layer, at);
        text.SetText(word);
        text.StartTween(1.3f);
    }
}
