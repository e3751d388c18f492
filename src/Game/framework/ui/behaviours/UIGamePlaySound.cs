using Platform.Engine;
using Platform.Resources;
using Platform.UI;

namespace Game;

/// <summary>
/// Plays a sound through the toolkit's sound player on one interaction of its object: a click
/// (only while the player's sound-effects switch is on), the pointer entering or leaving, a press
/// or a release, on request, or the object being switched on or off.
/// </summary>
public class UIGamePlaySound : Component, IUIClickHandler, IUIHoverHandler, IUIPressHandler, IUISelectHandler
{
    public enum Trigger { OnClick, OnMouseOver, OnMouseOut, OnPress, OnRelease, Custom, OnEnable, OnDisable }

    public AudioClip? audioClip;
    public Trigger trigger = Trigger.OnClick;
    public float volume = 1;
    public float pitch = 1;
    protected bool mIsOver;

    bool CanPlay
    {
        get
        {
            if (!Enabled) return false;
            var button = Node.GetComponent<UIButton>();
            return button == null || button.isEnabled;
        }
    }

    public void OnClick()
    {
        if (AudioManager.GetInstance().IsSound && CanPlay && trigger == Trigger.OnClick) Play();
    }

    public void OnHover(bool over)
    {
        if (trigger == Trigger.OnMouseOver)
        {
            if (mIsOver == over) return;
            mIsOver = over;
        }
        if (CanPlay && ((over && trigger == Trigger.OnMouseOver) || (!over && trigger == Trigger.OnMouseOut))) Play();
    }

    public void OnPress(bool pressed)
    {
        if (trigger == Trigger.OnPress)
        {
            if (mIsOver == pressed) return;
            mIsOver = pressed;
        }
        if (CanPlay && ((pressed && trigger == Trigger.OnPress) || (!pressed && trigger == Trigger.OnRelease))) Play();
    }

    /// <summary>The end of a selection counts as the pointer leaving (there is no game controller to select with).</summary>
    public void OnSelect(bool selected)
    {
        if (CanPlay && !selected) OnHover(false);
    }

    public void Play() => UISound.Play(audioClip, volume, pitch);

    protected override void OnEnable()
    {
        if (trigger == Trigger.OnEnable) Play();
    }

    protected override void OnDisable()
    {
        if (trigger == Trigger.OnDisable) Play();
    }
}
