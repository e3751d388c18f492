using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A lineup slot's equipment cell: the piece with its refine level, forge mark and suit glow, and a red dot when
/// the bag holds a better piece for this cell (any piece while it is empty). Data: an <see cref="EquipValue"/>.
/// </summary>
public class UIFormationEquipCellRenderer : UIFormationBaseCellRenderer
{
    const int SuitFrames = 8;

    Node? mRedDot;
    UISprite? mForgeQuality;
    GlobalModel? mModel;

    protected override void Start()
    {
        Bind();
        (mRedDot, mForgeQuality) = MakeMarks();
        mModel = ModelManager.GetModel<GlobalModel>();
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        mRedDot?.SetActive(false);
        if (Data is EquipValue equip)
        {
            var row = XmlModel.Get<XmlItemArm>(equip.item_id);
            ShowForge(mForgeQuality, equip.evolve_lv);
            ShowSuit(equip.onSuit_Count > 1);
            DrawItem(PanelIcon.EquipIcon, row?.head_icon, row?.quality ?? 1, row?.name, equip.level);
            refineLevel?.Text = equip.refine < 1 ? "" : "+" + Int(equip.refine);
            SetActive(true);
        }
        else
        {
            SetActive(false);
            mForgeQuality?.Node.SetActive(false);
            ShowSuit(false);
        }
        var worn = (Data as EquipValue)?.item_id ?? 0;
        if (isShowRedDot && (mModel ?? ModelManager.GetModel<GlobalModel>()).GetHigherQuality(worn, MinorType)) mRedDot?.SetActive(true);
    }

    void ShowSuit(bool shown)
    {
        if (spriteSuitEffect == null) return;
        spriteSuitEffect.Node.SetActive(shown);
        if (!shown)
        {
            suitEffect?.Pause();
            return;
        }
        spriteSuitEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("HeroBuffEffect"));
        spriteSuitEffect.Width = 130;
        spriteSuitEffect.Height = 130;
        spriteSuitEffect.Depth = 7;
        if (suitEffect == null) return;
        suitEffect.framerate = SuitFrames;
        suitEffect.Play();
    }
}
