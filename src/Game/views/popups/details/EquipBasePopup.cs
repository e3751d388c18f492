/*
 * Shows a single piece of equipment by giving the shared detail base its template, node paths and
 * kept instance. Show stores the record through Open, Start binds the nodes, and CommitData draws
 * the labels and buttons from the record's XmlItemArm row.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The detail popup of a piece outside any suit: card, name, description, growth, level and attributes, and the opener's buttons.</summary>
public class EquipBasePopup : EquipDetailPopup
{
    public const string TemplateName = "EquipBasePopup";

    static EquipBasePopup? mInstance;

    public static EquipBasePopup? Instance => PopupInstance.Live(mInstance);

    public static EquipBasePopup? Show(EquipValue data, string flags, TypeEventHandler? handler, EquipPopup.Type type) =>
        Open(ref mInstance, TemplateName, data, flags, handler, type);

    public static void Hide() => Instance?.Close();

    protected override void Forget()
    {
        if (mInstance == this) mInstance = null;
    }

    protected override void Start()
    {
        Bind("EquipInfo/", "ButtonGrid", Node, new Vector3(-135, 43, 0));
        var close = OndraHelper.GetNode(this, "CloseButton");
        if (close != null) UIEventListener.Get(close).onClick = _ => Close();
        base.Start();
    }

    protected override void CommitData()
    {
        // Close empties the record, and an id without a row has nothing to draw; in both cases the
        // labels keep their last text.
        if (mData == null || XmlModel.Get<XmlItemArm>(mData.item_id) is not { } row) return;
        DrawInfo(row, "", "[8c4628]等级: ");
        DrawButtons(PopupButtonRow.Record);
    }
}
