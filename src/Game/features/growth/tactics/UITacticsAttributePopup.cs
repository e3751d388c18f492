using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>The strengthen tab's bonus list of the centred tactic: it unfolds downwards as it shows and folds away on "Back".</summary>
public class UITacticsAttributePopup : UIScriptBehaviour
{
    public const string TemplateName = "TacticsAttributePopup";
    const float Seconds = 0.15f;
    static readonly Vector3 Folded = new(1, 0, 1);

    Node? mPanel;
    UILabel? mName, mLevel, mType, mAttribute;
    bool mFolding;

    protected override void Awake()
    {
        mPanel = OndraHelper.GetNode(this, "Panel");
        mName = OndraHelper.GetLabel(this, "Panel/Top/Name");
        mLevel = OndraHelper.GetLabel(this, "Panel/Top/Level");
        mType = OndraHelper.GetLabel(this, "Panel/Top/Type");
        mAttribute = OndraHelper.GetLabel(this, "Panel/ScrollView/Attribute");
        OndraHelper.GetButton(this, "Back")?.onClick.Add(OnClickBack);
        base.Awake();
    }

    public override object? Data
    {
        get => base.Data;
        set
        {
            base.Data = value;
            mFolding = false;
            if (mPanel == null) return;
            mPanel.LocalScale = Folded;
            TweenScale.Begin(mPanel, Seconds, Vector3.One).method = EaseMethod.EaseOut;
        }
    }

    protected override void CommitData()
    {
        if (Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        TacticsStrengthenController.ShowHeader(mName, mType, mLevel, tactics, row);
        if (mAttribute != null) mAttribute.Text = TacticsStrengthenController.BonusText(row, tactics.level);
    }

    // A second tap while folding would start the fold over, and taps quicker than the fold would keep it open.
    void OnClickBack()
    {
        if (mPanel == null || mFolding) return;
        mFolding = true;
        var fold = TweenScale.Begin(mPanel, Seconds, Folded);
        fold.method = EaseMethod.EaseOut;
        fold.onFinished.Add(() =>
        {
            if (!mFolding) return;
            mFolding = false;
            Node.SetActive(false);
        }, oneShot: true);
    }
}
