/*
 * Keeps a logo's data and the scene pictures that show it in step. SetData, SetLayoutData and
 * ChangeBadge alter CurrentData and then call MakeLogo, which draws the badge, destroys the
 * container's children and builds new ones from the data. In the other direction AddMotif and
 * AddMotifToContainer register a picture, and FillMotifDataFromObject writes its place back. The
 * two sides are joined by the unique id, which is the key in Motifs and the UniqueIDObject of the
 * component listed in motifChoicec. Ids come from BiggestUniqueID, so a picture must be registered
 * before it can be recorded.
 */
using System.Numerics;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Emblems.Catalogues;
using Zelvo.Game.Emblems.Document;
using Zelvo.Game.Emblems.Editors.Logo;
using Zelvo.Game.Emblems.Rendering;
using Mirror = Zelvo.Game.Emblems.Editors.Logo.MotifMirror;

namespace Zelvo.Game.Emblems.Logos;

/// <summary>
/// The logo canvas of the editor. The data is the truth: every command changes it and rebuilds the pictures; only a
/// drag moves a picture first and then copies its place back. Pictures are stacked by ascending depth, equal depths in
/// insertion order, each mirror twin directly behind its motif, the same rule the logo renderer follows.
/// </summary>
public sealed partial class LogoMaker
{
    public const float AddedOutline = 0.4f;
    public static readonly Color AddedOutlineColor = new(0, 0, 1, 1);

    public static LogoMaker? Instance { get; private set; }

    public Image? BadgeRef;
    public Node? MotifsContainer;
    public Func<Node>? MotifPrefab;
    public Func<Node>? MotifMirror;
    public LogoDB? logoDB;
    public Action? OnLogoMade;
    public Data? CurrentData;
    /// <summary>
    /// The highest id handed out or met in a rebuild. It only grows in this class, so when motif 7
    /// is the newest and is removed, the next one gets 8.
    /// </summary>
    public int BiggestUniqueID;
    /// <summary>
    /// True while MakeLogo tears down the old pictures. NotifDestroyed then returns at once;
    /// otherwise the notice for a picture about to be rebuilt would delete its motif from the data.
    /// </summary>
    public bool DeletingAll;
    /// <summary>
    /// The motif pictures' id components in order of creation, which need not be the stacking
    /// order. An entry can outlive its picture, so readers test IsAlive first.
    /// </summary>
    public readonly List<UniqueMotifComp> motifChoicec = [];

    protected override void Awake() => Instance = this;

    protected override void OnShown()
    {
        Instance = this;
        MakeLogo();
    }

    protected override void OnDestroyed()
    {
        // Another canvas may have taken Instance since, and closing this one must not clear that.
        if (Instance == this)
            Instance = null;
    }

    public void SetData(Data data)
    {
        CurrentData = data;
        MakeLogo();
    }

    public Data? GetData() => CurrentData;

    public void SetLayoutData(DynamicLogoLayout? layout)
    {
        CurrentData = LogoLayoutConverter.ToLogoData(layout, logoDB, Node?.Scene?.Engine.Log);
        MakeLogo();
    }

    public DynamicLogoLayout GetLayoutData() => LogoLayoutConverter.ToLayout(CurrentData);

    public void ChangeBadge(LogoDB.Plan plan)
    {
        CurrentData ??= GetDefaultData();
        CurrentData.BadgeRef ??= new LogoPart();
        // Only the ID changes, so an existing badge keeps its colour, stroke and outline colour.
        CurrentData.BadgeRef.ID = plan.ID;
        MakeLogo();
    }

    public Data GetDefaultData() => new() { BadgeRef = new LogoPart { ID = logoDB?.Badges.FirstOrDefault()?.ID } };

    public LogoDB.Plan? GetLogoPartByID(LogoDB.Plan?[]? plans, string? id)
    {
        if (plans == null)
            return null;
        var found = LogoDB.GetPlanById(plans, id);
        // A catalogue without entries gives null quietly; the warning is for an id that a filled
        // one lacks.
        if (found == null && plans.Length > 0)
            Log.Warning("Logo part not found in LogoDB: " + id);
        return found;
    }

