/*
 * Binds one fragment stack to its cell. Start caches the child nodes and hooks the three buttons;
 * CommitData then looks up the stack's config row, compares the owned count with the row's
 * compose_num and shows one of two button sets. The click handlers read the bound stack again when
 * pressed, so they act on the record the cell holds at that moment. Two of them pass an event to
 * eventHandler, while the third opens the drop search itself.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A hero fragment stack of the hero bag: the hero it makes, the progress towards composing it, and either the
/// compose button or the where-to-obtain button. Data: a <see cref="HeroDebrisValue"/>.
/// </summary>
public class UIHeroDebrisItemRenderer : UIItemRenderer
{
    HeroHead? mHead;
    UILabel? mName;
    UILabel? mNumber;
    Node? mUncombine;
    Node? mCombine;
    Node? mCheckDropOut;

    protected override void Start()
    {
        mHead = HeroHead.Find(this, "Quality");
        mName = OndraHelper.GetLabel(this, "Name");
        mNumber = OndraHelper.GetLabel(this, "Number");
        mUncombine = OndraHelper.GetNode(this, "Uncombine");
        mCombine = OndraHelper.GetNode(this, "Combine");
        mCheckDropOut = OndraHelper.GetNode(this, "CheckDropOut");
        OndraHelper.GetButton(this, "Combine")?.onClick.Add(OnClickCombine);
        OndraHelper.GetButton(this, "CheckDropOut")?.onClick.Add(OnClickDropOut);
        OndraHelper.GetButton(this, "Head/Icon")?.onClick.Add(OnClickHead);
        base.Start();
    }

    HeroDebrisValue? Stack => mData as HeroDebrisValue;

    static XmlHerosDebris? RowOf(HeroDebrisValue stack) => XmlModel.Get<XmlHerosDebris>(stack.id);

    protected override void CommitData()
    {
        if (Stack is not { } stack) return;
        var debris = RowOf(stack);
        var need = debris?.compose_num ?? 0;
        var hero = XmlModel.Get<XmlHero>(debris?.compose_hero_id ?? 0);
        mHead?.Draw(hero);
        if (mName != null)
        {
            mName.Text = hero?.name ?? debris?.name ?? "";
            mName.Color = ColorConfig.GetColor(hero?.quality ?? 1);
        }
        // Reaching the need exactly is enough: with a need of 50, a stack of 49 shows Uncombine
        // and CheckDropOut, and 50 shows Combine alone.
        var full = stack.num >= need;
        PanelText.Show(mUncombine, !full);
        PanelText.Show(mCheckDropOut, !full);
        PanelText.Show(mCombine, full);
        // Short of the need, the owned count alone turns red; the second MiniumString restores the
        // base colour for the slash and the need.
        mNumber?.Text = full
            ? ColorConfig.MiniumString + "进度: " + stack.num + "/" + need
            : ColorConfig.MiniumString + "进度: [dd0000]" + stack.num + ColorConfig.MiniumString + "/" + need;
    }

    public void OnClickCombine()
    {
        if (Stack is { } stack) eventHandler?.Invoke(HeroEventType.CLICK_COMBINE, stack);
    }

    public void OnClickHead()
    {
        // The stack is not an owned hero, so the event carries a fresh HeroValue with just the
        // composed hero's id and level 1.
        if (Stack is { } stack && RowOf(stack) is { } debris)
            eventHandler?.Invoke(HeroEventType.CLICK_DEBRIS, new HeroValue { hero_id = debris.compose_hero_id, hero_level = 1 });
    }

    public void OnClickDropOut()
    {
        if (Stack is { } stack && RowOf(stack) is { } debris) ChartDropSearchController.Show(debris.compose_hero_id, null);
    }
}
