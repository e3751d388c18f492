/*
 * Draws one cell of the exchange shop from the row it is given and reports a press of its button.
 * CommitData picks one of two drawings by the row's purchase_type, DrawGood or DrawStone, and then
 * sets the currency icon beside the price. Both drawings write to the same widgets, so each also
 * blanks or resets what the other may have left there. Bind has to run before any drawing and is
 * therefore called from Start and from CommitData. AttributeLines is static and builds its two
 * texts from its arguments alone.
 */
using System.Text;
using Platform.UI;

namespace Game;

/// <summary>
/// A cell of the exchange shop (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreShopValue"/>): a good with
/// its icon, name, tag, description, price in paper or gold and stars; or a stone slot with the offered stone's name,
/// its attributes against their maxima and its gold price by quality and attribute count, its button off once bought.
/// "Exchange" passes "ClickExchange" with the cell.
/// </summary>
public class UIExploreShopRender : UIItemRenderer
{
    public const string TemplateName = "ExploreShopRender", LevelNeeded = "级才可以镶嵌";

    /// <summary>
    /// Looked up by Bind. Writes go through null checks, so a node absent from the template leaves
    /// that part undrawn and the rest of the cell still works.
    /// </summary>
    UISprite? mBackground, mCost, mBorder, mIcon, mColor;
    UILabel? mNeed, mName, mDescription, mAttribute1, mAttribute2, mLabel;
    UIGrid? mGrid;
    UIButton? mExchange;
    bool mBound;

    protected override void Start()
    {
        Bind();
        mExchange?.onClick.Add(OnClickExchange);
        base.Start();
    }

