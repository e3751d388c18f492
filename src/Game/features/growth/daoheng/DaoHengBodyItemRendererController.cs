using Platform.UI;

namespace Game;

/// <summary>The favour figure cell: the hero's full-body picture, its name in the quality colour and its favour level.
/// Data: a <see cref="DaoHengHeroValue"/>.</summary>
public class DaoHengBodyItemRendererController : UIItemRenderer
{
    UITexture? mBody;
    UILabel? mName;
    UILabel? mLevel;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mName = OndraHelper.GetLabel(this, "LabelName");
        mLevel = OndraHelper.GetLabel(this, "LevelIcon/LabelLevel");
        base.Start();
    }

    public DaoHengHeroValue? Record => mData as DaoHengHeroValue;

    protected override void CommitData()
    {
        if (Record is not { } record) return;
        var row = XmlModel.Get<XmlHero>(record.hero_id);
        if (row != null) CardParts.ShowHeroBody(mBody, row);
        if (mName != null)
        {
            mName.Text = UILabel.Escape(row?.name ?? "");
            mName.Color = ColorConfig.GetColor(row?.quality ?? 1);
        }
        mLevel?.Text = record.daoheng_lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
