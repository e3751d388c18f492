using Platform.UI;

namespace Game;

/// <summary>What the hero and treasure strengthen panels share: the experience light bar and the blinking level.</summary>
public static class StrengthenBars
{
    public static readonly Platform.Engine.Color GainGreen = new(0, 0.5f, 0, 1);

    /// <summary>The light bar shows only for a value above 0.</summary>
    public static void SetLight(UIProgressBar? bar, float value)
    {
        if (bar == null) return;
        bar.Node.SetActive(value > 0);
        if (value > 0) bar.value = value;
    }

    /// <summary>Runs the level's alpha tween and colours it green, or stops it (fully shown again) in the body colour.</summary>
    public static void Blink(UILabel? level, TweenAlpha? tween, bool on)
    {
        if (tween != null)
        {
            if (on)
            {
                tween.Enabled = true;
                tween.ResetToBeginning();
                tween.PlayForward();
            }
            else
            {
                tween.Enabled = false;
                level?.Alpha = 1;
            }
        }
        level?.Color = on ? GainGreen : ColorConfig.Minium;
    }
}
