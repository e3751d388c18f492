/*
 * Draws a treasure's card, attributes and buttons, and passes kinds below PlainKinds on to
 * TreasureUnionPopup. Show uses the inherited Open, which puts the data on the live or a new
 * popup; Start finds the nodes and CommitData fills them. mInstance is shared: Open sets it,
 * Forget clears it.
 */
using System.Numerics;

namespace Game;

/// <summary>The plain treasure popup (experience treasures and other kinds without fetters): card, name block and the opener's buttons.</summary>
public class TreasureBasePopup : TreasureDetailPopup
{
    public const string TemplateName = "TreasureBasePopup";
    public const string Normal = TreasurePopup.Normal;

    static TreasureBasePopup? mInstance;

    public static TreasureBasePopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Kinds with fetters go to the full popup.</summary>
    public static void Show(TreasureValue data, string flags, TypeEventHandler? handler = null)
    {
        if (XmlModel.Get<XmlItemTreasure>(data.item_id) is { } row && row.minor_type < TreasurePopup.PlainKinds)
        {
            TreasureUnionPopup.Show(data, flags, handler);
            return;
        }
        Open(ref mInstance, TemplateName, true, data, flags, handler);
    }

    public static void Hide() => Instance?.Close();

    /// <summary>
    /// With false, EventOf gives null for "Refine", so that button only closes the popup.
    /// </summary>
    protected override bool CanRefine => false;

    protected override void Forget()
    {
        // Runs from both Close and OnDestroy; the check keeps a late destroy from dropping a newer
        // popup.
        if (mInstance == this) mInstance = null;
    }

    protected override void Start()
    {
        Bind(OndraHelper.GetNode(this, "Content") ?? Node, new Vector3(-138, 6, 0), "Content/ButtonGrid", "Border/Close", "Border/Question");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data == null || XmlModel.Get<XmlItemTreasure>(Data.item_id) is not { } row) return;
        DrawAttribute(Data, row);
        mAttribute?.SetRefineActive(false);
        DrawButtons(PopupButtonRow.Record);
    }
}
