using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One VIP level's column of the privilege page: "V" and the level, then one value cell per privilege.
/// Data: the level (the row's place in the VIP table, which starts at level 0 without gaps).</summary>
public class VipPrivilegeItemRenderer : UIItemRenderer
{
    public const string TemplateName = "VipPrivilegeItemRenderer";

    ListCollection mList = new();
    UIListLayoutVertical? mGrid;
    UILabel? mVipLv;

    protected override void Start()
    {
        mList = new ListCollection();
        mGrid = OndraHelper.Get<UIListLayoutVertical>(this, "Pnl/Grid");
        if (mGrid != null) mGrid.ItemRenderer = AssetManager.LoadAtModule(VipPrivilegeDescItemRenderer.TemplateName, VipPrivilegeController.CellModule)?.Instantiate();
        mVipLv = OndraHelper.GetLabel(this, "VipLv");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not int level) return;
        if (mVipLv != null)
        {
            mVipLv.Text = "V" + level.ToString(CultureInfo.InvariantCulture);
            mVipLv.MakePixelPerfect();
        }
        mList.Clear();
        var rows = XmlModel.GetAll<XmlVipDesc>();
        if (mGrid != null) mGrid.childrenCount = rows.Count;
        foreach (var row in rows)
            if (row.id > 0) mList.Add(new ASObject { ["type"] = row.type, ["num"] = Value(row.desc_num, level - VipPrivilegeController.FirstLevel) });
        if (mGrid != null) mGrid.DataProvider = mList;
    }

    /// <summary>The value at <paramref name="index"/> of the comma list; none (an empty cell) where the list is too
    /// short or the entry no whole number.</summary>
    public static int? Value(string? list, int index)
    {
        var parts = (list ?? "").Split(',');
        if (index < 0 || index >= parts.Length || !int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return null;
        return value;
    }
}
