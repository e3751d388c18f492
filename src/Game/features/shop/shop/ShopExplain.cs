using Platform.UI;

namespace Game;

/// <summary>The recruit tab's drop rates: the two packages' hero kinds on the left, their rates on the right.</summary>
public class ShopExplain : UIScriptBehaviour
{
    public const string Kinds = "[000000]战将招募\n紫色武将\n蓝色武将\n\n\n橙将招募\n紫色武将\n12资质橙将\n13资质橙将[-]";

    // The spaces put each rate on the line of its kind.
    public const string Rates = "[000000]      \n    10%\n     90%\n\n\n       \n    89%\n       10%\n        1%[-]";

    protected override void Start()
    {
        OndraHelper.GetButton(this, "BtnClose")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.SetActive(false);
        });
        if (OndraHelper.GetLabel(this, "msg/left") is { } left) left.Text = Kinds;
        if (OndraHelper.GetLabel(this, "msg/right") is { } right) right.Text = Rates;
        base.Start();
    }
}
