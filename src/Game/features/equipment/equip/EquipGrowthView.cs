using Platform.UI;

namespace Game;

/// <summary>
/// What the strengthening and refining tabs of the growth popup share: the piece given through <see cref="Data"/>
/// (drawn at once when the view has bound its parts, else when it starts), the <see cref="Handler"/> the host
/// hears "UpdateEquipItemCell" through, the floating card and the now/next columns, and the one equipment-model
/// notice each view follows for as long as it lives.
/// </summary>
public abstract class EquipGrowthView : UIAutoCommitBehaviour
{
    public const string UpdateEquipItemCell = "UpdateEquipItemCell";

    protected UIEquipBodyRender? mEquip;
    protected UILabel? mLblNowAttributeTitle;
    protected UILabel? mLblNewAttributeTitle;
    protected UILabel? mLblNowAttribute;
    protected UILabel? mLblNewAttribute;
    protected EquipModel? mModel;
    protected object? mData;
    protected TypeEventHandler? mHandler;
    bool mIsInit;
    (string Name, NotificationObserver Observer)? mObserved;

    public object? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) InvalidNow();
        }
    }

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    /// <summary>Binds the card (floating) and the two columns, takes the model and follows <paramref name="name"/> on it.</summary>
    protected void BindCommon(string name, NotificationObserver observer)
    {
        mEquip = OndraHelper.Get<UIEquipBodyRender>(this, "Center/EquipBodyRender");
        mLblNowAttributeTitle = OndraHelper.GetLabel(this, "Bottom/NowAttribute/Title");
        mLblNewAttributeTitle = OndraHelper.GetLabel(this, "Bottom/NewAttribute/Title");
        mLblNowAttribute = OndraHelper.GetLabel(this, "Bottom/NowAttribute/Label");
        mLblNewAttribute = OndraHelper.GetLabel(this, "Bottom/NewAttribute/Label");
        HammerEffect.Float(mEquip?.Node);
        mModel = ModelManager.GetModel<EquipModel>();
        mModel.AddObserver(name, observer);
        mObserved = (name, observer);
    }

    /// <summary>The view's own start, last: a piece given before it draws now.</summary>
    protected void StartView()
    {
        mIsInit = true;
        if (mData != null) InvalidNow();
        base.Start();
    }

    /// <summary>Writes the title column into both sides and the two value columns.</summary>
    protected void ShowColumns(string titles, string now, string next)
    {
        mLblNowAttributeTitle?.Text = titles;
        mLblNewAttributeTitle?.Text = titles;
        mLblNowAttribute?.Text = now;
        mLblNewAttribute?.Text = next;
    }

    protected override void OnDestroy()
    {
        if (mObserved is var (name, observer)) mModel?.RemoveObserver(name, observer);
        base.OnDestroy();
    }
}
