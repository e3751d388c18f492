using Game.PartHeroPopup;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// What the collection level-up panels share (the equipment and treasure popup, the fashion house's panel): the yes,
/// no and close buttons under "Content", the silver label, the material slots of "Content/Attribute/Materials/Grid"
/// (hidden until a cost fills one) and the blocker "Box" that covers the panel while a raise is on its way.
/// </summary>
public abstract class CollectBuffUpPanel : UIScriptBehaviour
{
    protected UIButton? mBtnYes;
    protected UILabel? mLblSilver;
    protected readonly List<HeroReliveMaterial> mMaterials = [];
    protected Node? mBox;

    /// <summary>The material slots: the first the spare copies, the second the item.</summary>
    public IReadOnlyList<HeroReliveMaterial> Materials => mMaterials;

    /// <summary>Binds the shared children; yes runs <paramref name="onYes"/>, no and close <paramref name="onClose"/>.</summary>
    protected void BindPanel(Action onYes, Action onClose)
    {
        mBtnYes = OndraHelper.GetButton(this, "Content/BtnYes");
        mBtnYes?.onClick.Add(onYes);
        OndraHelper.GetButton(this, "Content/BtnNo")?.onClick.Add(onClose);
        OndraHelper.GetButton(this, "Content/BtnClose")?.onClick.Add(onClose);
        mLblSilver = OndraHelper.GetLabel(this, "Content/Silver/Label/Sprite/Label");
        if (OndraHelper.GetNode(this, "Content/Attribute/Materials/Grid") is { } grid)
            foreach (var slot in grid.Children)
                if (slot.GetComponent<HeroReliveMaterial>() is { } material)
                {
                    mMaterials.Add(material);
                    slot.SetActive(false);
                }
        // The blocker only exists while the build shows its newer modules.
        if (!Config.IsHideNewModules)
        {
            mBox = OndraHelper.GetNode(this, "Box");
            mBox?.SetActive(false);
        }
    }

    protected void ShowMaterial(int index, int id, string? icon, int quality, int kind, long owned, long needed)
    {
        if (index < mMaterials.Count) mMaterials[index].ShowCost(id, icon, quality, kind, owned, needed);
    }

    /// <summary>A raise is on its way: yes is off and the blocker covers the panel.</summary>
    protected void Block()
    {
        mBtnYes?.isEnabled = false;
        mBox?.SetActive(true);
    }

    /// <summary>The raise is over, done, refused or never sent: the panel takes taps again.</summary>
    protected void Unblock()
    {
        mBtnYes?.isEnabled = true;
        mBox?.SetActive(false);
    }
}
