/*
 * Draws one stone set as a row. Start and CommitData both go through Bind, so the widgets are
 * found whichever runs first, and data of another type leaves the row as it was.
 */
using Platform.UI;

namespace Game;

/// <summary>One set in the set list: its icon, "name套装" and its three tiers' texts.</summary>
public class UIStoneSuitDescItemRender : UIScriptBehaviour
{
    UISprite? mIcon;
    UILabel? mName, mLabel1, mLabel2, mLabel3;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mName != null) return;
        mIcon = Node.GetComponent<UISprite>();
        mName = OndraHelper.GetLabel(this, "Name");
        mLabel1 = OndraHelper.GetLabel(this, "Label1");
        mLabel2 = OndraHelper.GetLabel(this, "Label2");
        mLabel3 = OndraHelper.GetLabel(this, "Label3");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not XmlFushiSet set) return;
        mIcon?.SpriteName = "stone_icon_" + set.id;
        mName?.Text = UILabel.Escape(set.name ?? "") + "套装";
        var pieces = RuleText.Split(set.suit_desc, '|');
        // A tier without text keeps its bare caption: "a|b" fills the first two labels and leaves
        // the third as "6个：" alone.
        string Piece(int i) => i < pieces.Length ? UILabel.Escape(pieces[i]) : "";
        mLabel1?.Text = "2个：" + Piece(0);
        mLabel2?.Text = "4个：" + Piece(1);
        mLabel3?.Text = "6个：" + Piece(2);
    }
}