    public void MakeLogo()
    {
        CurrentData ??= GetDefaultData();
        // A missing badge is written into the data as well as drawn, so GetData and GetLayoutData
        // see it afterwards.
        DrawBadge(CurrentData.BadgeRef ??= new LogoPart { ID = logoDB?.Badges.FirstOrDefault()?.ID });
        // Without a container the motif data stays as it is, and listeners still hear that the
        // badge was drawn.
        if (MotifsContainer == null)
        {
            OnLogoMade?.Invoke();
            return;
        }

        DeletingAll = true;
        // Walks a copy, because destroying a child changes the list being walked.
        foreach (var child in MotifsContainer.Children.ToList())
            DestroyNow(child);
        DeletingAll = false;
        motifChoicec.Clear();

        var drawn = new List<(LogoPart Part, Node Picture, Node? Twin)>();
        // Also a copy, since motifs missing from the catalogue are removed inside the loop. Null
        // entries are skipped but stay in the data.
        foreach (var (key, part) in CurrentData.Motifs.ToList())
        {
            if (part == null)
                continue;
            var plan = logoDB?.GetMotifById(part.ID);
            if (plan == null)
            {
                // A motif the catalogue no longer has leaves the logo.
                Log.Error("Motif not found in LogoDB: " + part.ID);
                CurrentData.Motifs.Remove(key);
                continue;
            }

            var picture = NewPicture(MotifPrefab);
            picture.LocalScale = new Vector3(part.scale, part.scale, part.scale);
            picture.LocalPosition = part.localPos?.getVector ?? Vector3.Zero;
            picture.LocalEuler = new Vector3(0, 0, part.rotation);
            // The picture carries the part's UniqueObjectID, while later lookups go by the key in
            // Motifs. The two must be equal, or edits to this picture would land on another entry.
            var unique = picture.AddComponent(new UniqueMotifComp { UniqueIDObject = part.UniqueObjectID });
            var image = ImageOf(picture);
            image.Color = part.color?.getColor ?? Color.White;
            picture.AddComponent(new MotifChoice()).Init(plan, LogoEditor.Instance);
            motifChoicec.Add(unique);
            picture.AddComponent(new CustomDropSurface { containerTransform = MotifsContainer });
            AssignEdgeMaterial(image, part.stroke, part.EdgeColor?.getColor ?? AddedOutlineColor);
            Node? twin = null;
            if (part.HasMirror)
            {
                // The twin takes over the picture's colour, so it is made after that colour is
                // set. Its final place in the stack comes from the loop below.
                twin = NewPicture(MotifMirror);
                twin.AddComponent(new Mirror()).Init(picture, plan.texture, picture.SiblingIndex, image.Color);
            }

            drawn.Add((part, picture, twin));
            // Loaded ids raise the counter, so a motif added later cannot overwrite one of them.
            BiggestUniqueID = Math.Max(BiggestUniqueID, part.UniqueObjectID);
        }

        var at = 0;
        // OrderBy is stable, which keeps equal depths in insertion order. With A (depth 0,
        // mirrored) and B (depth 5) the children become A's twin 0, A 1 and B 2.
        foreach (var (_, picture, twin) in drawn.OrderBy(d => d.Part.depth))
        {
            if (twin != null)
                twin.SiblingIndex = at++;
            picture.SiblingIndex = at++;
        }

        OnLogoMade?.Invoke();
    }

    private void DrawBadge(LogoPart badge)
    {
        if (BadgeRef == null)
            return;
        var plan = GetLogoPartByID(logoDB?.Badges, badge.ID);
        if (plan == null)
        {
            Log.Error("Badge not found in LogoDB: " + badge.ID);
            // The first badge stands in for the picture only; the unknown ID stays in the data.
            plan = logoDB?.Badges.FirstOrDefault();
        }

        if (plan != null)
            BadgeRef.Picture = plan.texture;
        BadgeRef.Color = badge.color?.getColor ?? Color.White;
        AssignEdgeMaterial(BadgeRef, badge.stroke, badge.EdgeColor?.getColor ?? AddedOutlineColor);
    }

    private Node NewPicture(Func<Node>? template)
    {
        var make = template ?? LogoCanvasLayout.BuildMotif;
        // A canvas outside a scene has nothing to instantiate with, so the node is made and
        // parented by hand.
        var node = Node.Scene is { } scene ? scene.Instantiate(make, MotifsContainer) : Attach(make());
        node.SetActive(true);
        return node;
    }

    private Node Attach(Node node)
    {
        node.SetParent(MotifsContainer, keepWorld: false);
        return node;
    }

    private static Image ImageOf(Node picture) => picture.Get<Image>() ?? picture.GetInChildren<Image>(true) ?? picture.AddComponent(new Image());

    private void DestroyNow(Node node)
    {
        // Outside a scene, detaching is enough to take the picture out of the container.
        if (node.Scene != null)
            node.Scene.DestroyNow(node);
        else
            node.SetParent(null, keepWorld: false);
    }

    /// <summary>Registers a motif picture that a drag has already put into the container, on top of the others.</summary>
    public void AddMotif(Node picture)
    {
        Register(picture);
        picture.SetAsLastSibling();
        Record(picture);
    }

    /// <summary>Registers a motif made by a palette click and puts it at the centre of the logo, on top.</summary>
    public void AddMotifToContainer(Node picture)
    {
        Register(picture);
        // The parent comes first: the sibling place, local scale and local position set next all
        // relate to it.
        picture.SetParent(MotifsContainer, keepWorld: false);
        picture.SetAsLastSibling();
        picture.LocalScale = Vector3.One;
        picture.LocalPosition = Vector3.Zero;
        if (picture.Get<CustomDropSurface>() == null)
            picture.AddComponent(new CustomDropSurface { containerTransform = MotifsContainer });
        Record(picture);
    }

