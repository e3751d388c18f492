using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A floating word drawn by a sprite of the word atlas ("critical", "dodge" ...): fades in, stays, fades out and goes
/// (or goes back to the screen that keeps it).</summary>
public class UIBattleTextRenderer : Component
{
    public const string TemplateName = "BattleTextRenderer";

    public UISprite? textSprite;

    /// <summary>A new copy of the word's template under <paramref name="parent"/>; null without the template.</summary>
    public static Node? NewCopy(Node parent) => AssetManager.LoadAtModule(TemplateName, BattleView.Module)?.Instantiate(parent);

    /// <summary>Shows the sprite <paramref name="value"/> at its natural size.</summary>
    public void SetText(string value)
    {
        if (textSprite == null) return;
        textSprite.SpriteName = value;
        if (textSprite.Atlas?.GetSprite(value) is { } data) textSprite.SetDimensions(data.Width, data.Height);
    }

    /// <summary>Set by a screen that keeps its words: called at the end instead of removing the word.</summary>
    public Action<UIBattleTextRenderer>? recycle;

    float mTimeScale = 1;
    Action? mFadeOut, mEnd;

    public void StartTween(float timeScale)
    {
        mTimeScale = timeScale;
        var fade = TweenAlpha.Begin(Node, 0.2f / timeScale, 1).Timed();
        fade.from = 0;
        fade.ResetToBeginning();
        fade.Then(mFadeOut ??= FadeOut);
    }

    void FadeOut() => TweenAlpha.Begin(Node, 0.2f / mTimeScale, 0).Timed(2f / mTimeScale).Then(mEnd ??= End);

    void End()
    {
        if (recycle != null) recycle(this);
        else Node.Destroy();
    }
}
