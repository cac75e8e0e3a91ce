using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Resources;

namespace Zelvo.Game.Club.Catalogue;

/// <summary>
/// The one place that knows the pictures of staff members, building levels and stadium-part levels. Staff names
/// compare exactly; building and part names compare in lower case. A missing staff picture is simply absent, a
/// missing building or part picture is an error. The first of two pictures with one name wins.
/// </summary>
public sealed class StaffAndBuildingDB
{
    private readonly Func<string, Picture?> load;

    public StaffAndBuildingDB(IReadOnlyList<PictureEntry> staffs, IReadOnlyList<PictureEntry> buildings, EmploymentIcons employmentIcons, Func<string, Picture?> load)
    {
        Staffs = staffs;
        this.buildings = buildings;
        this.employmentIcons = employmentIcons;
        this.load = load;
    }

    /// <summary>The catalogue of the running scene; the last one made current wins.</summary>
    public static StaffAndBuildingDB? Instance { get; private set; }

    public IReadOnlyList<PictureEntry> Staffs { get; }

    public IReadOnlyList<PictureEntry> buildings { get; }

    public EmploymentIcons employmentIcons { get; }

    public StaffAndBuildingDB MakeCurrent()
    {
        Instance = this;
        return this;
    }

    /// <summary>Reads the pictures of the game's art folders: staff/, buildings/ and stadium/.</summary>
    public static StaffAndBuildingDB FromAssets(AssetStore assets)
    {
        var staff = Entries(assets, "art/staff").Where(e => !e.Name.StartsWith("employ-", StringComparison.Ordinal)).ToList();
        var buildings = Entries(assets, "art/buildings").Concat(Entries(assets, "art/stadium")).ToList();
        PictureEntry? Icon(UserStaff.StaffType kind) =>
            assets.Exists("art/staff/employ-" + kind + ".svg") ? new PictureEntry("employ-" + kind, "art/staff/employ-" + kind) : null;
        var icons = new EmploymentIcons(Icon(UserStaff.StaffType.Doctor), Icon(UserStaff.StaffType.Bodybuildingtrainer),
            Icon(UserStaff.StaffType.Transfermanager), Icon(UserStaff.StaffType.Coachacademy));
        return new StaffAndBuildingDB(staff, buildings, icons, assets.Picture);
    }

    public PictureEntry? FindStaff(Type staffClass, string? level)
    {
        var name = PictureNames.Staff(staffClass, level);
        return Staffs.FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.Ordinal));
    }

    public PictureEntry FindBuilding(UserBuilding.Type type, string? level) => FindByLowerName(PictureNames.Building(type, level));

    public PictureEntry FindStadiumSegment(StadiumSegment part, string? level) => FindByLowerName(PictureNames.StadiumSegment(part, level));

    public Picture? GetStaff(Type staffClass, string? level) => FindStaff(staffClass, level) is { } e ? load(e.Path) : null;

    public Picture? GetBuilding(UserBuilding.Type type, string? level) => load(FindBuilding(type, level).Path);

    public Picture? GetStadiumSegment(StadiumSegment part, string? level) => load(FindStadiumSegment(part, level).Path);

    public Picture? GetEmploymentIcon(UserStaff.StaffType kind) => employmentIcons.Of(kind) is { } e ? load(e.Path) : null;

    private PictureEntry FindByLowerName(string target) =>
        buildings.FirstOrDefault(e => string.Equals(e.Name.ToLowerInvariant(), target, StringComparison.Ordinal))
        ?? throw new MissingPictureException(target);

    private static IEnumerable<PictureEntry> Entries(AssetStore assets, string folder)
    {
        var dir = assets.FullPath(folder);
        if (!Directory.Exists(dir))
            return [];
        return Directory.EnumerateFiles(dir)
            .Where(f => f.EndsWith(".svg", StringComparison.Ordinal) || f.EndsWith(".png", StringComparison.Ordinal))
            .Select(Path.GetFileNameWithoutExtension)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .Select(n => new PictureEntry(n!, folder + "/" + n));
    }
}
