/*
 * Turns one XML file into a Template in two stages. Read guards against include cycles, then
 * ReadFile checks the nesting, loads the document and lets ReadNode walk it recursively, creating
 * nodes, components and copies of includes. During the walk mIds collects id targets and mSettings
 * queues component attributes; afterwards Apply hands each queued setting to SettingBinder, which
 * calls back into Resolve. Each file gets its own reader instance, so ids are local to it, while
 * sLoading spans the nested reads of one thread.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using System.Xml.Linq;
using Platform.Engine;
using Platform.Resources;

namespace Platform.Templates;

/// <summary>
/// Builds a template's prototype tree from its XML (format: assets/Templates.md): nodes with
/// their attributes, components made through <see cref="ComponentKinds"/>, and includes copied
/// from other templates. Component settings are applied once the whole tree exists, so a
/// reference may point forwards. Anything outside the format fails with a
/// <see cref="TemplateException"/> naming the file and line.
/// </summary>
internal sealed class TemplateReader
{
    /// <summary>
    /// Deepest nesting of nodes, includes counted in. Far beyond any screen, and low enough that
    /// the recursive tree walks of the engine never come near the end of the stack.
    /// </summary>
    public const int MaxDepth = 256;

    const int MaxAssetPath = 1024;

    /// <summary>
    /// Paths being read on this thread, shared by nested reads. Read creates it on first use,
    /// because a static initializer would run for one thread only.
    /// </summary>
    [ThreadStatic] static HashSet<string>? sLoading;

    readonly AssetStore mStore;
    readonly string mFile;
    /// <summary>
    /// Nodes and components share this table, keyed by the id without its '#'. Ids inside an
    /// included template are not entered; only an id on the &lt;include&gt; element reaches the
    /// copy.
    /// </summary>
    readonly Dictionary<string, object> mIds = new(StringComparer.Ordinal);
    readonly List<(Component Component, XAttribute Attribute)> mSettings = new();

    TemplateReader(AssetStore store, string file)
    {
        mStore = store;
        mFile = file;
    }

    public static Template Read(AssetStore store, string path, string file)
    {
        var loading = sLoading ??= new HashSet<string>(StringComparer.Ordinal);
        // Add returns false when the path is already being read further up: if A includes B and B
        // includes A, the second read of A fails here instead of recursing without end.
        if (!loading.Add(path)) throw new TemplateException($"{file}: includes itself through the template chain ({string.Join(" -> ", loading)})");
        try
        {
            return new TemplateReader(store, file).ReadFile(path);
        }
        finally
        {
            // Runs on failure too; a path left behind would make its next read on this thread look
            // like a cycle.
            loading.Remove(path);
        }
    }

    Template ReadFile(string path)
    {
        XDocument document;
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        try
        {
            // Must come before XDocument.Load, which builds the whole tree. Its TemplateException
            // passes the catch below unchanged, while a prohibited DTD raises XmlException and is
            // reported as malformed.
            CheckDepth(settings);
            using var reader = XmlReader.Create(mFile, settings);
            // Without SetLineInfo, Error could only print "?" for the line.
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new TemplateException($"{mFile}: not well-formed XML: {SettingBinder.Excerpt(e.Message)}");
        }
        var top = document.Root!;
        if (top.Name.LocalName != "template") throw Error(top, "the root element must be <template>");
        CheckAttributes(top, "version");
        var nodes = top.Elements().ToList();
        if (nodes.Count != 1 || nodes[0].Name.LocalName != "node") throw Error(top, "<template> holds exactly one <node>");
        // "Modules/Bag/BagModule" gives "BagModule"; without a slash LastIndexOf returns -1 and
        // the whole path is the name.
        var name = path[(path.LastIndexOf('/') + 1)..];
        var root = ReadNode(nodes[0], null, name);
        foreach (var (component, attribute) in mSettings) Apply(component, attribute);
        return new Template(path, root);
    }

    /// <summary>
    /// A streaming pass before the tree is built: a file nested too deeply fails at its first
    /// element past the limit, before anything is allocated for it.
    /// </summary>
    void CheckDepth(XmlReaderSettings settings)
    {
        using var reader = XmlReader.Create(mFile, settings);
        // The <template> element is depth 0 and its node depth 1; a node's components lie one deeper.
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            // A node or include at depth 256 passes and one at 257 fails; other elements may sit
            // at 257, where the deepest node's components lie. Levels inside an included template
            // are counted in ReadInclude.
            bool tooDeep = reader.LocalName is "node" or "include" ? reader.Depth > MaxDepth : reader.Depth > MaxDepth + 1;
            if (tooDeep)
                throw new TemplateException($"{mFile}:{((IXmlLineInfo)reader).LineNumber}: nodes nest deeper than {MaxDepth} levels");
        }
    }

    static readonly string[] sNodeAttributes = ["name", "id", "active", "layer", "tag", "position", "scale", "rotation"];

    /// <summary>
    /// rootName is non-null only for the top node, which may repeat that name but not change it.
    /// CheckDepth has already bounded this recursion.
    /// </summary>
    Node ReadNode(XElement element, Node? parent, string? rootName)
    {
        CheckAttributes(element, sNodeAttributes);
        var given = (string?)element.Attribute("name");
        if (rootName != null && given != null && given != rootName) throw Error(element, $"the root node takes the file's name '{rootName}', not '{SettingBinder.Excerpt(given)}'");
        var name = rootName ?? given ?? throw Error(element, "<node> needs a name");
        var node = parent == null ? new Node(name) : new Node(name, parent);
        ApplyNodeAttributes(element, node);
        foreach (var child in element.Elements())
        {
            switch (child.Name.LocalName)
            {
                case "component": ReadComponent(child, node); break;
                case "node": ReadNode(child, node, null); break;
                case "include": ReadInclude(child, node); break;
                default: throw Error(child, $"<{SettingBinder.Excerpt(child.Name.LocalName)}> is not part of the template format (node, component, include)");
            }
        }
        return node;
    }

    /// <summary>
    /// Callers run CheckAttributes first and handle name and template themselves, so those have no
    /// case here. Only attributes present are set; an included copy keeps its own values for the
    /// rest.
    /// </summary>
    void ApplyNodeAttributes(XElement element, Node node)
    {
        foreach (var attribute in element.Attributes())
        {
            var text = attribute.Value;
            switch (attribute.Name.LocalName)
            {
                case "id": AddId(attribute, node); break;
                case "active": node.SetActive(ParseOrFail<bool>(attribute)); break;
                case "layer": node.Layer = ParseOrFail<int>(attribute); break;
                case "tag": node.Tag = text; break;
                case "position": node.LocalPosition = ParseOrFail<Vector3>(attribute); break;
                case "scale": node.LocalScale = ParseScale(attribute); break;
                case "rotation": node.LocalRotation = ParseOrFail<float>(attribute); break;
            }
        }
    }

    /// <summary>A scale written with two numbers keeps z at 1, so "2,2" never flattens a node.</summary>
    Vector3 ParseScale(XAttribute attribute)
    {
        var scale = ParseOrFail<Vector3>(attribute);
        // Convert fills a missing z with 0, so "2,2" arrives as (2,2,0) and leaves as (2,2,1);
        // "2,2,0" has three parts and keeps its 0.
        return attribute.Value.Split(',').Length == 2 ? scale with { Z = 1 } : scale;
    }

    void ReadComponent(XElement element, Node node)
    {
        var kind = (string?)element.Attribute("kind") ?? throw Error(element, "<component> needs a kind");
        var component = ComponentKinds.TryCreate(kind) ?? throw Error(element, $"no component kind named '{SettingBinder.Excerpt(kind)}' is registered");
        node.AddComponent(component);
        if (element.HasElements) throw Error(element, "<component> has no child elements; settings are attributes");
        foreach (var attribute in element.Attributes())
        {
            switch (attribute.Name.LocalName)
            {
                case "kind": break;
                case "id": AddId(attribute, component); break;
                case "enabled": component.Enabled = ParseOrFail<bool>(attribute); break;
                // Any other name is taken as a member of the component and is first checked in
                // Apply; its value may refer to an id not read yet.
                default: mSettings.Add((component, attribute)); break;
            }
        }
    }

    void ReadInclude(XElement element, Node parent)
    {
        CheckAttributes(element, [.. sNodeAttributes, "template"]);
        var path = (string?)element.Attribute("template") ?? throw Error(element, "<include> needs a template");
        var included = mStore.Load<Template>(path) ?? throw Error(element, $"included template '{SettingBinder.Excerpt(path)}' cannot be loaded");
        // CheckDepth saw only the <include> element, so the levels are added up here, before
        // cloning. A parent at level 250 takes a tree of 6 levels (256) but not one of 7.
        if (Depth(parent) + Height(included.Root) > MaxDepth)
            throw Error(element, $"including '{SettingBinder.Excerpt(path)}' here nests nodes deeper than {MaxDepth} levels");
        // Name, parent and attributes go on a copy, since changing the prototype would change
        // every later copy.
        var copy = NodeCloner.Clone(included.Root);
        copy.Name = (string?)element.Attribute("name") ?? included.Name;
        copy.SetParent(parent);
        ApplyNodeAttributes(element, copy);
    }

    /// <summary>
    /// Counts the node itself, so a root has depth 1, just as a lone node has Height 1.
    /// </summary>
    static int Depth(Node node)
    {
        int depth = 1;
        for (var p = node.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>Levels of a subtree, walked without recursion.</summary>
    static int Height(Node root)
    {
        int height = 0;
        var pending = new Stack<(Node Node, int Level)>();
        pending.Push((root, 1));
        while (pending.Count > 0)
        {
            var (node, level) = pending.Pop();
            height = Math.Max(height, level);
            for (var i = 0; i < node.ChildCount; i++) pending.Push((node.GetChild(i), level + 1));
        }
        return height;
    }

    void AddId(XAttribute attribute, object target)
    {
        if (!mIds.TryAdd(attribute.Value, target)) throw Error(attribute, $"id '{SettingBinder.Excerpt(attribute.Value)}' is used twice");
    }

    /// <summary>
    /// Gives the failures named in the filter a file and line. Others pass through, so a
    /// TemplateException from a template loaded as a resource keeps its own position.
    /// </summary>
    void Apply(Component component, XAttribute attribute)
    {
        var name = attribute.Name.LocalName;
        try
        {
            SettingBinder.Apply(component, name, attribute.Value, Resolve);
        }
        catch (Exception e) when (e is FormatException or MissingMemberException or KeyNotFoundException or InvalidCastException or ArgumentException or System.Reflection.TargetInvocationException)
        {
            // Reflection wraps an exception thrown by a property setter; the inner message holds
            // the cause.
            var reason = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? "the setter failed: " + inner.Message : e.Message;
            throw Error(attribute, $"{component.GetType().Name}.{SettingBinder.Excerpt(name)} = \"{SettingBinder.Excerpt(attribute.Value)}\": {SettingBinder.Excerpt(reason)}");
        }
    }

    /// <summary>An id's node or component, or a resource of the wanted kind by asset path.</summary>
    object? Resolve(string reference, Type kind)
    {
        // The kind is not checked for ids: SettingBinder gets the component from a node, or the
        // node from a component, and rejects a misfit.
        if (reference.StartsWith('#')) return mIds.TryGetValue(reference[1..], out var target) ? target : throw new KeyNotFoundException($"no id '{SettingBinder.Excerpt(reference[1..])}' in this template");
        // No file system has asset paths this long; refused here, the store never logs or looks up such a text.
        if (reference.Length > MaxAssetPath) throw new KeyNotFoundException($"resource '{SettingBinder.Excerpt(reference)}' is longer than any asset path");
        return mStore.Load(reference, kind) ?? throw new KeyNotFoundException($"resource '{SettingBinder.Excerpt(reference)}' of kind {kind.Name} cannot be loaded");
    }

    /// <summary>
    /// Used for bool, int, float and Vector3, whose conversions report bad text as FormatException
    /// and never call Resolve, so it works before all ids are known.
    /// </summary>
    T ParseOrFail<T>(XAttribute attribute)
    {
        try
        {
            return (T)SettingBinder.Convert(attribute.Value, typeof(T), Resolve)!;
        }
        catch (FormatException e)
        {
            throw Error(attribute, SettingBinder.Excerpt(e.Message));
        }
    }

    /// <summary>
    /// Components are not checked here, because their attributes name members that vary by kind.
    /// </summary>
    void CheckAttributes(XElement element, params string[] allowed)
    {
        foreach (var attribute in element.Attributes())
            if (Array.IndexOf(allowed, attribute.Name.LocalName) < 0) throw Error(attribute, $"<{element.Name.LocalName}> has no attribute '{SettingBinder.Excerpt(attribute.Name.LocalName)}'");
    }

    TemplateException Error(XObject at, string message)
    {
        var line = ((IXmlLineInfo)at).HasLineInfo() ? ((IXmlLineInfo)at).LineNumber.ToString(CultureInfo.InvariantCulture) : "?";
        return new TemplateException($"{mFile}:{line}: {message}");
    }
}
