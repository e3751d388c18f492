using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>The opening level on a locked cell: one digit sprite per digit, named by the digit, the rest hidden.</summary>
static class LockDigits
{
    public static void Show(UISprite[] digits, UIGrid? grid, int level)
    {
        var text = level.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < digits.Length; i++)
        {
            var shown = i < text.Length;
            digits[i].Node.SetActive(shown);
            if (shown) digits[i].SpriteName = text[i].ToString();
        }
        grid?.Reposition();
    }

    public static void Hide(UISprite[] digits, UIGrid? grid)
    {
        foreach (var digit in digits) digit.Node.SetActive(false);
        grid?.Reposition();
    }

    /// <summary>The digit sprites under the grid node, in order.</summary>
    public static UISprite[] Under(Platform.Engine.Node? grid)
    {
        var found = new List<UISprite>();
        foreach (var child in grid?.Children ?? []) if (child.GetComponent<UISprite>() is { } sprite) found.Add(sprite);
        return [.. found];
    }
}
