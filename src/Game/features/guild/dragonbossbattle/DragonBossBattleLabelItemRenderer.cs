using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>How much damage converts into what (data: {<c>need</c>, <c>damger</c> "kind,id,count"}): a label with the
/// amount, whole 万 above 9999, and a goods cell beside it.</summary>
public class DragonBossBattleLabelItemRenderer : UIItemRenderer
{
    public UILabel? mLabel;
    public UIGoodsItemRenderer? mGoods;

    protected override void Start()
    {
        mGoods = DragonGoods.Make(Node, new Vector2(95, 95), hideName: true);
        mGoods?.Node.LocalPosition = new Vector3(200, 0, 0);
        mLabel = OndraHelper.GetLabel(this, "Label");
        base.Start();
    }

    /// <summary>The damage amount: <paramref name="need"/>, or above 9999 a whole number of 万 (halves to even).</summary>
    public static string Amount(long need) => DragonGoods.Wan(need, 0);

    protected override void CommitData()
    {
        if (Data is not ASObject line) return;
        ReplyValues.TryReadLong(ReplyValues.Entry(line, "need"), out var need);
        mLabel?.Text = "[BCA672]每造成[-]" + Amount(need) + "[BCA672]点伤害可以转换为：";
        mGoods?.Data = DragonGoods.ByKind(TypeHelper.ToString(ReplyValues.Entry(line, "damger")) ?? "");
    }
}
