/*
 * Shows one growing list of battle mails, filled from replies that reach OnOpenFactoryMail through
 * the model's observer. Start registers the observer and then asks for page 1. From then on mPage
 * alone tells the handler whether a reply replaces the list or extends it, so a reload has to set
 * Page to 1 before asking.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The peach plots' battle reports: the player's battle mails page by page, a load-more row last, and a
/// replay of any mail with a report.</summary>
public class FactoryBattleReportController : Controller
{
    public const string TemplateName = "FactoryBattleReportView";
    public const string NoMoreText = "没有更多的邮件";

    public UIListContent? mListContent;
    public ListCollection? mListCollection;
    FactoryModel mFactoryModel = null!;
    int mPage = 1;

    /// <summary>The next mail page to ask for.</summary>
    public int Page { get => mPage; set => mPage = value; }

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CopperMailItemRenderer.TemplateName, ModuleName.Copper)?.Instantiate();
            mListContent.eventHandler = OnClickMail;
        }
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            // The clip area takes the screen height less 346 and is centred half its height below
            // zero, so its top edge stays at 0.
            float height = Config.RealHeight - 346;
            panel.ClipSize = new Vector2(panel.ClipSize.X, height);
            panel.ClipCenter = new Vector2(panel.ClipCenter.X, -height / 2);
        }
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mFactoryModel.AddObserver(FactoryTypeEvent.OPEN_FACTORY_MAIL_SUCCEED, OnOpenFactoryMail);
        mFactoryModel.DoOpenFactoryMail(1);
        base.Start();
    }

    void OnOpenFactoryMail(object? data)
    {
        var mails = data as List<CopperMailVO> ?? [];
        mListCollection ??= new ListCollection();
        if (mPage == 1) mListCollection.Clear();
        else
        {
            // The load-more row is last, so it comes off before the new mails go on.
            if (mListCollection.Count > 0) mListCollection.RemoveAt(mListCollection.Count - 1);
            if (mails.Count == 0)
            {
                StateHooks.Alerts.ShowToast(NoMoreText);
                // Cancels the increment below, so an empty page 3 leaves mPage at 3 and the next
                // tap asks for page 3 again.
                mPage--;
            }
        }
        foreach (var mail in mails) mListCollection.Add(mail);
        mListCollection.Add(new CopperMailVO { moreType = 1 });
        mListContent?.DataProvider = mListCollection;
        mPage++;
    }

    void OnClickMail(string type, object? data)
    {
        if (type != CopperMailItemRenderer.CLICK_BATTLE_KEY || data is not CopperMailVO mail) return;
        if (mail.moreType == 1) mFactoryModel.DoOpenFactoryMail(mPage);
        else if (!string.IsNullOrEmpty(mail.battle_key)) ModelManager.GetModel<BattleModel>().StartFactoryBattleReportBattle(mail.battle_key);
    }

    protected override void OnDestroy()
    {
        // The model field is null until Start has run.
        mFactoryModel?.RemoveObserver(FactoryTypeEvent.OPEN_FACTORY_MAIL_SUCCEED, OnOpenFactoryMail);
        base.OnDestroy();
    }
}
