/*
 * Start finds the sprite and two labels, and CommitData derives all three from the resource: id 5
 * with num 12 gives sprite "daoju_5" and count "X12".
 */
using Platform.UI;

namespace Game;

/// <summary>One resource the guild holds (data: a <see cref="ResourceValue"/>): its icon, name and "X" count.</summary>
public class UIPearlNumItemRenderer : UIItemRenderer
{
    public const string Template = "PearlNumItemRenderer";

    public UISprite? mPearl;
    public UILabel? mName, mNum;

    protected override void Start()
    {
        mPearl = OndraHelper.GetSprite(this, "Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mNum = OndraHelper.GetLabel(this, "Num");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ResourceValue resource) return;
        mPearl?.SpriteName = "daoju_" + resource.id;
        // An id without a row in the resource table shows an empty name.
        mName?.Text = XmlModel.Get<XmlResourceBaseCell>(resource.id)?.name ?? "";
        mNum?.Text = "X" + resource.num;
    }
}
