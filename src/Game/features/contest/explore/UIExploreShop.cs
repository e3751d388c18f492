using Platform.UI;

namespace Game;

/// <summary>
/// The exploration's rune-stone shop as the stone screen hosts it: the player's count of the shop currency
/// (<see cref="UIScriptBehaviour.Data"/>). "Insert" and "Back" destroy it, reporting "GotoInsert" and
/// "CloseStoneSelect". The shop list and its cells come with the exploration feature.
/// </summary>
public class UIExploreShop : UIScriptBehaviour
{
    public const string TemplateName = "ExploreShop";

    UILabel? mCurrency;

    protected override void Start()
    {
        mCurrency = OndraHelper.GetLabel(this, "Currency/Value");
        OndraHelper.GetButton(this, "Insert")?.onClick.Add(() => Leave("GotoInsert"));
        OndraHelper.GetButton(this, "Back")?.onClick.Add(() => Leave(StoneEventType.CLOSE_STONE_SELECT));
        base.Start();
    }

    protected override void CommitData() => mCurrency?.Text = (Data is int count ? count : 0).ToString();

    void Leave(string report)
    {
        var handler = onTrigger;
        Node.Destroy();
        handler?.Invoke(report, null);
    }
}
