using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The total of a group hit: the caption slides in, the digits fade in, stay a second and fade out, then the
/// object goes (or goes back to the screen that keeps it).</summary>
public class UIBattleGlobalDamageRenderer : Component
{
    public const string TemplateName = "BattleGlobalDamageRenderer";

    public Node? title;
    public NumberSprite? numberSprite;

    /// <summary>A new copy of the total's template under <paramref name="parent"/>; null without the template.</summary>
    public static Node? NewCopy(Node parent) => AssetManager.LoadAtModule(TemplateName, BattleView.Module)?.Instantiate(parent);

    /// <summary>Set by a screen that keeps its totals: called at the end instead of removing the total.</summary>
    public Action<UIBattleGlobalDamageRenderer>? recycle;

    float mTimeScale = 1;
    Action? mFadeOut, mEnd, mSlideBack;

    public void SetNumber(long number, float timeScale)
    {
        mTimeScale = timeScale;
        if (numberSprite != null)
        {
            // Into the sprite's own characters: a group hit writes a new total every time.
            Span<char> digits = stackalloc char[20];
            number.TryFormat(digits, out int length, default, CultureInfo.InvariantCulture);
            numberSprite.SetCharacters(digits[..length]);
        }
        SetAlpha(0);
        TweenAlpha.Begin(Node, 0.2f / timeScale, 1).Timed().Then(mFadeOut ??= FadeOut);
        if (title == null) return;
        TweenPosition.Begin(title, 0.3f / timeScale, new Vector3(-40, 0, 0)).Timed(0, EaseMethod.EaseOut).Then(mSlideBack ??= SlideBack);
        TweenAlpha.Begin(title, 0.5f / timeScale, 1).Timed();
    }

    void FadeOut() => TweenAlpha.Begin(Node, 0.2f / mTimeScale, 0).Timed(1f / mTimeScale).Then(mEnd ??= End);

    void SlideBack() => TweenPosition.Begin(title!, 0.1f / mTimeScale, new Vector3(10, 0, 0)).Timed();

    void End()
    {
        if (recycle != null) recycle(this);
        else Node.Destroy();
    }

    void SetAlpha(float alpha)
    {
        if (Node.GetComponent<UIWidget>() is { } w) w.Alpha = alpha;
        else if (Node.GetComponent<UIPanel>() is { } p) p.Alpha = alpha;
    }
}
