using Platform.UI;

namespace Game;

/// <summary>The lineup's attribute panel: name in its quality colour, advancement, awakening, level, aptitude, the four final attributes and the union line.</summary>
public class FormationAttributeController : UIScriptBehaviour
{
    static readonly string[] Parts = ["Name", "Relive", "Awake", "Level", "Qualifications", "HP", "Damage", "PhyDefend", "MagDefend", "Union"];

    UILabel? mName, mRelive, mAwake, mLevel, mQualifications, mHP, mDamage, mPhyDefend, mMagDefend, mUnion;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mRelive = OndraHelper.GetLabel(this, "Relive");
        mAwake = OndraHelper.GetLabel(this, "Awake");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mQualifications = OndraHelper.GetLabel(this, "Qualifications");
        mHP = OndraHelper.GetLabel(this, "HP");
        mDamage = OndraHelper.GetLabel(this, "Damage");
        mPhyDefend = OndraHelper.GetLabel(this, "PhyDefend");
        mMagDefend = OndraHelper.GetLabel(this, "MagDefend");
        mUnion = OndraHelper.GetLabel(this, "Union");
        base.Start();
    }

    // The setters may run before the panel has started (its opener fills it in the same frame).
    UILabel? Find(ref UILabel? field, string path) => field ??= Node.Find(path)?.GetComponent<UILabel>();

    public void SetHeroName(string? name, int quality)
    {
        if (Find(ref mName, "Name") is not { } label) return;
        label.Text = UILabel.Escape(name ?? "");
        label.Color = ColorConfig.GetColor(quality);
    }

    public void SetReliveLevel(int level) => Text(ref mRelive, "Relive", level > 0 ? "+" + level : "");
    public void SetAwakeLevel(int level) => Text(ref mAwake, "Awake", level > 0 ? "觉醒" + level : "");
    public void SetLevel(string text) => Text(ref mLevel, "Level", "等级 " + text);
    public void SetQualifications(int value) => Text(ref mQualifications, "Qualifications", "资质 " + value);
    public void SetHP(float value) => Text(ref mHP, "HP", "生命 " + value.ToString("0"));
    public void SetDamage(float value) => Text(ref mDamage, "Damage", "攻击 " + value.ToString("0"));
    public void SetPhyDefend(float value) => Text(ref mPhyDefend, "PhyDefend", "物防 " + value.ToString("0"));
    public void SetMagDefend(float value) => Text(ref mMagDefend, "MagDefend", "法防 " + value.ToString("0"));
    public void SetUnion(string text) => Text(ref mUnion, "Union", text);

    /// <summary>Empties every text.</summary>
    public void Clear()
    {
        foreach (var path in Parts)
            if (Node.Find(path)?.GetComponent<UILabel>() is { } label) label.Text = "";
    }

    void Text(ref UILabel? field, string path, string text)
    {
        if (Find(ref field, path) is { } label) label.Text = text;
    }

    /// <summary>The text a label shows now, for checks.</summary>
    public string TextOf(string path) => Node.Find(path)?.GetComponent<UILabel>()?.Text ?? "";
}
