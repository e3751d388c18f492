using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The defender popup of a stage: the defender's level, name and guild, power, up to six heroes and the fight button,
/// which reports <see cref="ExpeditionEventType.CLICK_FIGHT"/> with the stage. Setting the data opens it with a
/// sideways swell; cancel shrinks it away. Names come from other players and are shown literally.
/// </summary>
public class UIExpeditionUserinfo : UIScriptBehaviour
{
    public const int HeadCount = 6;
    const float OpenSeconds = 0.15f;
    static readonly Vector3 Folded = new(0, 1, 1);

    Node? mPanel;
    UILabel? mNickname, mAbility, mFightLabel;
    UIButton? mFightButton;
    UIGrid? mGrid;
    readonly UIExpeditionHead?[] mHeads = new UIExpeditionHead?[HeadCount];

    public IReadOnlyList<UIExpeditionHead?> Heads => mHeads;

    protected override void Start()
    {
        Bind();
        mFightButton?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            onTrigger?.Invoke(ExpeditionEventType.CLICK_FIGHT, Data);
        });
        OndraHelper.GetButton(this, "Panel/Cancel")?.onClick.Add(OnClickCancel);
        base.Start();
    }

    void Bind()
    {
        if (mPanel != null) return;
        mPanel = OndraHelper.GetNode(this, "Panel");
        mNickname = OndraHelper.GetLabel(this, "Panel/Nickname");
        mAbility = OndraHelper.GetLabel(this, "Panel/Ability/Label");
        mFightLabel = OndraHelper.GetLabel(this, "Panel/Confirm/Label");
        mFightButton = OndraHelper.GetButton(this, "Panel/Confirm");
        mGrid = OndraHelper.Get<UIGrid>(this, "Panel/Grid");
    }

    /// <summary>The name line: level, the defender's name and, with one, the guild in brackets. Both names are escaped,
    /// and so is the bracket before the guild, which would otherwise make a guild named like a colour one.</summary>
    public static string NameLine(ExpeditionNodeValue stage)
    {
        var line = "Lv." + stage.level + " [ffff00]" + UILabel.Escape(stage.nickname ?? "") + "[-]";
        return string.IsNullOrEmpty(stage.fname) ? line : line + "[ff7100][[]" + UILabel.Escape(stage.fname) + "][-]";
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExpeditionNodeValue stage) return;
        if (mNickname != null) mNickname.Text = NameLine(stage);
        if (mAbility != null) mAbility.Text = stage.battle_num.ToString();
        if (mFightLabel != null) mFightLabel.Text = stage.is_beat == 1 ? "已挑战" : "挑战";
        if (mFightButton != null) mFightButton.isEnabled = stage.open == 1 && stage.is_beat == 0;
        DrawHeads(stage.maginfo ?? []);
        if (mPanel != null) mPanel.LocalScale = Folded;
        Node.SetActive(true);
        if (mPanel != null) TweenScale.Begin(mPanel, OpenSeconds, Vector3.One).method = EaseMethod.EaseOut;
    }

    void DrawHeads(ExpeditionHeroValue[] heroes)
    {
        if (mGrid == null) return;
        for (var i = 0; i < HeadCount; i++)
        {
            if (mHeads[i] == null && AssetManager.LoadAtModule(ExpeditionController.HeadTemplate, ExpeditionController.Module)?.Instantiate(mGrid.Node) is { } node)
                mHeads[i] = ScriptManager.AddScript<UIExpeditionHead>(node, typeof(UIExpeditionHead).FullName!);
            if (mHeads[i] is not { } head) continue;
            head.Node.SetActive(i < heroes.Length);
            if (i < heroes.Length) head.Data = heroes[i];
        }
        mGrid.Reposition();
    }

    void OnClickCancel()
    {
        AudioManager.PlayButtonSound();
        if (mPanel == null)
        {
            Close();
            return;
        }
        var fold = TweenScale.Begin(mPanel, OpenSeconds, Folded);
        fold.method = EaseMethod.EaseOut;
        fold.onFinished.Add(Close);
    }

    /// <summary>Hides the popup at once; the screen calls it by name after a won fight.</summary>
    public void Close() => Node.SetActive(false);
}
