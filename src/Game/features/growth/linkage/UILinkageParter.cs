using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The label pointing at a part of a linkage skill's large picture: its line and text turned to the side and
/// height the row's placement names, at the row's position.</summary>
public class UILinkageParter : UIScriptBehaviour
{
    UILabel? mName;
    UISprite? mLine;

    protected override void CommitData()
    {
        mName ??= OndraHelper.GetLabel(this, "Name");
        mLine ??= OndraHelper.GetSprite(this, "Line");
        if (Data is not XmlLinkage row) return;
        var parts = RuleText.Split(row.part_sat, ',');
        bool right = parts.Length > 0 && parts[0] == "2";
        bool above = parts.Length > 1 && parts[1] == "1";
        float sx = right ? 1 : -1, sy = above ? 1 : -1;
        if (mLine != null)
        {
            mLine.Node.LocalScale = new Vector3(sx, sy, 1);
            mLine.Node.LocalPosition = new Vector3(80 * sx, 80 * sy, 0);
        }
        if (mName != null)
        {
            mName.Pivot = right ? UIPivot.Left : UIPivot.Right;
            mName.Node.LocalPosition = new Vector3(145 * sx, 121 * sy, 0);
            mName.Text = UILabel.Escape(row.part_name ?? "");
        }
        float x = parts.Length > 2 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var px) ? px : 0;
        float y = parts.Length > 3 && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var py) ? py : 0;
        Node.LocalPosition = new Vector3(x, y, Node.LocalPosition.Z);
    }
}
