using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The menu of one member row: a press reports the entry's key with the member record. Without both entries
/// and a member it shows no buttons.</summary>
public class MilitaryAffairsPopup : ArmyMenuPopup
{
    public const string TemplateName = "MilitaryAffairsPopup";
    const float OuterMargin = 110, InnerMargin = 40;

    public static MilitaryAffairsPopup? mInstance;
    public UISprite? outAutoSize, inAutoSize;
    object? mData;

    public object? Data { get => mData; set => mData = value; }

    public List<ManageButtonValue>? List { get => mEntries; set => mEntries = value; }

    public static MilitaryAffairsPopup? Show(List<ManageButtonValue> list, object? userData, TypeEventHandler eventHandler)
    {
        var menu = Open(ref mInstance, TemplateName);
        if (menu == null) return null;
        menu.mEntries = list;
        menu.mData = userData;
        menu.mEventHandler = eventHandler;
        menu.Draw();
        return menu;
    }

    protected override void BindMore()
    {
        outAutoSize = form;
        inAutoSize = OndraHelper.GetSprite(this, "Form/Inner");
    }

    protected override bool CanDraw => mEntries != null && mData != null;

    protected override object? HandlerData => mData;

    protected override void Fit()
    {
        if (outAutoSize == null) return;
        outAutoSize.SetDimensions(outAutoSize.Width, (int)(GridHeight + OuterMargin));
        inAutoSize?.SetDimensions(inAutoSize.Width, (int)(GridHeight + InnerMargin));
        closeBtn?.Node.LocalPosition = new Vector3(154, outAutoSize.Height / 2f - 58, 0);
    }

    // The member menu sounds on every closing, a chosen entry's included.
    protected override void OnCloseButton() => OnMenuClose();

    protected override void OnMenuClose()
    {
        AudioManager.PlayButtonSound();
        mData = null;
        base.OnMenuClose();
    }

    protected override void Forget() => PopupInstance.Forget(ref mInstance, this);
}
