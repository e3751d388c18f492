/*
 * Handles the events that OnEvent's default branch passes on, so the screen and its overlays share
 * one channel. The wheel opens from a button of the screen, the store from an event of the wheel;
 * opening the store hides the wheel, and CLOSE_SHOP brings it back. The model's shard count is
 * pushed into a view at opening and again after an exchange.
 */
using Platform.Engine;

namespace Game;

// The wheel and the store laid over the screen: each is made on first use as a child of the screen and then only
// hidden and shown until the screen closes.
public partial class TreasureStoneController
{
    TreasureStoneGamble? mTreasureStoneGamble;
    TreasureStoneStore? mTreasureStoneStore;

    public TreasureStoneGamble? Gamble => mTreasureStoneGamble;

    public TreasureStoneStore? Store => mTreasureStoneStore;

    void OnViewEvent(string type, object? data)
    {
        switch (type)
        {
            case TreasureStoneEventType.CLOSE_STONE_GAMBLE:
                mTreasureStoneGamble?.Node.SetActive(false);
                break;
            case TreasureStoneEventType.OPEN_TREASURE_STONE_STORE:
                mTreasureStoneGamble?.Node.SetActive(false);
                // A failed Make leaves the field null, so the next opening tries again.
                mTreasureStoneStore ??= Make<TreasureStoneStore>(TreasureStoneStore.TemplateName);
                mTreasureStoneStore?.Node.SetActive(true);
                mTreasureStoneStore?.Data = mModel?.CuilianZhi ?? 0;
                break;
            case TreasureStoneEventType.CLOSE_SHOP:
                mTreasureStoneGamble?.Node.SetActive(true);
                mTreasureStoneStore?.Node.SetActive(false);
                break;
            // The wheel was already hidden when the store opened, so hiding the store uncovers the
            // crystal screen itself.
            case TreasureStoneEventType.CLICK_INSERT:
                mTreasureStoneStore?.Node.SetActive(false);
                break;
            case TreasureStoneEventType.CLICK_EXCHAGE:
                if (data is XmlGemExchange article) mModel?.DoStoneExchange(new ASObject { ["id"] = article.id });
                break;
        }
    }

    T? Make<T>(string template) where T : UIScriptBehaviour
    {
        var view = LoadAtModule(template, ModuleName.TreasureStone)?.Instantiate(Node)?.GetComponent<T>();
        // Without this hook the view's own events would not reach OnEvent.
        if (view != null) view.onTrigger = OnEvent;
        return view;
    }

    void OnClickGambleStone()
    {
        AudioManager.PlayButtonSound();
        mTreasureStoneGamble ??= Make<TreasureStoneGamble>(TreasureStoneGamble.TemplateName);
        mTreasureStoneGamble?.Node.SetActive(true);
        mTreasureStoneGamble?.Data = mModel?.CuilianZhi ?? 0;
    }

    void OnExchangeSucceed(object? data)
    {
        // A view not made yet is skipped; it gets the count from the model when it opens.
        if (data is int count)
        {
            mTreasureStoneStore?.UpdateCuilian(count);
            mTreasureStoneGamble?.UpdateCuilian(count);
        }
        ShowShards();
    }
}
