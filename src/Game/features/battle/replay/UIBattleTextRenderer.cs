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

    public void StartTween(float timeScale)
    {
        var fade = TweenAlpha.Begin(Node, 0.2f / timeScale, 1).Timed();
        fade.from = 0;
        fade.ResetToBeginning();
        fade.Then(() => TweenAlpha.Begin(Node, 0.2f / timeScale, 0).Timed(2f / timeScale).Then(Node.Destroy));
    }
}
