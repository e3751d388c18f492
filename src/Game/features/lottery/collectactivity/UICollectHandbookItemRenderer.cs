using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One handbook of the list (<see cref="UIScriptBehaviour.Data"/>, a <see cref="CollectHandbookOpenItemValue"/>):
/// its title, its progress when open or the condition that opens it, a lock when closed, and a red dot on an open
/// handbook with a cell ready. A click raises <c>ON_CLICK_ASSOCIATION_DETAIL</c> with the entry.</summary>
public class UICollectHandbookItemRenderer : UIItemRenderer
{
    public const string FlagName = "NumberFlag";
    static readonly Vector3 FlagPlace = new(50, 45, 0);

    UISprite? mLock;
    UILabel? mTitle, mProgress;
    bool mBound;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mLock = OndraHelper.GetSprite(this, "Lock");
        mTitle = OndraHelper.GetLabel(this, "Title");
        mProgress = OndraHelper.GetLabel(this, "Progress");
    }

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(CollectActivityEventType.ON_CLICK_ASSOCIATION_DETAIL, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not CollectHandbookOpenItemValue { xmlHandbook: { } row, handbookOpenInfoValue: { } info } entry) return;
        bool open = info.openF != 0;
        mLock?.Node.SetActive(!open);
        mTitle?.Text = UILabel.Escape(row.info ?? "");
        if (info.openF == 1) mProgress?.Text = "[00ff00]完成度:" + info.curNum + "/" + info.maxNum;
        else if (!open && XmlModel.Get<XmlHandbook>(row.id - 1) is { } before)
            mProgress?.Text = "[ff0000]" + UILabel.Escape(before.info ?? "") + UILabel.Escape(RuleText.Split(before.limit, ',')[0]) + "项开启";
        var flag = Node.FindChild(FlagName);
        if (entry.isHasCanActivate && open)
        {
            if (flag == null && AssetManager.LoadAtModule(FlagName, ModuleName.City)?.Instantiate(Node) is { } made)
            {
                made.Name = FlagName;
                made.LocalScale = Vector3.One;
                made.LocalPosition = FlagPlace;
                made.GetComponent<UISprite>()?.Depth = 10;
            }
        }
        else flag?.Destroy();
    }
}
