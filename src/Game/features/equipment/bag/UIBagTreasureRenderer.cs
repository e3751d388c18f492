using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A treasure in the bag (and in the lists of other features): the treasure parts (<see cref="BagTreasureParts"/>),
/// its new mark, the crystal red dot, the wearer's name and the strengthen and refine buttons (enabled only for a worn
/// treasure). The icon reports "ClickTreasure", the buttons "TreasureStrengthen" and "TreasureRefine". Data: a
/// <see cref="TreasureValue"/>.
/// </summary>
public class UIBagTreasureRenderer : UIItemRenderer
{
    static readonly Vector3 WornStrengthen = new(220, -62, 0), WornRefine = new(220, -117, 0);
    static readonly Vector3 SpareStrengthen = new(220, -50, 0), SpareRefine = new(220, -110, 0);

    BagTreasureParts mParts = new();
    Node? mNew;
    Node? mRedDot;
    UILabel? mSetupTips;
    UIButton? mButtonStrengthen;
    UIButton? mButtonRefine;

    public IReadOnlyList<UITreasureStoneSmallRenderer> Stones => mParts.Stones;

    // Each copy binds its own parts: the prototype's would point at the prototype's widgets.
    protected override void OnCloned(Component original, CloneMap map) => mParts = new();

    protected override void Start()
    {
        mParts.Bind(this);
        mNew = OndraHelper.GetNode(this, "Item/New");
        mRedDot = OndraHelper.GetNode(this, "Item/RedDot");
        mSetupTips = OndraHelper.GetLabel(this, "SetupTips");
        mButtonStrengthen = OndraHelper.GetButton(this, "ButtonStrengthen");
        mButtonRefine = OndraHelper.GetButton(this, "ButtonRefine");
        OndraHelper.GetButton(this, "Item")?.onClick.Add(OnClickItem);
        mButtonStrengthen?.onClick.Add(() => Report(BagController.TreasureStrengthen));
        mButtonRefine?.onClick.Add(() => Report(BagController.TreasureRefine));
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureValue treasure) return;
        var row = mParts.Draw(treasure);
        mNew?.SetActive(treasure.isNew);
        if (row == null) return;
        ShowRedDot(treasure, row);
        ShowWearer(treasure);
    }

    /// <summary>The kind sprite's number: the minor type below 8, three less from 8 on (7 has no sprite).</summary>
    public static int KindSprite(int minorType) => BagTreasureParts.KindSprite(minorType);

    void ShowRedDot(TreasureValue treasure, XmlItemTreasure row)
    {
        if (mRedDot == null || XmlModel.Get<XmlOpenConditions>(ModuleName.TreasureStone) == null || FeatureGate.Locked(ModuleName.TreasureStone) != null) return;
        mRedDot.SetActive(row.quality > 3 && row.minor_type is 5 or 6 && ModelManager.GetModel<GlobalModel>().isHasLeisureTreasureStone()
            && treasure.listStone.Count < TreasureStoneHelper.openCount(treasure));
    }

    void ShowWearer(TreasureValue treasure)
    {
        bool worn = treasure.hpos >= 1;
        if (worn) mSetupTips?.Text = "@" + UILabel.Escape(ModelManager.GetModel<GlobalModel>().GetHeroByHPos(treasure.hpos)?.hero_name ?? "");
        mSetupTips?.Node.SetActive(worn);
        mButtonStrengthen?.Node.LocalPosition = worn ? WornStrengthen : SpareStrengthen;
        mButtonRefine?.Node.LocalPosition = worn ? WornRefine : SpareRefine;
        mButtonStrengthen?.isEnabled = treasure.hpos > 0;
        mButtonRefine?.isEnabled = treasure.hpos > 0;
    }

    public void OnClickItem()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(BagEventType.CLICK_TREASURE, mData);
    }

    void Report(string type)
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(type, mData);
    }
}
