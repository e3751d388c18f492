using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>What the count windows share ("Form/Input" with its four step buttons, "Confirm", "Cancel", "Close"): the
/// input read as a whole number, the step buttons that set it and let the window's change rule clamp it, and the
/// confirm, cancel and close buttons.</summary>
static class CountInput
{
    /// <summary>The text as a whole number; anything else counts as 0.</summary>
    public static int Read(string? text) => int.TryParse(text, out var n) ? n : 0;

    public static void Bind(Component owner, UIInput? input, Action onChange, Action confirm, Action close)
    {
        if (input != null)
        {
            input.validation = UIInputValidation.Integer;
            input.onChange.Add(onChange);
        }
        foreach (var (path, by) in new[] { ("Form/Reduce", -1), ("Form/Reduce10", -10), ("Form/Increase", 1), ("Form/Increase10", 10) })
            OndraHelper.GetButton(owner, path)?.onClick.Add(() =>
            {
                AudioManager.PlayButtonSound();
                input?.value = (Read(input.value) + by).ToString();
            });
        OndraHelper.GetButton(owner, "Confirm")?.onClick.Add(confirm);
        OndraHelper.GetButton(owner, "Cancel")?.onClick.Add(close);
        OndraHelper.GetButton(owner, "Close")?.onClick.Add(close);
    }
}