    void Bind()
    {
        // Whichever of Start and CommitData comes first does the lookups; the flag makes the later
        // call return at once.
        if (mBound) return;
        mBound = true;
        mBackground = OndraHelper.GetSprite(this, "Background");
        mNeed = OndraHelper.GetLabel(this, "Need");
        mCost = OndraHelper.GetSprite(this, "Cost");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mName = OndraHelper.GetLabel(this, "Name");
        mDescription = OndraHelper.GetLabel(this, "Description");
        mAttribute1 = OndraHelper.GetLabel(this, "Attribute/Label1");
        mAttribute2 = OndraHelper.GetLabel(this, "Attribute/Label2");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "Item/Quality");
        mExchange = OndraHelper.GetButton(this, "Exchange");
    }

    public void OnClickExchange()
    {
        // The sound plays before the data check, so a press on a cell without shop data is heard
        // but reports nothing.
        AudioManager.PlayButtonSound();
        if (Data is ExploreShopValue cell) eventHandler?.Invoke(ExploreEventType.CLICK_EXCHANGE, cell);
    }

    protected override void CommitData()
    {
        Bind();
        // A cell without a table row keeps its present look.
        if (Data is not ExploreShopValue { xml: { } row } cell) return;
        // Type 1 needs the row alone. Other types need an offered stone whose item_id has an
        // XmlFushi row; if either is missing, the method returns and the widgets stay as they
        // were.
        if (row.purchase_type == 1) DrawGood(row);
        else if (cell.stone is { } stone && XmlModel.Get<XmlFushi>(stone.item_id) is { } fushi) DrawStone(row, stone, fushi);
        else return;
        // Puts the currency icon at the price label's left edge, half a width from its position: a
        // label at X 40 that is 60 wide gives 40 - 30 = 10. This follows the drawing so that the
        // width is read after the new price is set.
        if (mCost != null && mNeed != null)
            mCost.Node.LocalPosition = mNeed.Node.LocalPosition with { X = mNeed.Node.LocalPosition.X - mNeed.Width / 2f };
    }

    void Frames(string icon)
    {
        mIcon?.SpriteName = icon;
        mBorder?.SpriteName = "item_frame_1";
        mColor?.SpriteName = "frame_color_1";
    }

    void DrawGood(XmlExploreShop row)
    {
        Frames(row.pic ?? "");
        // Table text is escaped so that brackets in it are not taken for markup; the colour codes
        // further down are added outside Escape so that they still work.
        mName?.Text = UILabel.Escape(row.name ?? "");
        mName?.Color = ColorConfig.GetColor(row.quality);
        mLabel?.Text = UILabel.Escape(row.buy_type ?? "");
        mLabel?.Color = ColorConfig.Blue;
        var text = "[4a190a]" + UILabel.Escape(row.dec ?? "");
        // The warning is shown strictly below open_lv: with open_lv 40, level 39 gets the red line
        // and level 40 does not. It is a notice only, as the button is enabled below regardless.
        if (GlobalModel.GetUser().level < row.open_lv) text += "\n[ff0000]" + row.open_lv + LevelNeeded;
        mDescription?.Text = text;
        // A cell that last showed a stone still holds its attribute lines, so both labels are
        // emptied.
        mAttribute1?.Text = "";
        mAttribute2?.Text = "";
        // The paper price decides: if exchange_cost is not 0 it is the one shown, even when
        // exchange_costyb is set too.
        bool paper = row.exchange_cost != 0;
        mCost?.SpriteName = paper ? "fushi" : "gold";
        mNeed?.Text = (paper ? row.exchange_cost : row.exchange_costyb).ToString();
        mExchange?.isEnabled = true;
        mBackground?.SpriteName = "cell_bg";
        UIExploreStoneRewardRender.ShowStars(mGrid, row.quality);
    }

    void DrawStone(XmlExploreShop row, StoneValue stone, XmlFushi fushi)
    {
        Frames("fushi_2_1");
        mName?.Text = UILabel.Escape(fushi.name ?? "");
        // Colour and stars come from the stone's own row, while the tag and the price data come
        // from the shop row.
        mName?.Color = ColorConfig.GetColor(fushi.star);
        mLabel?.Text = UILabel.Escape(row.buy_type ?? "");
        mLabel?.Color = ColorConfig.Purple;
        mDescription?.Text = "";
        mCost?.SpriteName = "gold";
        if (ExploreStoneText.Price(row, fushi, stone, last: true) is { } price) mNeed?.Text = price.ToString();
        var (first, second) = AttributeLines(stone, fushi);
        mAttribute1?.Text = first;
        mAttribute2?.Text = second;
        // Only the value 1 leaves the button usable; DrawGood turns it on again if the cell is
        // reused for a good.
        mExchange?.isEnabled = stone.is_can == 1;
        mBackground?.SpriteName = "cell_bg1";
        UIExploreStoneRewardRender.ShowStars(mGrid, fushi.star);
    }

    /// <summary>The first two attributes into the first label, the rest into the second, each "display: +value" in its
    /// colour against the type's maximum; rates × 100 with "%".</summary>
    public static (string First, string Second) AttributeLines(StoneValue stone, XmlFushi fushi)
    {
        var first = new StringBuilder();
        var second = new StringBuilder();
        var entries = stone.wash_add ?? [];
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is not { } entry || StoneText.Attribute(entry.type) is not { } cell) continue;
            // The split goes by position in wash_add, skipped entries included: if entry 0 is
            // empty, the first label gets entry 1 alone and entry 2 still opens the second label.
            var target = i < 2 ? first : second;
            if (target.Length > 0) target.Append('\n');
            float v = StoneText.Shown(entry);
            bool rate = cell.num_type == 2 || cell.num_type == 3;
            // The colour is chosen from the unscaled value; only the printed number is multiplied,
            // so a rate of 0.5 is compared as 0.5 and written as 50 with "%".
            target.Append(ExploreStoneText.Colour(v, ExploreStoneText.Max(fushi, entry.type))).Append(UILabel.Escape(cell.display ?? ""))
                .Append(": +").Append(ExploreStoneText.Number(rate ? v * 100 : v));
            if (rate) target.Append('%');
        }
        return (first.ToString(), second.ToString());
    }
}
