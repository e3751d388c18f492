using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The total of a group hit: the caption slides in, the digits fade in, stay a second and fade out, then the object goes.</summary>
public class UIBattleGlobalDamageRenderer : Component
{
    public const string TemplateName = "BattleGlobalDamageRenderer";

    public Node? title;
    public NumberSprite? numberSprite;

    public void SetNumber(long number, float timeScale)
    {
        if (numberSprite != null) numberSprite.Number = number.ToString(CultureInfo.InvariantCulture);
        SetAlpha(0);
        TweenAlpha.Begin(Node, 0.2f / timeScale, 1).Timed().Then(() =>
            TweenAlpha.Begin(Node, 0.2f / timeScale, 0).Timed(1f / timeScale).Then(Node.Destroy));
        if (title == null) return;
        TweenPosition.Begin(title, 0.3f / timeScale, new Vector3(-40, 0, 0)).Timed(0, EaseMethod.EaseOut).Then(() =>
            TweenPosition.Begin(title, 0.1f / timeScale, new Vector3(10, 0, 0)).Timed());
        TweenAlpha.Begin(title, 0.5f / timeScale, 1).Timed();
    }

    void SetAlpha(float alpha)
    {
        if (Node.GetComponent<UIWidget>() is { } w) w.Alpha = alpha;
        else if (Node.GetComponent<UIPanel>() is { } p) p.Alpha = alpha;
    }
}
