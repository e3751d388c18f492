using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A wash bonus row: its name and base value, the current bonus and either its ceiling or, while a
/// result is shown, the result with an arrow up or down. Data: a <see cref="WashBonusesValue"/>.</summary>
public class UIBonusesItemRenderer : UIItemRenderer
{
    const float ReplaceX = 129, CeilingX = 159;
    // The result is written from the box's left edge: the arrow stands after a result of three or four characters.
    const float ArrowAfterResult = 70;

    UILabel? mName;
    UILabel? mNum;
    UILabel? mAdd;
    UILabel? mMax;
    UISprite? mArrow;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "NameLabel");
        mNum = OndraHelper.GetLabel(this, "Num");
        mAdd = OndraHelper.GetLabel(this, "AddLabel");
        mMax = OndraHelper.GetLabel(this, "MaxLabel");
        mArrow = OndraHelper.GetSprite(this, "Arrow");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not WashBonusesValue v) return;
        mArrow?.Node.SetActive(false);
        foreach (var label in new[] { mName, mNum, mAdd, mMax }) label?.Text = "";
        mName?.Text = "[4A190A]" + v.name;
        if (v.num >= 0) mNum?.Text = v.num.ToString();
        mNum?.Node.SetActive(!string.IsNullOrEmpty(v.name));
        string current = "[0033ff]" + (v.add > 0 ? "(+" : "(") + v.add;
        if (v.isReplace)
        {
            Place(mMax, ReplaceX, UILabelAlignment.Left);
            mAdd?.Text = current;
            mMax?.Text = v.add >= v.max && v.washAdd >= 1 ? "[ff0000]Max)[-]" : (v.washAdd < 0 ? "[ff0000]" : "[009933]+") + v.washAdd + ")";
            string? arrow = v.washAdd < 0 ? "down_arrow" : v.washAdd > 0 && v.add < v.max ? "up_arrow" : null;
            if (arrow != null && mArrow != null)
            {
                mArrow.SpriteName = arrow;
                mArrow.Node.LocalPosition = new Vector3((mMax?.Node.LocalPosition.X ?? ReplaceX) + ArrowAfterResult, mArrow.Node.LocalPosition.Y, 0);
                mArrow.Node.SetActive(true);
            }
            return;
        }
        if (v.add != 0 || v.isBase)
        {
            mMax?.Alignment = UILabelAlignment.Right;
            mAdd?.Text = v.add != 0 ? current + ")" : "[0033ff](+0)";
            mMax?.Text = "[ff0000](最大" + v.max + ")[-]";
        }
        Place(mMax, CeilingX, null);
    }

    static void Place(UILabel? label, float x, UILabelAlignment? alignment)
    {
        if (label == null) return;
        label.Node.LocalPosition = new Vector3(x, label.Node.LocalPosition.Y, 0);
        if (alignment is { } a) label.Alignment = a;
    }
}
