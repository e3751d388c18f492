using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A floating word drawn by a sprite of the word atlas ("critical", "dodge" ...): fades in, stays, fades out and goes.</summary>
public class UIBattleTextRenderer : Component
{
    public const string TemplateName = "BattleTextRenderer";

    public UISprite? textSprite;

    /// <summary>Shows the sprite <paramref name="value"/> at its natural size.</summary>
    public void SetText(string value)
    {
        if (textSprite == null) return;
        textSprite.SpriteName = value;
        if (textSprite.Atlas?.GetSprite(value) is { } data) textSprite.SetDimensions(data.Width, data.Height);
    }

    float mTimeScale = 1;
    Action? mFadeOut;

    public void StartTween(float timeScale)
    {
        mTimeScale = timeScale;
        var fade = TweenAlpha.Begin(Node, 0.2f / timeScale, 1).Timed();
        fade.from = 0;
        fade.ResetToBeginning();
        fade.Then(mFadeOut ??= FadeOut);
    }

    void FadeOut() => TweenAlpha.Begin(Node, 0.2f / mTimeScale, 0).Timed(2f / mTimeScale).Then(Node.Destroy);
}