    /// <summary>A new motif shows a thin blue outline until the next rebuild; a picture the catalogue lacks is not recorded.</summary>
    private void Record(Node picture)
    {
        AssignEdgeMaterial(ImageOf(picture), AddedOutline, AddedOutlineColor);
        var choice = picture.Get<MotifChoice>() ?? picture.AddComponent(new MotifChoice());
        // Init's result decides whether the motif enters the data. A refused picture stays visible
        // until the next rebuild, which makes pictures from the data alone.
        if (choice.Init(logoDB?.GetMotifByTexture(ImageOf(picture).Picture), LogoEditor.Instance))
            FillMotifDataFromObject(picture);
    }

    private UniqueMotifComp Register(Node picture)
    {
        var unique = picture.AddComponent(new UniqueMotifComp { UniqueIDObject = ++BiggestUniqueID });
        motifChoicec.Add(unique);
        return unique;
    }

    /// <summary>
    /// Copies a picture's place into the data. Every motif's depth is first set to its picture's place among the
    /// container's children, so that what is recorded is what is drawn.
    /// </summary>
    public void FillMotifDataFromObject(Node picture)
    {
        if (CurrentData == null || picture.Get<UniqueMotifComp>() is not { } unique)
            return;
        // Runs before the entry is looked up, so the other motifs' depths match the container too.
        // A new motif has no entry yet and gets its depth below.
        SyncDepths();
        var key = unique.UniqueIDObject;
        // Stroke, outline colour and mirror flag are not copied from the picture. A new part
        // therefore keeps stroke 0, which is why the blue outline goes at the next rebuild.
        if (!CurrentData.Motifs.TryGetValue(key, out var part) || part == null)
            CurrentData.Motifs[key] = part = new LogoPart();
        var image = ImageOf(picture);
        part.UniqueObjectID = key;
        part.color = new MyColor(image.Color);
        part.depth = picture.SiblingIndex;
        // When the catalogue does not know the texture, the picture's own name serves as ID.
        part.ID = logoDB?.GetMotifByTexture(image.Picture)?.ID ?? image.Picture?.Name;
        part.localPos = new MyPosition(picture.LocalPosition);
        // Scale is one number applied to all three axes by MakeLogo, so reading X is enough.
        part.scale = picture.LocalScale.X;
        part.rotation = picture.LocalEuler.Z;
        if (LogoEditor.Instance is { } editor && editor.SelectedMotif != key)
            editor.SelectedMotif = key;
        Log.Info("Motif Modified, LocalPos: " + part.localPos);
    }

    /// <summary>Each live motif's recorded depth becomes its picture's child position.</summary>
    public void SyncDepths()
    {
        if (CurrentData == null)
            return;
        foreach (var unique in motifChoicec)
        {
            // Twins take up child positions too, so recorded depths can have gaps, such as 1 and 2
            // for a mirrored motif and a plain one. Only their order matters to a rebuild.
            if (unique.IsAlive && CurrentData.Motifs.GetValueOrDefault(unique.UniqueIDObject) is { } part)
                part.depth = unique.Node.SiblingIndex;
        }
    }

    public void NotifDestroyed(int uniqueID)
    {
        if (DeletingAll)
            return;
        CurrentData?.Motifs.Remove(uniqueID);
        var index = motifChoicec.FindIndex(u => u.UniqueIDObject == uniqueID);
        if (index >= 0)
            motifChoicec.RemoveAt(index);
        Log.Info("Motif Destroyed: " + uniqueID);
    }

    public MotifChoice? GetMotifChoiceByID(int id)
    {
        var unique = motifChoicec.FirstOrDefault(u => u.UniqueIDObject == id);
        // Null for an unknown id and also for a picture that is dead or on its way out, so callers
        // must expect it.
        return unique is { IsAlive: true } && unique.Node.IsAlive && !unique.Node.IsDestroying ? unique.Get<MotifChoice>() : null;
    }

    public List<MotifChoice> GetAllMotifs() =>
        motifChoicec.Where(u => u.IsAlive && !u.Node.IsDestroying).Select(u => u.Get<MotifChoice>()).OfType<MotifChoice>().ToList();

    /// <summary>The outline the renderer draws too: stroke x 4% of the picture's shorter side.</summary>
    public static void AssignEdgeMaterial(Image? image, float width, Color edgeColor)
    {
        if (image == null)
            return;
        // A rectangle without a usable area falls back to its size values, taken as positive.
        var size = image.Node.Size;
        if (size.X <= 0.01f || size.Y <= 0.01f)
            size = Vector2.Abs(image.Node.SizeDelta);
        // For a 100 x 50 picture at stroke 0.4 this gives 0.4 x 0.04 x 50 = 0.8. The shorter side
        // counts as at least 1, so a tiny picture keeps some outline.
        image.OutlineWidth = width <= 0.0001f ? 0 : width * DynamicLogoRuntimeRenderer.StrokeShare * MathF.Max(1, MathF.Min(size.X, size.Y));
        image.OutlineColor = edgeColor;
        image.Node.MarkVisualChange();
    }
}
