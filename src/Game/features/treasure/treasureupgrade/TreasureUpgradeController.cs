using Platform.UI;

namespace Game;

/// <summary>
/// The treasure sublimation tab of the growth popup, as far as the popup drives it: the treasure shown and the
/// materials chosen for it. Until the sublimation screen is built it shows the treasure's name under its caption
/// and chooses nothing.
/// </summary>
public class TreasureUpgradeController : UIScriptBehaviour
{
    public const string TemplateName = "TreasureUpgradeView";

    UILabel? mName;
    TypeEventHandler? mHandler;

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Content/Name");
        base.Start();
    }

    protected override void CommitData()
    {
        var row = mData is TreasureValue treasure ? XmlModel.Get<XmlItemTreasure>(treasure.item_id) : null;
        mName?.Text = row == null ? "" : UILabel.Escape(row.name ?? "");
    }

    /// <summary>Drops the chosen materials: none are chosen yet.</summary>
    public void CleanMaterial() { }
}
