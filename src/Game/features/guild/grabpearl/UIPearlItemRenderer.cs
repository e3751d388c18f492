using Platform.UI;

namespace Game;

/// <summary>One pearl type's switch (data: a <see cref="PearlToggleValue"/>): its icon, dimmed unless it is the type
/// shown; a press asks for that type.</summary>
public class UIPearlItemRenderer : UIItemRenderer
{
    public const string Template = "PearlItemRenderer";
    public const string IconPrefix = "daoju_";
    const float Dimmed = 0.5f;

    public UISprite? mIcon;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        if (mIcon != null) UIEventListener.Get(mIcon.Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not PearlToggleValue pearl || mIcon == null) return;
        mIcon.SpriteName = IconPrefix + pearl.id;
        mIcon.Alpha = pearl.selected == 1 ? 1 : Dimmed;
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        if (Data is PearlToggleValue pearl) eventHandler?.Invoke(GrabPearlEventType.CHANGE_GRAB_GRADON_INFO, pearl.id);
    }
}
